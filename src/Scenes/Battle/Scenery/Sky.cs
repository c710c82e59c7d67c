namespace Flagfall.Scenes;

/// <summary>
/// A sky picture that runs from one colour to another, read once into the few rows between which its colours change
/// evenly. Drawn as colours that blend across triangles it needs no texture, which a software renderer fills faster.
/// </summary>
public sealed class Sky
{
    /// <summary>How far, in steps of a colour channel, the blend between two kept rows may stray from the picture.</summary>
    const float Tolerance = 0.75f;

    static readonly int[] Quad = [0, 1, 2, 0, 2, 3];

    // From the foot up: where each kept row lies, as a fraction of the sky's height, and its colour.
    readonly (float At, Color Color)[] rows;

    public Sky(Picture picture)
    {
        int height = Math.Max(2, (int)picture.Size.Y);
        using var bitmap = picture.ToBitmap(1, height);
        var rgba = bitmap.GetPixelSpan();
        var colors = new Vector4[height];
        for (int row = 0; row < height; row++)
        {
            int from = (height - 1 - row) * 4;
            colors[row] = new(rgba[from], rgba[from + 1], rgba[from + 2], rgba[from + 3]);
        }

        var kept = new List<int> { 0 };
        Keep(colors, 0, height - 1, kept);
        rows = [.. kept.Select(row => (row / (float)(height - 1), Unpremultiplied(colors[row])))];
    }

    /// <summary>Fills a stretch of the sky from a height, given as a fraction of its height, to its top.</summary>
    public void Draw(Painter painter, float left, float right, float foot, float top, float from) =>
        Draw(painter, [left, right], [from], foot, top);

    /// <summary>
    /// Fills stretches of the sky side by side, each from its own height to the top. <paramref name="edges"/> holds the
    /// stretches' left edges and then the last one's right edge, and <paramref name="froms"/> each stretch's height as a
    /// fraction of the sky's. Neighbours that start a row at the same height share its piece, so that the rows above
    /// every foot are a piece each across all the stretches.
    /// </summary>
    public void Draw(Painter painter, ReadOnlySpan<float> edges, ReadOnlySpan<float> froms, float foot, float top)
    {
        for (int i = 1; i < rows.Length; i++)
        {
            var (low, high) = (rows[i - 1], rows[i]);
            for (int first = 0, next; first < froms.Length; first = next)
            {
                float start = MathF.Max(froms[first], low.At);
                for (next = first + 1; next < froms.Length && MathF.Max(froms[next], low.At) == start; next++)
                {
                }

                if (start < high.At)
                {
                    var lower = Color.Lerp(low.Color, high.Color, Maths.InverseLerp(low.At, high.At, start));
                    float bottom = float.Lerp(foot, top, start), upper = float.Lerp(foot, top, high.At);
                    painter.Gradient(
                        [new(edges[first], bottom), new(edges[next], bottom), new(edges[next], upper), new(edges[first], upper)], Quad,
                        [lower, lower, high.Color, high.Color]);
                }
            }
        }
    }

    static Color Unpremultiplied(Vector4 rgba) => rgba.W <= 0
        ? new(0, 0, 0, 0)
        : new(rgba.X / rgba.W, rgba.Y / rgba.W, rgba.Z / rgba.W, rgba.W / byte.MaxValue);

    /// <summary>Keeps the rows after the first up to the last, where a straight blend between them would stray too far.</summary>
    static void Keep(Vector4[] colors, int first, int last, List<int> kept)
    {
        int farthest = -1;
        float most = Tolerance;
        for (int row = first + 1; row < last; row++)
        {
            var blend = Vector4.Lerp(colors[first], colors[last], (row - first) / (float)(last - first));
            var off = Vector4.Abs(blend - colors[row]);
            float worst = MathF.Max(MathF.Max(off.X, off.Y), MathF.Max(off.Z, off.W));
            if (worst > most)
            {
                (farthest, most) = (row, worst);
            }
        }

        if (farthest >= 0)
        {
            Keep(colors, first, farthest, kept);
            Keep(colors, farthest, last, kept);
        }
        else
        {
            kept.Add(last);
        }
    }
}
