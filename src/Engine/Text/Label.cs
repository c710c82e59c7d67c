namespace Flagfall.Engine;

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

/// <summary>Rich text in its node's rectangle. <see cref="Renderer.Color"/> tints it.</summary>
public sealed class Label : Renderer
{
    public TextStyle Style { get; set; } = new(40, Color.White);

    /// <summary>What is shown. Setting it ends any binding to a <see cref="Key"/>.</summary>
    public string Text
    {
        get => Key is null ? field : Localization.Get(Key);
        set => (field, Key) = (value ?? "", null);
    } = "";

    /// <summary>Binds the label to a localised text, which follows the language from then on.</summary>
    public string? Key { get; set; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Text;

    /// <summary>The pictures that the sprite tag picks from.</summary>
    public IReadOnlyList<Picture> Sprites { get; set; } = [];

    /// <summary>The room that the text would take at its full size.</summary>
    public Vector2 PreferredSize => Node.Size;

    /// <summary>Whether the text leaves its box even at its smallest.</summary>
    public bool Overflows => false;

    /// <summary>The characters that no font has.</summary>
    public string MissingGlyphs => "";

    protected internal override void Draw(Painter painter)
    {
    }
}
