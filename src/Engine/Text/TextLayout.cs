using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>Wraps a shaped text into lines, shrinks it until it fits a box, and places each glyph around the box's centre.</summary>
sealed class TextLayout
{
    /// <summary>Shrinking further than this would not be readable; the text then leaves its box instead.</summary>
    const float SmallestScale = 0.4f;
    const float ScaleStep = 0.025f;

    /// <summary>Lets a text fit the very box that was measured for it, whatever the rounding.</summary>
    const float Tolerance = 1.001f;

    // Shares of the text's size. A line is centred on its capitals and digits, not on the font's ascent and descent.
    public const float CapHeight = 0.61f;
    const float LineGap = 0.14f;

    readonly List<Line> lines = [];
    readonly List<PlacedGlyph> placed = [];

    public ShapedText Text { get; } = new();

    /// <summary>The glyphs line by line, left to right.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    public float Scale { get; private set; } = 1;

    public bool Overflows { get; private set; }

    /// <summary>The room that the text takes at its full size, outline included. It leaves the placed glyphs as they are.</summary>
    public Vector2 Measure(float width, TextStyle style)
    {
        float rim = 2 * style.Outline * style.Size;
        lines.Clear();
        foreach (var paragraph in Text.Paragraphs)
        {
            Wrap(paragraph, style.Wraps && width > 0 ? width * Tolerance - rim : float.PositiveInfinity);
        }

        var size = Vector2.Zero;
        for (int i = 0; i < lines.Count; i++)
        {
            size = new(MathF.Max(size.X, lines[i].Width + rim), size.Y + lines[i].Size * (i == 0 ? 1 : 1 + LineGap));
        }

        return size;
    }

    /// <param name="fromRight">Whether the layout around the box is mirrored, which turns its left and right about.</param>
    public void Arrange(Vector2 box, TextStyle style, bool fromRight = false)
    {
        float top = Fit(box, style).Y / 2;
        if (style.Align == TextAlign.Center && lines.Count > Text.Paragraphs.Length)
        {
            Balance(box.X / Scale, style);
        }

        float rim = 2 * style.Outline * style.Size * Scale;
        placed.Clear();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float width = line.Width * Scale, height = line.Size * Scale;
            float left = -width / 2 + Side(line, style, fromRight) * (box.X - rim - width) / 2;
            top -= i == 0 ? 0 : height * LineGap;
            Place(line, i, new(left, top - height * (1 + CapHeight) / 2));
            top -= height;
        }
    }

    public List<string> VisualLines() =>
    [
        .. placed.GroupBy(glyph => glyph.Line, glyph => glyph.Glyph.Cluster)
            .Select(clusters => string.Concat(clusters.Distinct().Select(cluster => Text.Characters[cluster]))),
    ];

    // Running text starts on the side from which it is read; a single line stays beside whatever it names, which in a
    // mirrored layout is on its right.
    static int Side(Line line, TextStyle style, bool fromRight) => style.Align switch
    {
        TextAlign.Left when fromRight => 1,
        TextAlign.Left => line.RightToLeft && style.Wraps ? 1 : -1,
        TextAlign.Right => fromRight ? -1 : 1,
        _ => 0,
    };

    Vector2 Fit(Vector2 box, TextStyle style)
    {
        for (Scale = 1; ; Scale -= ScaleStep)
        {
            var size = Measure(box.X / Scale, style) * Scale;
            Overflows = (box.X > 0 && size.X > box.X * Tolerance) || (box.Y > 0 && size.Y > box.Y * Tolerance);
            if (!Overflows || Scale - ScaleStep < SmallestScale)
            {
                return size;
            }
        }
    }

    /// <summary>Wraps as narrowly as the same number of lines allows, so that no word is left alone under a long line.</summary>
    void Balance(float width, TextStyle style)
    {
        const int Halvings = 6;
        var (count, tooNarrow) = (lines.Count, 0f);
        for (int i = 0; i < Halvings; i++)
        {
            float middle = (tooNarrow + width) / 2;
            Measure(middle, style);
            (tooNarrow, width) = lines.Count > count ? (middle, width) : (tooNarrow, middle);
        }

        Measure(width, style);
    }

    void Wrap(Paragraph paragraph, float width)
    {
        var glyphs = Text.Glyphs;
        var (start, lastBreak, used) = (paragraph.Start, paragraph.Start, 0f);
        for (int i = start; i < paragraph.End; i++)
        {
            int cluster = glyphs[i].Cluster;
            if (i > start && cluster != glyphs[i - 1].Cluster && Text.MayBreakBefore(cluster))
            {
                lastBreak = i;
            }

            used += glyphs[i].Advance;
            if (used > width && lastBreak > start && !IsSpace(i))
            {
                AddLine(start, lastBreak, paragraph.RightToLeft);
                (start, i, used) = (lastBreak, lastBreak - 1, 0);
            }
        }

        AddLine(start, paragraph.End, paragraph.RightToLeft);
    }

    void AddLine(int start, int end, bool rightToLeft)
    {
        while (end > start && IsSpace(end - 1))
        {
            end--;
        }

        var (width, size) = (0f, start == end ? Text.Size : 0f);
        foreach (var glyph in Text.Glyphs[start..end])
        {
            width += glyph.Advance;
            size = MathF.Max(size, Text.Marks[glyph.Cluster].Size);
        }

        lines.Add(new Line(start, end, width, size, rightToLeft));
    }

    bool IsSpace(int glyph) => Text.Characters[Text.Glyphs[glyph].Cluster] == ' ';

    void Place(Line line, int number, Vector2 pen)
    {
        var glyphs = Text.Glyphs;
        if (!line.RightToLeft)
        {
            PlaceRun(glyphs[line.Start..line.End], number, ref pen);
            return;
        }

        // From the line's end backwards; numbers and Latin words inside it keep their own order.
        for (int end = line.End; end > line.Start;)
        {
            int start = end - 1;
            while (start > line.Start && !glyphs[start].RightToLeft && !glyphs[start - 1].RightToLeft)
            {
                start--;
            }

            PlaceRun(glyphs[start..end], number, ref pen);
            end = start;
        }
    }

    void PlaceRun(ReadOnlySpan<Glyph> run, int line, ref Vector2 pen)
    {
        foreach (var glyph in run)
        {
            var mark = Text.Marks[glyph.Cluster];
            placed.Add(new(glyph, pen + glyph.Offset * Scale, mark with { Size = mark.Size * Scale }) { Line = line });
            pen.X += glyph.Advance * Scale;
        }
    }

    readonly record struct Line(int Start, int End, float Width, float Size, bool RightToLeft);
}

/// <summary>A glyph with the point of its baseline where it starts, and its mark at the size that it is drawn.</summary>
readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Origin, Mark Mark)
{
    public int Line { get; init; }
}
