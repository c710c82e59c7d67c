namespace Flagfall.Engine;

/// <summary>
/// Draws everything below it in the order of the tree, at one place in the drawing order. A canvas inside another
/// does nothing until it overrides sorting, which lifts its subtree to a place of its own.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>
    /// Makes an outermost canvas the design screen: its node takes the screen's size, and world positions below it are
    /// screen pixels. Otherwise the canvas lies in the world.
    /// </summary>
    public bool CoversScreen { get; set; }

    public bool OverrideSorting { get; set; }

    /// <inheritdoc cref="Renderer.SortingLayer"/>
    public string? SortingLayer { get; set; }

    public int Order { get; set; }

    /// <summary>Makes the root node of a canvas that covers the screen.</summary>
    public static Node Create(string name, string? sortingLayer, int order = 0)
    {
        var node = new Node(name);
        node.Add(new Canvas { CoversScreen = true, SortingLayer = sortingLayer, Order = order }).Fit();
        return node;
    }

    /// <summary>Whether a node's world position is in screen pixels.</summary>
    public static bool IsOnScreen(Node? node) =>
        node is not null && (node.Find<Canvas>() is { CoversScreen: true } || IsOnScreen(node.Parent));

    /// <summary>Where a node appears on the design screen, whether it is on a canvas or in the world.</summary>
    public static Vector2 ScreenPosition(Node node) => IsOnScreen(node) ? node.Position : Camera.Main.WorldToScreen(node.Position);

    protected override void OnEnable() => Fit();

    protected override void OnLayout() => Fit();

    void Fit()
    {
        if (CoversScreen)
        {
            (Node.Size, Node.Position) = (Screen.Size, Screen.Center);
        }
    }
}
