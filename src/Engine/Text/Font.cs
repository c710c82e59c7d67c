using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>One typeface: shapes runs of text and makes the pictures of its glyphs. Safe to share between threads.</summary>
sealed class Font
{
    /// <summary>Glyphs are traced at this size and scaled from there.</summary>
    public const float TracedSize = 64;

    public const ushort MissingGlyph = 0;

    /// <summary>Added to every space, as a share of the size: outlines would otherwise run the words together.</summary>
    const float WordSpacing = 0.08f;

    readonly ConcurrentDictionary<(ushort Glyph, float Outline), GlyphPicture?> pictures = [];
    readonly HarfBuzzSharp.Buffer buffer = new();
    readonly System.Threading.Lock gate = new();
    readonly HarfBuzzSharp.Font shaper;
    readonly SKFont tracer;
    readonly float sizePerUnit;

    /// <param name="file">The bytes of a TrueType file.</param>
    /// <param name="scale">Evens out how large the typefaces look at the same size.</param>
    public Font(byte[] file, float scale)
    {
        using var data = SKData.CreateCopy(file);
        using var blob = new Blob(data.Data, file.Length, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetFunctionsOpenType();
        sizePerUnit = scale / face.UnitsPerEm;
        tracer = new SKFont(SKTypeface.FromData(data), TracedSize * scale) { Hinting = SKFontHinting.None, Subpixel = true };
    }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Appends the glyphs of a run in reading order. The text around the run decides how its ends join.</summary>
    public void Shape(ReadOnlySpan<char> text, int start, int length, bool rightToLeft, float size, List<Glyph> glyphs)
    {
        int first = glyphs.Count;
        float unit = size * sizePerUnit;
        lock (gate)
        {
            buffer.ClearContents();
            buffer.AddUtf16(text, start, length);
            buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
            buffer.GuessSegmentProperties();
            shaper.Shape(buffer);

            var infos = buffer.GetGlyphInfoSpan();
            var places = buffer.GetGlyphPositionSpan();
            for (int i = 0; i < infos.Length; i++)
            {
                var offset = new Vector2(places[i].XOffset, places[i].YOffset) * unit;
                float advance = places[i].XAdvance * unit + (text[(int)infos[i].Cluster] == ' ' ? WordSpacing * size : 0);
                glyphs.Add(new(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset, rightToLeft));
            }
        }

        if (rightToLeft)
        {
            glyphs.Reverse(first, glyphs.Count - first);
        }
    }

    /// <summary>The white picture of a glyph, grown by an outline of the given share of its size.</summary>
    public GlyphPicture? Picture(ushort glyph, float outline) =>
        pictures.GetOrAdd((glyph, outline), static (key, font) => font.Trace(key.Glyph, key.Outline), this);

    GlyphPicture? Trace(ushort glyph, float outline)
    {
        lock (gate)
        {
            return GlyphPicture.From(tracer.GetGlyphPath(glyph), outline * TracedSize);
        }
    }
}

/// <summary>A shaped glyph. <paramref name="Cluster"/> is the index of its first character; an inline picture has no font.</summary>
readonly record struct Glyph(Font? Font, ushort Id, int Cluster, float Advance, Vector2 Offset, bool RightToLeft);
