namespace Flagfall.Engine;

/// <summary>A component whose node's rectangle can stop the pointer.</summary>
public interface IPointerTarget
{
    bool BlocksPointer { get; }
}

/// <summary>Fades, disables or lets the pointer through everything at and below its node.</summary>
public sealed class Group : Component
{
    public float Alpha
    {
        get => Node.Opacity;
        set => Node.Opacity = value;
    }

    /// <summary>While it is off, controls still stop the pointer but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsUse(Node? node) => node is null || (node.Find<Group>()?.Interactable != false && AllowsUse(node.Parent));

    internal static bool Blocks(Node? node) => node is null || (node.Find<Group>()?.BlocksPointer != false && Blocks(node.Parent));
}

/// <summary>Hands the primary pointer to the interface: to the button or scroll view at or above whatever is on top.</summary>
/// <remarks>
/// A tap is a press and a release on a control that was ready before the press began, so a press made while a dialog
/// pops in, or on what was there before, never taps what arrives. A control that comes under a resting pointer, or
/// where the pointer has just pressed, also ignores it for a moment: a player who hammers a button or clicks twice as
/// the screen changes does not tap what the next screen puts in its place, while a tap that moves to a control works at
/// once.
/// </remarks>
public sealed class Pointer
{
    const float DragThreshold = 14;
    const int FramesBetweenLooks = 6;

    /// <summary>How long a control that has come under the pointer ignores it.</summary>
    const float GuardTime = 0.6f;

    /// <summary>
    /// How long a place where the pointer pressed is watched: what comes there within this time of the press ignores the
    /// pointer until this time after it, and at least for <see cref="GuardTime"/>. Presses this close are hammering.
    /// </summary>
    const float HammerGap = 1;

    static readonly PerRun<Pointer> State = new(() => new());

    readonly DrawOrder order = new(pointerTargetsOnly: true);
    readonly List<RecentPress> recent = [];
    Vector2 lookedAt;
    Vector2 pressedAt;
    Node? under;
    Button? hovered;
    Button? seenHere;
    Button? pressed;
    ScrollView? scrolled;
    bool dragging;

    /// <summary>Whether the interface lies under the primary pointer, so that the world should leave it alone.</summary>
    public static bool IsOverInterface => State.Value.under is not null;

    /// <summary>The topmost node that stops the pointer at a point of the design screen.</summary>
    public static Node? HitTest(Vector2 point) => TopAt(State.Value.order.Collect(), point);

    public static bool Stops(in DrawItem item, Vector2 point) =>
        item.Component is IPointerTarget { BlocksPointer: true }
        && item.Clip.Contains(point)
        && Matrix3x2.Invert(item.ToScreen, out var toLocal)
        && item.Component.Node.Rect.Contains(Vector2.Transform(point, toLocal))
        && Group.Blocks(item.Component.Node);

    /// <summary>Whether the player is tapping or holding the pointer down, so that what would pop up by itself had better wait.</summary>
    public static bool IsBusy => Input.Held || State.Value.recent.Exists(press => Time.Unscaled - press.When <= HammerGap);

    /// <summary>Whether a press at a point of the design screen, made now, would begin a tap on the button there, if any.</summary>
    public static bool Answers(Vector2 point) => UsableButton(HitTest(point)) is not { } button || State.Value.Takes(button, point);

    internal static void Dispatch() => State.Value.Advance();

