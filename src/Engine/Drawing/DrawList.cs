using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>A corner of a triangle: device pixels from the top left, texture coordinates, and premultiplied RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A mask as a device needs it: <paramref name="ToUv"/> takes device pixels to the texture's coordinates.</summary>
public readonly record struct MaskState(ITexture Texture, Matrix3x2 ToUv, bool Outside);

/// <summary>What a run of triangles shares. <paramref name="Clip"/> is in device pixels from the top left.</summary>
/// <param name="Texture">None for flat colour, which is much cheaper to fill.</param>
/// <param name="Opaque">Replaces what lies behind rather than blending with it, which costs less to fill.</param>
public readonly record struct DrawState(ITexture? Texture, Rect Clip, MaskState? Mask, bool Opaque = false);

/// <summary>A run of triangles that a device draws in one call.</summary>
public readonly record struct Batch(DrawState State, int FirstIndex, int IndexCount);

/// <summary>Pixels that a device holds.</summary>
public interface ITexture : IDisposable
{
    /// <summary>Replaces a block of texels, given row by row with no gaps.</summary>
    void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> texels);
}

/// <summary>What a texel holds.</summary>
public enum TextureFormat
{
    PremultipliedRgba,
    Alpha,
}

/// <summary>Something that can draw textured triangles: the graphics card, or a bitmap in memory.</summary>
public interface IDevice
{
    ITexture CreateTexture(int width, int height, TextureFormat format);

    void Render(DrawList list);

    /// <summary>
    /// Draws into a texture of the list's size, made by <see cref="CreateTexture"/>, instead of onto the screen. Its rows
    /// then run from the top, as uploaded ones do. A device that cannot gives back false and leaves the texture alone.
    /// </summary>
    bool RenderInto(DrawList list, ITexture texture);
}

/// <summary>One frame as triangles, in as few batches as their order allows. It is reused, so a frame allocates nothing.</summary>
public sealed class DrawList
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    readonly List<Batch> batches = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color Background { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Begin(int width, int height, Color background)
    {
        (Width, Height, Background) = (width, height, background);
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    /// <summary>Adds triangles and gives back the room for their vertices, which the caller fills.</summary>
    internal Span<Vertex> Add(in DrawState state, int vertexCount, ReadOnlySpan<int> triangles)
    {
        if (batches.Count > 0 && batches[^1].State == state)
        {
            batches[^1] = batches[^1] with { IndexCount = batches[^1].IndexCount + triangles.Length };
        }
        else
        {
            batches.Add(new(state, indices.Count, triangles.Length));
        }

        int first = vertices.Count;
        var added = Grow(indices, triangles.Length);
        for (int i = 0; i < added.Length; i++)
        {
            added[i] = first + triangles[i];
        }

        return Grow(vertices, vertexCount);
    }

    static Span<T> Grow<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}
