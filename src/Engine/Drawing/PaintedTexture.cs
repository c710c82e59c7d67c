namespace Flagfall.Engine;

/// <summary>A texture that renderers have been painted into, rows from the top. It belongs to one compositor's device.</summary>
public sealed class PaintedTexture : IDisposable
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    internal ITexture? Texture { get; private set; }

    public void Dispose()
    {
        Texture?.Dispose();
        Texture = null;
    }

    /// <summary>Makes sure that the texture is of the size, which forgets what was painted if it was not.</summary>
    internal ITexture Prepare(IDevice device, int width, int height)
    {
        if (Texture is null || (Width, Height) != (width, height))
        {
            Texture?.Dispose();
            (Texture, Width, Height) = (device.CreateTexture(width, height, TextureFormat.PremultipliedRgba), width, height);
        }

        return Texture;
    }
}
