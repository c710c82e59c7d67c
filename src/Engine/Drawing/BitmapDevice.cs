/*
 * Rasterises a draw list on the processor, into either the reusable frame or a texture's own
 * texels. Both ways in lead to Draw, which points the shared canvas and width at the target,
 * clears it and passes each batch's triangles to Fill in list order, so later ones land on top.
 * Fill tests pixel centres against three integer edges, then samples, tints, masks and blends.
 * Because that target is shared state, a device can draw only one list at a time.
 */
using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>Fills triangles in memory just as the graphics card would, for screenshots and for running without a window.</summary>
public sealed class BitmapDevice : IDevice
{
    // Corners are snapped to a grid this fine, so that two triangles agree exactly about the edge between them.
    const int SubPixels = 256;

    int width;
    uint[] canvas = [];

    /// <summary>The last frame drawn, as RGBA rows from the top.</summary>
    public uint[] Frame { get; private set; } = [];

    public ITexture CreateTexture(int width, int height, TextureFormat format) => new Texture(width, height, format);

    public void Render(DrawList list)
    {
        // The array is reused while the pixel count stays the same, so the next call overwrites a
        // frame that a caller still holds.
        Frame = Frame.Length == list.Width * list.Height ? Frame : new uint[list.Width * list.Height];
        Draw(list, Frame);
    }

    public bool RenderInto(DrawList list, ITexture texture)
    {
        var target = (Texture)texture;
        if (target.Width != list.Width || target.Height != list.Height)
        {
            throw new ArgumentException("The texture is not the size of the list.", nameof(texture));
        }

        Draw(list, target.Texels);
        return true;
    }