    static Node? TopAt(ReadOnlySpan<DrawItem> items, Vector2 point)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (Stops(items[i], point))
            {
                return items[i].Component.Node;
            }
        }

        return null;
    }

    static Button? UsableButton(Node? node) => node?.FindInParents<Button>() is { CanBeUsed: true } button ? button : null;

    static void Guard(Button button, float until) => button.GuardedUntil = MathF.Max(button.GuardedUntil, until);

    /// <summary>The button at a node whose screen has arrived, whether or not it answers taps just now.</summary>
    static Button? StandingButton(Node? node) =>
        node?.FindInParents<Button>() is { IsRunning: true } button && Group.AllowsUse(button.Node) ? button : null;

    void Advance()
    {
        Look();
        if (Input.Pressed)
        {
            var target = hovered?.GuardedUntil > Time.Unscaled ? null : hovered;
            recent.Add(new(Input.Position, Time.Unscaled, StandingButton(under)));
            (pressed, pressedAt, dragging) = (target, Input.Position, false);
            scrolled = ScrollViewUnder();
            scrolled?.Halt();
        }
        else if (scrolled is { IsRunning: true })
        {
            Drag(scrolled);
        }

        pressed?.IsPressed = Input.Held && pressed == hovered;
        if (Input.Released)
        {
            var clicked = pressed == hovered ? pressed : null;
            (pressed, scrolled) = (null, null);
            if (clicked is not null)
            {
                Log.Guard(clicked.Click);
            }
        }

        if (under is null)
        {
            Input.Feed.PinchWithWheel();
        }
        else if (Input.Feed.Wheel != 0)
        {
            ScrollViewUnder()?.TurnWheel(Input.Feed.Wheel);
        }
    }

    // Walking the tree is the dearest part of a frame without drawing, so a resting pointer looks only now and then, but
    // every frame for a moment after a press, to catch what comes in its place.
    void Look()
    {
        bool stirred = Input.Position != lookedAt || Input.Pressed || Input.Released || Input.Feed.Wheel != 0 || recent.Count > 0;
        if (!stirred && (Time.Frame % FramesBetweenLooks != 0 || !Screen.Rect.Contains(lookedAt)))
        {
            return;
        }

        bool resting = Input.Position == lookedAt;
        float now = Time.Unscaled;
        var items = order.Collect();
        lookedAt = Input.Position;
        under = Screen.Rect.Contains(lookedAt) ? TopAt(items, lookedAt) : null;
        hovered?.IsHovered = false;
        hovered = UsableButton(under);
        hovered?.IsHovered = true;
        seenHere = resting ? Notice(StandingButton(under), seenHere, now + GuardTime) : StandingButton(under);

        recent.RemoveAll(press => now - press.When > HammerGap);
        for (int i = 0; i < recent.Count; i++)
        {
            var (at, when, seen) = recent[i];
            var there = StandingButton(TopAt(items, at));
            recent[i] = recent[i] with { Seen = Notice(there, seen, MathF.Max(now + GuardTime, when + HammerGap)) };
        }
    }

    // What stands at a place where the pointer is busy, and what stood there before: a button that answers there for the
    // first time is guarded. One that was only resting, such as a spawn button while its unit trains, is no newcomer.
    static Button? Notice(Button? there, Button? seen, float guardUntil)
    {
        if (there is { CanBeUsed: true } && there != seen)
        {
            Guard(there, guardUntil);
        }

        return there ?? seen;
    }

    bool Takes(Button button, Vector2 point)
    {
        if (button.GuardedUntil > Time.Unscaled || (point == lookedAt && seenHere != button))
        {
            return false;
        }

        foreach (var press in recent)
        {
            if (press.Seen != button && Time.Unscaled - press.When <= HammerGap && UsableButton(HitTest(press.At)) == button)
            {
                return false;
            }
        }

        return true;
    }

    void Drag(ScrollView view)
    {
        view = dragging ? view : view.TakerOf(Input.Position - pressedAt);
        if (!dragging && view.Overflows && Vector2.Distance(Input.Position, pressedAt) > DragThreshold)
        {
            (dragging, scrolled) = (true, view);
            pressed?.IsPressed = false;
            pressed = null;
            view.BeginDrag(pressedAt);
        }

        if (dragging)
        {
            view.DragTo(Input.Position, letGo: Input.Released);
        }
    }

    ScrollView? ScrollViewUnder() => Group.AllowsUse(under) && under?.FindInParents<ScrollView>() is { IsRunning: true } view ? view : null;

    /// <summary>Where the pointer went down, when, and the control that was there as it last looked.</summary>
    readonly record struct RecentPress(Vector2 At, float When, Button? Seen);
}
