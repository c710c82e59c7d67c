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
public sealed class Pointer
{
    const float DragThreshold = 14;
    const int FramesBetweenLooks = 6;

    static readonly PerRun<Pointer> State = new(() => new());

    readonly DrawOrder order = new(pointerTargetsOnly: true);
    Vector2 lookedAt;
    Vector2 pressedAt;
    Node? under;
    Button? hovered;
    Button? pressed;
    ScrollView? scrolled;
    bool dragging;

    /// <summary>Whether the interface lies under the primary pointer, so that the world should leave it alone.</summary>
    public static bool IsOverInterface => State.Value.under is not null;

    /// <summary>The topmost node that stops the pointer at a point of the design screen.</summary>
    public static Node? HitTest(Vector2 point)
    {
        var items = State.Value.order.Collect();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (Stops(items[i], point))
            {
                return items[i].Component.Node;
            }
        }

        return null;
    }

    public static bool Stops(in DrawItem item, Vector2 point) =>
        item.Component is IPointerTarget { BlocksPointer: true }
        && item.Clip.Contains(point)
        && Matrix3x2.Invert(item.ToScreen, out var toLocal)
        && item.Component.Node.Rect.Contains(Vector2.Transform(point, toLocal))
        && Group.Blocks(item.Component.Node);

    internal static void Dispatch() => State.Value.Advance();

    void Advance()
    {
        Look();
        if (Input.Pressed)
        {
            (pressed, pressedAt, dragging) = (hovered, Input.Position, false);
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

    // Walking the tree is the dearest part of a frame without drawing, so a resting pointer looks only now and then.
    void Look()
    {
        bool stirred = Input.Position != lookedAt || Input.Pressed || Input.Released || Input.Feed.Wheel != 0;
        if (!stirred && (Time.Frame % FramesBetweenLooks != 0 || !Screen.Rect.Contains(lookedAt)))
        {
            return;
        }

        lookedAt = Input.Position;
        under = Screen.Rect.Contains(lookedAt) ? HitTest(lookedAt) : null;
        hovered?.IsHovered = false;
        hovered = under?.FindInParents<Button>() is { CanBeUsed: true } button ? button : null;
        hovered?.IsHovered = true;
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
}
