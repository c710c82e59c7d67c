namespace Flagfall.Scenes;

/// <summary>
/// A band of scenery that repeats along the ground, such as a range of mountains, and goes a share of the camera's way.
/// It knows how high each of its columns reaches and up to where it is solid, so that it is drawn only where it can be
/// seen: not in the empty air above its outline, and not where the solid part of a nearer band lies in front of it.
/// </summary>
public sealed class Band
{
    /// <summary>Narrow enough to follow a slope, wide enough to cost little.</summary>
    const int ColumnsPerUnit = 4;

    /// <summary>The outline is read from a small raster of the picture, this many of its pixels to a column.</summary>
    const int PixelsPerColumn = 4;

    /// <summary>In device pixels: what smoothing adds around a picture's edges as it is drawn.</summary>
    const float FilterPixels = 1.5f;

    // For each column, in units above the foot: the top of what shows, and the top of the solid part below it.
    readonly float[] reach, solid;

    /// <param name="foot">The height of the band's lower edge.</param>
    /// <param name="lag">The share of the camera's movement that the band goes along with.</param>
    public Band(Picture picture, float foot, float lag)
    {
        (Picture, Foot, Lag) = (picture, foot, lag);
        int columns = Math.Max(1, (int)MathF.Round(Size.X * ColumnsPerUnit));
        int width = columns * PixelsPerColumn, height = Math.Max(1, (int)MathF.Ceiling(width * Size.Y / Size.X));
        (reach, solid) = (new float[columns], new float[columns]);
        using var bitmap = picture.ToBitmap(width, height);
        var (tops, holes) = Outline(bitmap.GetPixelSpan(), width, height);
        float row = Size.Y / height;
        for (int column = 0; column < columns; column++)
        {
            // Each column also looks a pixel into its neighbours, and keeps a pixel of room above and below, which is
            // as far as smoothing reaches at the scale at which the outline is read.
            int from = Math.Max(0, column * PixelsPerColumn - 1), to = Math.Min(width, (column + 1) * PixelsPerColumn + 1);
            int top = int.MaxValue, hole = -1;
            for (int x = from; x < to; x++)
            {
                (top, hole) = (Math.Min(top, tops[x]), Math.Max(hole, holes[x]));
            }

            reach[column] = top >= height ? 0 : MathF.Min(Size.Y, (height - top + 1) * row);
            solid[column] = MathF.Max(0, (height - hole - 2) * row);
        }

        IsSolid = holes.All(hole => hole < 0);
    }

    public Picture Picture { get; }

    public float Foot { get; }

    public float Lag { get; }

    /// <summary>Whether the picture has no transparent pixel at all, as the ground has, so that it needs no blending.</summary>
    public bool IsSolid { get; }

    /// <summary>In units of the world.</summary>
    public Vector2 Size => Picture.Size / Picture.PixelsPerUnit;

    /// <summary>
    /// How far up from a height the solid parts of bands cover a stretch of the world without a gap, give or take a
    /// device pixel: what lies below need not be drawn.
    /// </summary>
    public static float HiddenUpTo(Painter painter, float from, float left, float right, float cameraX, ReadOnlySpan<Band> bands)
    {
        float hidden = from;
        for (bool grown = true; grown;)
        {
            grown = false;
            foreach (var band in bands)
            {
                float top = band.Foot + band.Across(band.solid, left - cameraX * band.Lag, right - cameraX * band.Lag, MathF.Min);
                if (band.Foot <= hidden && top > hidden)
                {
                    (hidden, grown) = (top, true);
                }
            }
        }

        return hidden > from ? MathF.Max(from, hidden - FilterPixels / painter.PixelsPerUnit) : from;
    }

    /// <summary>
    /// Draws the band across the view in stretches of a given width, each only where it shows over the nearer bands,
    /// which are drawn after it, and below its own outline. Neighbours that come out alike are drawn as one.
    /// </summary>
    /// <remarks>A software renderer fills wide shapes faster than narrow ones, and narrow ones faster than empty air.</remarks>
    public void Draw(Painter painter, Rect view, float stretch, float cameraX, ReadOnlySpan<Band> nearer)
    {
        float slack = FilterPixels / painter.PixelsPerUnit, shift = cameraX * Lag;
        painter.Opaque = IsSolid;
        var run = (Left: view.Min.X, Bottom: 0f, Top: 0f);
        for (float left = view.Min.X; left < view.Max.X; left += stretch)
        {
            float right = MathF.Min(view.Max.X, left + stretch);
            float bottom = HiddenUpTo(painter, Foot, left, right, cameraX, nearer);
            float top = Foot + MathF.Min(Size.Y, Across(reach, left - shift, right - shift, MathF.Max) + slack);
            if ((bottom, top) != (run.Bottom, run.Top))
            {
                Fill(painter, run.Left, left, run.Bottom, run.Top, shift);
                run = (left, bottom, top);
            }
        }

        Fill(painter, run.Left, view.Max.X, run.Bottom, run.Top, shift);
        painter.Opaque = false;
    }

    /// <summary>Draws the part of the band between two places and two heights, a piece for each of its tiles there.</summary>
    void Fill(Painter painter, float left, float right, float bottom, float top, float shift)
    {
        if (top <= bottom)
        {
            return;
        }

        for (float tile = left - Maths.Repeat(left - shift, Size.X); tile < right; tile += Size.X)
        {
            float from = MathF.Max(left, tile), to = MathF.Min(right, tile + Size.X);
            var part = new Rect(new((from - tile) / Size.X, (bottom - Foot) / Size.Y), new((to - tile) / Size.X, (top - Foot) / Size.Y));
            painter.Draw(Picture, new Rect(new(from, bottom), new(to, top)), part, Color.White);
        }
    }

    /// <summary>For each column of pixels, the first row from the top that is not empty, and the last that is not solid.</summary>
    static (int[] Tops, int[] Holes) Outline(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var (tops, holes) = (new int[width], new int[width]);
        for (int x = 0; x < width; x++)
        {
            (tops[x], holes[x]) = (height, -1);
            for (int y = 0; y < height; y++)
            {
                byte alpha = rgba[(y * width + x) * 4 + 3];
                tops[x] = alpha > 0 ? Math.Min(tops[x], y) : tops[x];
                holes[x] = alpha < byte.MaxValue ? y : holes[x];
            }
        }

        return (tops, holes);
    }

    /// <summary>The least or the most of a value over the columns that a stretch touches, given from where the band's tiles start.</summary>
    float Across(float[] columns, float left, float right, Func<float, float, float> pick)
    {
        float width = Size.X / columns.Length, start = Maths.Repeat(left, Size.X);
        int first = (int)(start / width), last = Math.Max(first + 1, (int)MathF.Ceiling((start + right - left) / width));
        float picked = columns[first % columns.Length];
        for (int i = first + 1; i < last; i++)
        {
            picked = pick(picked, columns[i % columns.Length]);
        }

        return picked;
    }
}
