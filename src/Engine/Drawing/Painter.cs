namespace Flagfall.Engine;

/// <summary>What a renderer draws with. Everything is given in the renderer's own space, y up.</summary>
public sealed class Painter
{
    /// <summary>In device pixels.</summary>
    const float LargeFill = 100 * 100;

    static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    readonly DrawList list;
    readonly Atlas atlas;

    internal Painter(DrawList list, Atlas atlas) => (this.list, this.atlas) = (list, atlas);

    /// <summary>The compositor whose frame this is, which can paint textures; none while a texture is being painted.</summary>
    internal Compositor? Compositor { get; init; }

    /// <summary>From the renderer's space to device pixels. For a part with a space of its own, set <c>part * Transform</c>.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Multiplies every colour that is drawn.</summary>
    public Color Tint { get; set; }

    /// <summary>Device pixels to one unit of the renderer's space.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var scale = Maths.ScaleOf(Transform);
            return MathF.Max(scale.X, scale.Y);
        }
    }

    /// <summary>The part of the renderer's space that can be seen, for leaving out what cannot.</summary>
    public Rect Visible => Matrix3x2.Invert(Transform, out var inverse) ? Clip.Transformed(inverse) : default;

    /// <summary>What something opaque in front will cover, in the renderer's space: what lies wholly inside need not be drawn.</summary>
    public Rect Covered =>
        !Hidden.IsEmpty && IsUpright(Transform) && Matrix3x2.Invert(Transform, out var inverse) ? Hidden.Transformed(inverse) : default;

    internal Rect Clip { get; set; }

    /// <summary>In device pixels, what something opaque in front will cover.</summary>
    internal Rect Hidden { get; set; }

    internal MaskState? Mask { get; set; }

    /// <summary>
    /// Says that what follows has no transparent pixels, such as a gradient of sky, so that it may replace what lies
    /// behind instead of blending with it. Anything tinted to show through is blended all the same.
    /// </summary>
    public bool Opaque { get; set; }

    /// <summary>Stretches a picture over a rectangle.</summary>
    public void Draw(Picture picture, Rect area, Color color) => Draw(picture, area, Rect.Unit, color);

    /// <summary>Stretches a part of a picture, given in fractions from its bottom left, over a rectangle.</summary>
    public void Draw(Picture picture, Rect area, Rect part, Color color)
    {
        if (!part.IsEmpty && IsVisible(area, color))
        {
            var scale = Maths.ScaleOf(Transform) * Vector2.Abs(area.Size) / (part.Size * picture.Size);
            Quad(atlas.Find(picture, MathF.Max(scale.X, scale.Y)), area, part, Pack(color));
        }
    }

    /// <summary>Draws a nine-slice picture, whose borders keep their size while there is room for them.</summary>
    /// <param name="unitsPerPixel">The size in the renderer's space of one pixel of a border.</param>
    public void DrawSliced(Picture picture, Rect area, float unitsPerPixel, Color color)
    {
        if (area.IsEmpty || !IsVisible(area, color))
        {
            return;
        }

        var (low, high) = BordersOf(picture);
        float unit = SliceUnit(picture, area, unitsPerPixel);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * unit, area.Max - high * unit, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];

        var region = atlas.Find(picture, PixelsPerUnit * unit);
        uint packed = Pack(color);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { IsEmpty: false } cell)
                {
                    Quad(region, cell, Cell(parts, column, row), packed);
                }
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    /// <summary>Where the middle of a nine-slice picture lies once it is drawn over an area.</summary>
    public static Rect SlicedCentre(Picture picture, Rect area, float unitsPerPixel)
    {
        var (low, high) = BordersOf(picture);
        float unit = SliceUnit(picture, area, unitsPerPixel);
        return new(area.Min + low * unit, area.Max - high * unit);
    }

    /// <summary>Fills a rectangle with a flat colour.</summary>
    public void Fill(Rect area, Color color)
    {
        if (!IsVisible(area, color))
        {
            return;
        }

        var region = Flat(area.Width * area.Height * MathF.Abs(Transform.GetDeterminant()) > LargeFill);
        uint packed = Pack(color);
        var hole = Covered.Intersect(area);
        if (hole.IsEmpty)
        {
            Quad(region, area, Rect.Unit, packed);
            return;
        }

        // A shade behind a dialog is only drawn where it shows: in the strips around the dialog's paper.
        foreach (var strip in StripsAround(area, hole))
        {
            if (!strip.IsEmpty)
            {
                Quad(region, strip, new((strip.Min - area.Min) / area.Size, (strip.Max - area.Min) / area.Size), packed);
            }
        }
    }

    /// <summary>Fills triangles with a flat colour.</summary>
    /// <param name="alphas">An opacity for each point, or none: a rim that fades to 0 over a pixel smooths an edge.</param>
    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> indices, Color color, ReadOnlySpan<float> alphas = default)
    {
        var white = Flat(large: true);
        var transform = Transform;
        uint packed = Pack(color);
        var vertices = list.Add(new(white.Texture, Clip, Mask), points.Length, indices);
        for (int i = 0; i < points.Length; i++)
        {
            uint shade = alphas.IsEmpty || alphas[i] >= 1 ? packed : alphas[i] <= 0 ? 0 : Pack(color.WithAlpha(color.A * alphas[i]));
            vertices[i] = new(Vector2.Transform(points[i], transform), white.Uv.Min, shade);
        }
    }

    /// <summary>Fills triangles with a colour for each point, which blends into the others across them, as a sky's does.</summary>
    public void Gradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> indices, ReadOnlySpan<Color> colors)
    {
        var white = Flat(large: true);
        var transform = Transform;
        uint least = byte.MaxValue;
        foreach (var color in colors)
        {
            least = Math.Min(least, Pack(color) >> 24);
        }

        var vertices = list.Add(StateOf(white.Texture, least << 24), points.Length, indices);
        for (int i = 0; i < points.Length; i++)
        {
            vertices[i] = new(Vector2.Transform(points[i], transform), white.Uv.Min, Pack(colors[i]));
        }
    }

    /// <summary>Lays a picture over triangles.</summary>
    /// <param name="parts">For each point, its place in the picture in fractions from the bottom left.</param>
    /// <param name="unitsPerPixel">Roughly the size in the renderer's space of one pixel of the picture.</param>
    public void Mesh(
        Picture picture, float unitsPerPixel,
        ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> parts, ReadOnlySpan<int> indices, Color color)
    {
        var region = atlas.Find(picture, PixelsPerUnit * unitsPerPixel);
        var transform = Transform;
        uint packed = Pack(color);
        var vertices = list.Add(StateOf(region.Texture, packed), points.Length, indices);
        for (int i = 0; i < points.Length; i++)
        {
            vertices[i] = new(Vector2.Transform(points[i], transform), region.Uv.At(parts[i]), packed);
        }
    }

    /// <inheritdoc cref="Engine.Compositor.Paint"/>
    internal bool Paint(
        PaintedTexture target, int width, int height, Color background, in Matrix3x2 worldToPixels, ReadOnlySpan<Renderer> renderers) =>
        Compositor?.Paint(target, width, height, background, worldToPixels, renderers) ?? false;

    /// <summary>
    /// Lays a painted texture over a rectangle of device pixels, its first row at the rectangle's top, and only where
    /// nothing opaque in front will cover it.
    /// </summary>
    internal void DrawPainted(PaintedTexture painted, Rect pixels, Color color)
    {
        uint packed = Pack(color);
        var hole = Hidden.Intersect(pixels);
        if (hole.IsEmpty)
        {
            Strip(pixels);
            return;
        }

        foreach (var strip in StripsAround(pixels, hole))
        {
            if (!strip.IsEmpty)
            {
                Strip(strip);
            }
        }

        void Strip(Rect part)
        {
            Vector2 min = (part.Min - pixels.Min) / pixels.Size, max = (part.Max - pixels.Min) / pixels.Size;
            var vertices = list.Add(new(painted.Texture, Clip, Mask), 4, QuadTriangles);
            vertices[0] = new(part.Min, min, packed);
            vertices[1] = new(new(part.Max.X, part.Min.Y), new(max.X, min.Y), packed);
            vertices[2] = new(part.Max, max, packed);
            vertices[3] = new(new(part.Min.X, part.Max.Y), new(min.X, max.Y), packed);
        }
    }

    /// <summary>Draws renderers straight onto the frame, each through its node's place in the world.</summary>
    internal void DrawStraight(ReadOnlySpan<Renderer> renderers, in Matrix3x2 worldToDevice)
    {
        var (transform, tint) = (Transform, Tint);
        foreach (var renderer in renderers)
        {
            if (renderer is { Alpha: > 0, Node.ActiveInHierarchy: true })
            {
                (Transform, Tint) = (renderer.Node.LocalToWorld * worldToDevice, renderer.Color.WithAlpha(renderer.Alpha * tint.A));
                try
                {
                    renderer.Draw(this);
                }
                catch (Exception fault)
                {
                    Log.Fault(fault);
                }
            }
        }

        (Transform, Tint) = (transform, tint);
    }

    /// <summary>What a hole inside an area leaves of it: the strips below, above, left and right of the hole, some perhaps empty.</summary>
    static Strips StripsAround(Rect area, Rect hole)
    {
        var strips = new Strips();
        strips[0] = new(area.Min, new(area.Max.X, hole.Min.Y));
        strips[1] = new(new(area.Min.X, hole.Max.Y), area.Max);
        strips[2] = new(new(area.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y));
        strips[3] = new(new(hole.Max.X, hole.Min.Y), new(area.Max.X, hole.Max.Y));
        return strips;
    }

    DrawState StateOf(ITexture? texture, uint color) => new(texture, Clip, Mask, Opaque && Mask is null && color >> 24 == byte.MaxValue);

    // A small fill is not worth a batch of its own, so it takes the atlas's white texel. A masked one needs it.
    AtlasRegion Flat(bool large) => large && Mask is null ? default : atlas.White;

    bool IsVisible(Rect area, Color color) => color.A * Tint.A > 0 && area.Transformed(Transform).Overlaps(Clip);

    /// <summary>Whether a transform keeps rectangles upright, so that one transformed is no larger than it should be.</summary>
    internal static bool IsUpright(in Matrix3x2 transform) => transform.M12 == 0 && transform.M21 == 0;

    static (Vector2 Low, Vector2 High) BordersOf(Picture picture) =>
        (new(picture.Borders.Left, picture.Borders.Bottom), new(picture.Borders.Right, picture.Borders.Top));

    // The borders keep their size while there is room for them.
    static float SliceUnit(Picture picture, Rect area, float unitsPerPixel)
    {
        var (low, high) = BordersOf(picture);
        var room = area.Size / Vector2.Max(low + high, new(float.Epsilon));
        return MathF.Min(unitsPerPixel, MathF.Min(room.X, room.Y));
    }

    void Quad(AtlasRegion region, Rect area, Rect part, uint color)
    {
        var transform = Transform;
        if (Hidden.Contains(area.Transformed(transform)))
        {
            return;
        }

        Vector2 min = region.Uv.At(part.Min), max = region.Uv.At(part.Max);
        var vertices = list.Add(StateOf(region.Texture, color), 4, QuadTriangles);
        vertices[0] = new(Vector2.Transform(area.Min, transform), min, color);
        vertices[1] = new(Vector2.Transform(new(area.Max.X, area.Min.Y), transform), new(max.X, min.Y), color);
        vertices[2] = new(Vector2.Transform(area.Max, transform), max, color);
        vertices[3] = new(Vector2.Transform(new(area.Min.X, area.Max.Y), transform), new(min.X, max.Y), color);
    }

    uint Pack(Color color)
    {
        var tinted = color * Tint;
        var straight = Vector4.Clamp(new(tinted.R, tinted.G, tinted.B, tinted.A), Vector4.Zero, Vector4.One);
        var bytes = straight with { W = 1 } * (straight.W * 255) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    [System.Runtime.CompilerServices.InlineArray(4)]
    struct Strips
    {
        Rect first;
    }
}
