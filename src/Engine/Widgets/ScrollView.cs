namespace Flagfall.Engine;

/// <summary>The way in which a list scrolls or grows.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A window on a larger node, moved by dragging, by its own inertia and by the wheel. It springs back from its ends.</summary>
public sealed class ScrollView : Component, IPointerTarget
{
    const float Friction = 4;
    const float Spring = 14;
    const float PullBeyondEnd = 0.35f;
    const float SpeedPerNotch = 700;
    const float RestingSpeed = 8;

    /// <summary>Below this speed a view that snaps stops gliding and settles on its nearest item.</summary>
    const float SettlingSpeed = 160;

    /// <summary>Along the axis, in the view's units. Coarse, for the device smooths between texels.</summary>
    const float UnitsATexel = 4;

    float grabbedAt;
    bool held;
    MaskTexture? fade;
    (int Texels, bool Start, bool End, float Length) painted;

    /// <summary>Raised whenever the content has moved.</summary>
    public event Action? Scrolled;

    public event Action? DragBegan;

    public event Action? DragEnded;

    public Axis Axis { get; private init; }

    /// <summary>What is scrolled. Its length along the axis sets the range; across it, it fills the view.</summary>
    public Node Content { get; } = new("Content");

    /// <summary>How far the content has been moved from its top or left end (its right end when the layout is mirrored).</summary>
    public float Offset
    {
        get => Axis == Axis.Vertical ? Content.LocalPosition.Y : -Content.LocalPosition.X;
        set
        {
            if (value != Offset)
            {
                Content.LocalPosition = Axis == Axis.Vertical ? new(0, value) : new(-value, 0);
                Scrolled?.Invoke();
            }
        }
    }

    public float MaxOffset => MathF.Max(0, (Content.Size - Node.Size)[(int)Axis]);

    /// <summary>The offset from 0 at the top or left end to 1 at the other.</summary>
    public float Progress
    {
        get => Maths.InverseLerp(0, MaxOffset, Offset);
        set => JumpTo(value * MaxOffset);
    }

    public float Velocity { get; private set; }

    /// <summary>
    /// Whether there is anything to scroll: content that outruns the view by less than a unit, as rounding leaves it, has
    /// nothing to show, so the view then takes no drag or wheel, and a scroll bar of it stays out of sight.
    /// </summary>
    public bool Overflows => MaxOffset >= 1;

    /// <summary>
    /// How far in from an edge, in the view's units, the content fades out while more of it lies beyond that edge, so that
    /// what is cut there reads as the way on. At 0 the content is cut sharply.
    /// </summary>
    public float FadeLength { get; set; }

    /// <summary>The distance between the items of a list that, at rest, keeps one item in the middle of the view. 0 does not snap.</summary>
    public float SnapPitch { get; set; }

    /// <summary>How far along the content, from its top or left end, the middle of one of the items lies.</summary>
    public float SnapCentre { get; set; }

    /// <summary>Leaves a drag that runs mainly across the axis to the scroll view around this one.</summary>
    public bool PassesOnCrossDrags { get; set; }

    public bool BlocksPointer => true;

    /// <summary>Turns a node's rectangle into a scroll view.</summary>
    public static ScrollView AddTo(Node node, Axis axis)
    {
        var view = node.Add(new ScrollView { Axis = axis });
        var content = node.AddChild(view.Content);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = axis == Axis.Vertical
            ? (Anchor.TopLeft, Anchor.TopRight, Anchor.Top)
            : (Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left);
        node.ClipsChildren = true;
        return view;
    }

