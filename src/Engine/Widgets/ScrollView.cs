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

    float grabbedAt;
    bool held;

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

    public bool Overflows => MaxOffset > 0;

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
        Velocity = MathF.Abs(Velocity) < RestingSpeed ? 0 : Velocity;
        Offset = offset - (MathF.Abs(beyond) < 0.5f ? beyond : beyond * Spring * Time.UnscaledDelta);
    }

    // A mirrored list begins at its right end, and its offset grows as the finger moves right.
    float Along(Vector2 local) => Axis == Axis.Vertical ? local.Y : Node.RunsRightToLeft ? local.X : -local.X;
}
