namespace Flagfall.Engine;

/// <summary>Where lines stand in their box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a label looks. Sizes are in the units of the label's node.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The width of the outline beyond the glyphs, as a share of the size; 0 for none.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Whether the text may break into lines to fit; either way it shrinks rather than leave its box.</summary>
    public bool Wraps { get; init; }
}
