using System.Globalization;
using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>A rich text cut into runs of one font, script, size and direction, and shaped into glyphs in reading order.</summary>
sealed class ShapedText
{
    /// <summary>The room that an inline picture takes, as a share of the text's size.</summary>
    public const float SpriteAdvance = 1.05f;

    readonly RichText rich = new();
    readonly List<Glyph> glyphs = [];
    readonly List<Paragraph> paragraphs = [];
    readonly List<bool> rightToLeft = [];

    /// <summary>The size of the text outside any tag.</summary>
    public float Size { get; private set; }

    public ReadOnlySpan<char> Characters => rich.Characters;

    public ReadOnlySpan<Mark> Marks => rich.Marks;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public ReadOnlySpan<Paragraph> Paragraphs => CollectionsMarshal.AsSpan(paragraphs);

    public void Shape(string text, float size, FontSet fonts)
    {
        Size = size;
        rich.Parse(text, size);
        glyphs.Clear();
        paragraphs.Clear();
        CollectionsMarshal.SetCount(rightToLeft, Characters.Length);

        foreach (var range in Characters.Split('\n'))
        {
            var (start, end) = (range.Start.Value, range.End.Value);
            int firstGlyph = glyphs.Count;
            bool reversed = Bidi.Resolve(Characters[range], CollectionsMarshal.AsSpan(rightToLeft)[range]);
            while (start < end)
            {
                start = ShapeRun(start, end, fonts);
            }

            paragraphs.Add(new Paragraph(firstGlyph, glyphs.Count, reversed));
        }
    }

    public bool MayBreakBefore(int character) => rich.MayBreakBefore(character);

    public string MissingCharacters() => string.Concat(glyphs
        .Where(glyph => glyph is { Font: not null, Id: Font.MissingGlyph })
        .Select(glyph => Characters[glyph.Cluster])
        .Distinct());

    /// <summary>Shapes the longest run that begins at <paramref name="start"/>, and returns where it ends.</summary>
    int ShapeRun(int start, int limit, FontSet fonts)
    {
        var text = Characters;
        var mark = Marks[start];
        if (mark.Sprite >= 0)
        {
            glyphs.Add(new Glyph(null, 0, start, mark.Size * SpriteAdvance, Vector2.Zero, rightToLeft[start]));
            return start + 1;
        }

        var font = fonts.For(text[start]);
        int end = start + 1;
        while (end < limit && Marks[end].Sprite < 0 && Marks[end].Size == mark.Size && rightToLeft[end] == rightToLeft[start]
            && (ClingsToPrevious(text[end]) || (fonts.For(text[end]) == font && IsDevanagari(text[end]) == IsDevanagari(text[start]))))
        {
            end++;
        }

        font.Shape(text, start, end - start, rightToLeft[start], mark.Size, glyphs);
        return end;
    }

    static bool ClingsToPrevious(char c) =>
        char.IsLowSurrogate(c) || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    /// <summary>Devanagari shares a font with Latin but is shaped by other rules.</summary>
    static bool IsDevanagari(char c) => c is >= '\u0900' and <= '\u097F';
}

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/> that stand between two forced line breaks.</summary>
readonly record struct Paragraph(int Start, int End, bool RightToLeft);