    void Draw(DrawList list, uint[] into)
    {
        (width, canvas) = (list.Width, into);
        Array.Fill(canvas, Pack(new Vector4(list.Background.R, list.Background.G, list.Background.B, 1) * 255));
        var vertices = list.Vertices;
        foreach (var (state, first, count) in list.Batches)
        {
            // Keeps Fill's loops within the canvas, since Fill itself does not check its pixel
            // index.
            var clip = state.Clip.Intersect(new(0, 0, list.Width, list.Height));
            for (var corners = list.Indices.Slice(first, count); !corners.IsEmpty; corners = corners[3..])
            {
                Fill(state, clip, vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]);
            }
        }
    }

    static Vector4 Unpack(uint rgba) => new(rgba & 255, rgba >> 8 & 255, rgba >> 16 & 255, rgba >> 24);

    static uint Pack(Vector4 color)
    {
        // Adding a half makes the casts below round to nearest: 99.6 becomes 100.1 and is stored
        // as 100. The clamp stops a channel from spilling into its neighbour.
        color = Vector4.Clamp(color + new Vector4(0.5f), Vector4.Zero, new(255));
        return (uint)(int)color.X | (uint)(int)color.Y << 8 | (uint)(int)color.Z << 16 | (uint)(int)color.W << 24;
    }

    static float Coverage(in MaskState mask, Vector2 pixel)
    {
        var uv = Vector2.Transform(pixel, mask.ToUv);
        // Beyond the mask's unit square alpha counts as 0, which hides the pixel, or shows it in
        // full when the mask is turned outside.
        float alpha = Rect.Unit.Contains(uv) ? ((Texture)mask.Texture).Sample(uv).W / 255 : 0;
        return mask.Outside ? 1 - alpha : alpha;
    }

    void Fill(in DrawState state, Rect clip, Vertex a, Vertex b, Vertex c)
    {
        // Puts the corners in the order that makes all three edge values positive inside,
        // whichever way the triangle was wound.
        if (new Edge(a.Position, b.Position).At(c.Position) < 0)
        {
            (b, c) = (c, b);
        }

        Edge facingA = new(b.Position, c.Position), facingB = new(c.Position, a.Position), facingC = new(a.Position, b.Position);
        // Twice the area in subpixel units, and also the sum of the three edge values at any
        // point. A flat triangle gives 0 and is skipped by the loop's condition.
        float area = facingC.At(c.Position);
        var min = Vector2.Round(Vector2.Max(clip.Min, Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)) - Vector2.One));
        var max = Vector2.Round(Vector2.Min(clip.Max, Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)) + Vector2.One));
        var texture = (Texture?)state.Texture;
        Vector4 tintA = Unpack(a.Color) / 255, tintB = Unpack(b.Color) / 255, tintC = Unpack(c.Color) / 255;
        for (int y = (int)min.Y; y < max.Y && area > 0; y++)
        {
            for (int x = (int)min.X; x < max.X; x++)
            {
                // The pixel's centre on the snapped grid: x = 3 gives 896, which is 3.5 * 256.
                long px = x * SubPixels + SubPixels / 2, py = y * SubPixels + SubPixels / 2;
                long nearA = facingA.At(px, py), nearB = facingB.At(px, py), nearC = facingC.At(px, py);
                if (nearA < facingA.Least || nearB < facingB.Least || nearC < facingC.Least)
                {
                    continue;
                }

                // Each weight is the value of the edge facing that corner over the whole; corner a
                // gets what remains.
                float wb = nearB / area, wc = nearC / area;
                // Texels run to 255 and tints to 1, so the product is in bytes; without a texture,
                // white stands in.
                var color = (texture?.Sample(a.Uv + (b.Uv - a.Uv) * wb + (c.Uv - a.Uv) * wc) ?? new(255))
                    * (tintA + (tintB - tintA) * wb + (tintC - tintA) * wc);
                if (state.Mask is { } mask)
                {
                    color *= Coverage(mask, new(x + 0.5f, y + 0.5f));
                }

                ref uint pixel = ref canvas[y * width + x];
                // The colour is premultiplied, so only what lies behind is scaled: an alpha of 51
                // keeps 80% of it.
                pixel = state.Opaque ? Pack(color) : Pack(color + Unpack(pixel) * (1 - color.W / 255));
            }
        }
    }

    /// <summary>Measures how far inside a triangle's edge a point lies.</summary>
    readonly struct Edge(Vector2 from, Vector2 to)
    {
        readonly long x = Snap(from.X), y = Snap(from.Y);
        readonly long dx = Snap(to.X) - Snap(from.X), dy = Snap(to.Y) - Snap(from.Y);

        /// <summary>A pixel exactly on an edge belongs to only one of the two triangles that share it.</summary>
        public long Least => dy < 0 || (dy == 0 && dx > 0) ? 0 : 1;

        public long At(long px, long py) => dx * (py - y) - dy * (px - x);

        public long At(Vector2 point) => At(Snap(point.X), Snap(point.Y));

        static long Snap(float pixels) => (long)MathF.Round(pixels * SubPixels);
    }

    sealed class Texture(int width, int height, TextureFormat format) : ITexture
    {
        readonly uint[] texels = new uint[width * height];

        public int Width => width;

        public int Height => height;

        public uint[] Texels => texels;

        public void Upload(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<byte> source)
        {
            var colors = MemoryMarshal.Cast<byte, uint>(source);
            for (int row = 0, i = 0; row < blockHeight; row++)
            {
                foreach (ref uint texel in texels.AsSpan((y + row) * width + x, blockWidth))
                {
                    // Alpha textures take one byte per texel and leave the colour at zero; others
                    // take four, with red first.
                    texel = format == TextureFormat.Alpha ? (uint)source[i++] << 24 : colors[i++];
                }
            }
        }

        public Vector4 Sample(Vector2 uv)
        {
            // Texel centres lie at halves: in a width of 4, a u of 0.5 gives 1.5, an even mix of
            // texels 1 and 2. Clamping repeats the border texels.
            var at = Vector2.Clamp(uv * new Vector2(width, height) - new Vector2(0.5f), Vector2.Zero, new(width - 1, height - 1));
            int left = (int)at.X, top = (int)at.Y;
            int right = Math.Min(left + 1, width - 1), bottom = Math.Min(top + 1, height - 1);
            var upper = Vector4.Lerp(Unpack(texels[top * width + left]), Unpack(texels[top * width + right]), at.X - left);
            var lower = Vector4.Lerp(Unpack(texels[bottom * width + left]), Unpack(texels[bottom * width + right]), at.X - left);
            return Vector4.Lerp(upper, lower, at.Y - top);
        }

        public void Dispose()
        {
        }
    }
}
