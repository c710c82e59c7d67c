using SkiaSharp;

namespace Flagfall.Scenes;

/// <summary>
/// Draws the map's fills and lines, leaving out what is off screen. A line is two triangles a segment, smoothed by the
/// picture laid across it, so it stays sharp at any zoom and nothing is ever rasterised again.
/// </summary>
sealed class MapBrush
{
    const int ProfileSize = 64;
    const float NarrowestPixels = 2;
    const float WidestPixels = 33;

    // Each column is the cross-section of a line of one width: solid, fading out over one pixel on either side.
    static readonly Picture Profiles = new DrawnPicture("map line", new(ProfileSize), PaintProfiles);

    Vector2[] points = [];
    Vector2[] parts = [];
    int[] indices = [];
    Painter painter;
    Rect visible;
    Rect hidden;

    /// <summary>The size of a device pixel in the map's units.</summary>
    public float Pixel { get; private set; }

    /// <summary>The level of detail that suits the zoom; 0 is the finest.</summary>
    public int Level { get; private set; }

    public MapDetail Detail => MapGeometry.World.Details[Level];

    /// <summary>Whether a width in the map's units comes to fewer device pixels than <paramref name="pixels"/>.</summary>
    public bool Under(float width, float pixels) => width < pixels * Pixel;

    /// <summary>Begins a renderer's drawing. Its painter must be in the map's space.</summary>
    public void Begin(Painter target)
    {
        const float Margin = 0.2f;
        (painter, visible) = (target, target.Visible.Grown(Margin));
        Pixel = 1 / target.PixelsPerUnit;
        Level = MapGeometry.World.DetailFor(target.PixelsPerUnit);

        // A stretch of line is tested by its ends alone, and may reach out from them by as much as its widest.
        hidden = target.Covered is { IsEmpty: false } covered ? covered.Grown(-(Margin + WidestPixels * Pixel)) : default;
    }

    public void Fill(MapFill fill, Color color)
    {
        if (fill.Bounds.Overlaps(visible) && !hidden.Contains(fill.Bounds))
        {
            bool whole = fill.Bounds.Intersect(visible) == fill.Bounds && !fill.Bounds.Overlaps(hidden);
            painter.Triangles(fill.Points, whole ? fill.Triangles : VisibleTriangles(fill), color);
        }
    }

    /// <param name="aside">How far to the right of the true line it runs.</param>
    /// <param name="drop">Moves it down, and leaves out the stretches that the land on its left would then cover.</param>
    public void Stroke(MapLine line, float width, Color color, float aside = 0, float drop = 0)
    {
        if (!Touches(line.Bounds.Min, line.Bounds.Max))
        {
            return;
        }

        float pixels = Math.Clamp(width / Pixel + 1, NarrowestPixels, WidestPixels);
        float column = Maths.InverseLerp(NarrowestPixels, WidestPixels, pixels);
        float half = pixels * Pixel / 2;
        Reserve(2 * line.Points.Length, 6 * line.Points.Length);
        int pointCount = 0, indexCount = 0;
        for (int i = 1, lastAdded = -1; i < line.Points.Length; i++)
        {
            Vector2 from = line.Points[i - 1], to = line.Points[i];
            bool hidden = drop > 0 && from.X - to.X > 0.7f * MathF.Abs(from.Y - to.Y);
            if (hidden || !Touches(Vector2.Min(from, to), Vector2.Max(from, to)))
            {
                continue;
            }

            for (int end = Math.Max(i - 1, lastAdded + 1); end <= i; end++)
            {
                var middle = line.Points[end] + line.Mitres[end] * aside - new Vector2(0, drop);
                (points[pointCount], parts[pointCount++]) = (middle - line.Mitres[end] * half, new(column, 0));
                (points[pointCount], parts[pointCount++]) = (middle + line.Mitres[end] * half, new(column, 1));
            }

            lastAdded = i;
            int first = pointCount - 4;
            (indices[indexCount++], indices[indexCount++], indices[indexCount++]) = (first, first + 1, first + 2);
            (indices[indexCount++], indices[indexCount++], indices[indexCount++]) = (first + 2, first + 1, first + 3);
        }

        painter.Mesh(Profiles, Pixel, points.AsSpan(0, pointCount), parts.AsSpan(0, pointCount), indices.AsSpan(0, indexCount), color);
    }

    static void PaintProfiles(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        for (int column = 0; column < ProfileSize; column++)
        {
            float fade = 1 / float.Lerp(NarrowestPixels, WidestPixels, column / (ProfileSize - 1f));
            var clear = SKColors.White.WithAlpha(0);
            SKColor[] colors = [clear, SKColors.White, SKColors.White, clear];
            float[] stops = [0, fade, 1 - fade, 1];
            using var shader = SKShader.CreateLinearGradient(new(0, 0), new(0, ProfileSize), colors, stops, SKShaderTileMode.Clamp);
            paint.Shader = shader;
            canvas.DrawRect(column, 0, 1, ProfileSize, paint);
        }
    }

    ReadOnlySpan<int> VisibleTriangles(MapFill fill)
    {
        Reserve(0, fill.Triangles.Length);
        int count = 0;
        for (int i = 0; i < fill.Triangles.Length; i += 3)
        {
            var corners = fill.Triangles.AsSpan(i, 3);
            Vector2 a = fill.Points[corners[0]], b = fill.Points[corners[1]], c = fill.Points[corners[2]];
            if (Touches(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))))
            {
                corners.CopyTo(indices.AsSpan(count));
                count += 3;
            }
        }

        return indices.AsSpan(0, count);
    }

    bool Touches(Vector2 min, Vector2 max) => visible.Overlaps(new(min, max)) && !hidden.Contains(new Rect(min, max));

    void Reserve(int pointCount, int indexCount)
    {
        if (points.Length < pointCount)
        {
            (points, parts) = (new Vector2[2 * pointCount], new Vector2[2 * pointCount]);
        }

        if (indices.Length < indexCount)
        {
            indices = new int[2 * indexCount];
        }
    }
}
