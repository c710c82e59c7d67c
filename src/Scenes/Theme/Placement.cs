namespace Flagfall.Scenes;

/// <summary>Says where a node goes: on the screen, and in the order of drawing.</summary>
public static class Placement
{
    const float CornerX = 82, CornerY = 80;

    /// <summary>Gives a node its size, and its centre's offset from the middle of its parent.</summary>
    public static Node Box(this Node node, float x, float y, float width, float height) => node.Box(Anchor.Center, x, y, width, height);

    /// <summary>Gives a node its size, and its centre's offset from a point of its parent.</summary>
    public static Node Box(this Node node, Vector2 anchor, float x, float y, float width, float height) =>
        node.At(anchor, x, y).Sized(width, height);

    /// <inheritdoc cref="Box(Node, float, float, float, float)"/>
    public static T Box<T>(this T widget, float x, float y, float width, float height) where T : Component =>
        widget.Box(Anchor.Center, x, y, width, height);

    /// <inheritdoc cref="Box(Node, Vector2, float, float, float, float)"/>
    public static T Box<T>(this T widget, Vector2 anchor, float x, float y, float width, float height) where T : Component
    {
        widget.Node.Box(anchor, x, y, width, height);
        return widget;
    }

    /// <summary>Switches a node off until the game wants it.</summary>
    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>Turns a picture round in a mirrored layout, as a hand that points at what lies beside it.</summary>
    public static Node Turning(this Node node)
    {
        node.Handed = true;
        return node;
    }

    /// <summary>Puts a square button where every screen has its way out.</summary>
    public static Node InTopLeftCorner(this SlabButton button) => button.Node.At(Anchor.TopLeft, CornerX, -CornerY);

    public static Node InTopRightCorner(this SlabButton button) => button.Node.At(Anchor.TopRight, -CornerX, -CornerY);

    /// <summary>Draws a node and its children at a layer and order of their own, wherever they hang.</summary>
    public static Canvas SortApart(this Node node, string layer, int order) =>
        node.Add(new Canvas { OverrideSorting = true, SortingLayer = layer, Order = order });
}
