namespace Flagfall.Engine;

/// <summary>
/// A component that draws. On a canvas it takes the canvas's place in the drawing order and follows the tree; elsewhere
/// it is sorted by its own layer and order, and then far before near.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies whatever is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>One of the <see cref="SortingLayers"/>; null is the default one.</summary>
    public string? SortingLayer { get; set; }

    public int Order { get; set; }

    /// <summary>Limits drawing to where a mask is opaque, or with <see cref="OutsideMask"/> to where it is not.</summary>
    public SpriteMask? Mask { get; set; }

    public bool OutsideMask { get; set; }

    /// <summary>What the renderer covers in its node's space, if it knows: off screen, it is then not asked to draw.</summary>
    public virtual Rect? Bounds => null;

    /// <summary>What it covers with opaque pixels in its node's space, if it knows: what lies wholly behind is left out.</summary>
    public virtual Rect? Opaque => null;

    /// <summary>Draws in the node's own space. The painter already holds <see cref="Color"/> and the nodes' opacity.</summary>
    protected internal abstract void Draw(Painter painter);
}
