namespace Flagfall.Engine;

/// <summary>A grid of alpha values that code may paint at any time. Rows run from the bottom.</summary>
public sealed class MaskTexture(int width, int height)
{
    public int Width => width;

    public int Height => height;

    /// <summary>The texel of a column and a row is at column + row × width. Changes show after <see cref="Apply"/>.</summary>
    public byte[] Texels { get; } = new byte[width * height];

    internal int Version { get; private set; }

    public void Apply() => Version++;
}

/// <summary>Lays a mask texture over the world, centred on its node, for renderers to name as their <see cref="Renderer.Mask"/>.</summary>
public sealed class SpriteMask : Component
{
    public MaskTexture? Texture { get; set; }

    /// <summary>In the node's units, at 100 texels a unit. Beyond it the mask counts as clear.</summary>
    public Vector2 Size => Texture is null ? Vector2.Zero : new Vector2(Texture.Width, Texture.Height) / Picture.PixelsPerUnit;
}