    /// <summary>Stops at an offset, or at the nearest end.</summary>
    public void JumpTo(float offset)
    {
        Halt();
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    /// <summary>Brings a node of the content as near to the middle of the view as the ends allow.</summary>
    public void CenterOn(Node item) => JumpTo(Offset - Along(Node.ToLocal(item.WorldRect.Center) - Node.Rect.Center));

    internal void Halt() => Velocity = 0;

    internal void TurnWheel(float notches) => Velocity -= Overflows ? notches * SpeedPerNotch : 0;

    /// <summary>The view that a drag in a direction is meant for.</summary>
    internal ScrollView TakerOf(Vector2 drag) =>
        PassesOnCrossDrags && MathF.Abs(drag[1 - (int)Axis]) > MathF.Abs(drag[(int)Axis])
            ? Node.Parent?.FindInParents<ScrollView>() ?? this
            : this;

    internal void BeginDrag(Vector2 pointer)
    {
        (held, grabbedAt) = (true, Along(Node.ToLocal(pointer)) - Offset);
        Log.Guard(DragBegan);
    }

    internal void DragTo(Vector2 pointer, bool letGo)
    {
        float wanted = Along(Node.ToLocal(pointer)) - grabbedAt;
        float offset = float.Lerp(Math.Clamp(wanted, 0, MaxOffset), wanted, PullBeyondEnd);
        if (float.IsFinite(offset))
        {
            Velocity = float.Lerp(Velocity, (offset - Offset) / Time.UnscaledDelta, 0.4f);
            Offset = offset;
        }

        held = !letGo;
        if (letGo)
        {
            Log.Guard(DragEnded);
        }
    }

    protected override void OnDisable() => (held, Velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        if (held)
        {
            return;
        }

        float offset = Offset + Velocity * Time.UnscaledDelta;
        float beyond = offset - Math.Clamp(offset, 0, MaxOffset);
        Velocity *= MathF.Exp(-(beyond == 0 ? Friction : 2 * Spring) * Time.UnscaledDelta);
        Velocity = MathF.Abs(Velocity) < (SnapPitch > 0 ? SettlingSpeed : RestingSpeed) ? 0 : Velocity;
        offset -= MathF.Abs(beyond) < 0.5f ? beyond : beyond * Spring * Time.UnscaledDelta;
        Offset = Velocity == 0 && SnapPitch > 0 ? Settle(offset) : offset;
    }

    /// <summary>Moves a step towards the offset that puts the nearest item in the middle, as near as the ends allow.</summary>
    float Settle(float offset)
    {
        float middle = Node.Size[(int)Axis] / 2;
        float below = SnapCentre + SnapPitch * MathF.Floor((offset + middle - SnapCentre) / SnapPitch) - middle;
        (float before, float after) = (Math.Clamp(below, 0, MaxOffset), Math.Clamp(below + SnapPitch, 0, MaxOffset));
        float target = offset - before < after - offset ? before : after;
        float step = (target - offset) * (1 - MathF.Exp(-Spring * Time.UnscaledDelta));
        return MathF.Abs(target - offset - step) < 0.5f ? target : offset + step;
    }

    /// <summary>The alpha that the content is drawn with, over the view's rectangle; none while no edge has more beyond it.</summary>
    internal MaskTexture? FadeMask()
    {
        bool start = Offset > 0.5f, end = Offset < MaxOffset - 0.5f;
        if (FadeLength <= 0 || !(start || end))
        {
            return null;
        }

        int texels = Math.Clamp((int)MathF.Ceiling(Node.Size[(int)Axis] / UnitsATexel), 2, 1024);
        if (fade is null || painted != (texels, start, end, FadeLength))
        {
            // The strip is made again only when the view's length changes; a scroll to or from an end repaints it.
            fade = fade is not null && painted.Texels == texels ? fade : Axis == Axis.Horizontal ? new(texels, 1) : new(1, texels);
            painted = (texels, start, end, FadeLength);
            float length = Node.Size[(int)Axis], edge = FadeLength / length;
            for (int i = 0; i < texels; i++)
            {
                // From the start of the axis, which for a vertical view is its top, while a mask's rows run from the bottom.
                float along = (i + 0.5f) / texels;
                float alpha = MathF.Min(start ? Ramp(along) : 1, end ? Ramp(1 - along) : 1);
                fade.Texels[Axis == Axis.Horizontal ? i : texels - 1 - i] = (byte)MathF.Round(255 * alpha);
            }

            fade.Apply();

            float Ramp(float from)
            {
                float t = Maths.Clamp01(from / edge);
                return t * t * (3 - 2 * t);
            }
        }

        return fade;
    }

    // A mirrored list begins at its right end, and its offset grows as the finger moves right.
    float Along(Vector2 local) => Axis == Axis.Vertical ? local.Y : Node.RunsRightToLeft ? local.X : -local.X;
}
