namespace Flagfall.Engine;

/// <summary>
/// Rich text in its node's rectangle; a side of zero sets no limit. <see cref="Renderer.Color"/> tints it. Each glyph is
/// a picture of its own, so a changing number rasterises nothing, and the text is laid out only when it is drawn or measured.
/// </summary>
public sealed class Label : Renderer
{
    /// <summary>How far the outline sits below the letters, as a share of its width, to give them some depth.</summary>
    const float OutlineDrop = 0.3f;

    TextLayout? layout;
    (string Text, string Language, float Size)? shapedFor;
    (Vector2 Box, TextAlign Align, bool Wraps, float Outline, bool FromRight)? arrangedFor;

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
    public string PlainText => RichText.Strip(Text);

    /// <summary>The pictures that the sprite tag picks from.</summary>
    public IReadOnlyList<Picture> Sprites { get; set; } = [];

    /// <summary>The room that the text would take at its full size. A style that wraps does so at the node's width.</summary>
    public Vector2 PreferredSize => Shaped().Measure(Node.Size.X, Style);

    /// <summary>The size at which the text is drawn once it has shrunk to fit.</summary>
    public float FittedSize => Arranged().Scale * Style.Size;

    /// <summary>Whether the text leaves its box even at its smallest.</summary>
    public bool Overflows => Arranged().Overflows;

    /// <summary>The characters that no font has.</summary>
    public string MissingGlyphs => Shaped().Text.MissingCharacters();

    /// <summary>The lines as they are drawn, each with its characters from left to right.</summary>
    public IReadOnlyList<string> VisualLines => Arranged().VisualLines();

    /// <summary>Where the letters are drawn, in the node's own space. It is empty when there are none.</summary>
    public Rect InkArea
    {
        get
        {
            var (center, min, max) = (Node.Rect.Center, new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var (glyph, origin, mark) in Arranged().Glyphs)
            {
                if (glyph.Font?.Picture(glyph.Id, 0) is { } picture)
                {
                    min = Vector2.Min(min, center + origin + picture.Area.Min * mark.Size);
                    max = Vector2.Max(max, center + origin + picture.Area.Max * mark.Size);
                }
            }

            return min.X <= max.X ? new(min, max) : default;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var glyphs = Arranged().Glyphs;
        var center = Node.Rect.Center;

        // Words read the right way round on a node that has been turned, as a figure is. Device pixels run downwards,
        // so it is a positive determinant that means a mirror image.
        if (painter.Transform.GetDeterminant() > 0)
        {
            painter.Transform = Matrix3x2.CreateScale(-1, 1, center) * painter.Transform;
        }
        if (Style.Outline > 0)
        {
            foreach (var (glyph, origin, mark) in glyphs)
            {
                var drop = new Vector2(0, mark.Size * Style.Outline * OutlineDrop);
                DrawGlyph(painter, glyph.Font?.Picture(glyph.Id, Style.Outline), center + origin - drop, mark.Size, Style.OutlineColor);
            }
        }

        foreach (var (glyph, origin, mark) in glyphs)
        {
            DrawGlyph(painter, glyph.Font?.Picture(glyph.Id, 0), center + origin, mark.Size, mark.Color ?? Style.Color);
            if (mark.Sprite >= 0 && mark.Sprite < Sprites.Count)
            {
                DrawSprite(painter, Sprites[mark.Sprite], center + origin, mark.Size);
            }
        }
    }

    static void DrawGlyph(Painter painter, GlyphPicture? picture, Vector2 origin, float size, Color color)
    {
        if (picture is not null)
        {
            painter.Draw(picture, new(origin + picture.Area.Min * size, origin + picture.Area.Max * size), color);
        }
    }

    static void DrawSprite(Painter painter, Picture picture, Vector2 origin, float size)
    {
        var middle = origin + new Vector2(ShapedText.SpriteAdvance, TextLayout.CapHeight) * size / 2;
        painter.Draw(picture, Rect.Around(middle, picture.Size * size / MathF.Max(picture.Size.X, picture.Size.Y)), Color.White);
    }

    TextLayout Shaped()
    {
        layout ??= new();
        var wanted = (Text, Localization.Language, Style.Size);
        if (shapedFor != wanted)
        {
            layout.Text.Shape(wanted.Text, wanted.Size, FontSet.Of(wanted.Language));
            (shapedFor, arrangedFor) = (wanted, null);
        }

        return layout;
    }

    TextLayout Arranged()
    {
        var shaped = Shaped();
        var wanted = (Node.Size, Style.Align, Style.Wraps, Style.Outline, Node.RunsRightToLeft);
        if (arrangedFor != wanted)
        {
            shaped.Arrange(Node.Size, Style, wanted.RunsRightToLeft);
            arrangedFor = wanted;
        }

        return shaped;
    }
}
