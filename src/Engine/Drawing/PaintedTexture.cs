namespace Flagfall.Engine;

/// <summary>A texture that renderers have been painted into, rows from the top. It belongs to one compositor's device.</summary>
public sealed class PaintedTexture : IDisposable
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    internal ITexture? Texture { get; private set; }

    internal Compositor? Owner { get; private set; }

    public void Dispose()
    {
        Texture?.Dispose();
        (Texture, Owner) = (null, null);
    }

    /// <summary>Makes sure that the texture is the compositor's and of the size, which forgets what was painted if it was not.</summary>
    internal ITexture Prepare(Compositor owner, IDevice device, int width, int height)
    {
        if (Texture is null || Owner != owner || (Width, Height) != (width, height))
        {
            // Another compositor's device may be gone, and its texture with it.
            if (Owner == owner)
            {
                Texture?.Dispose();
            }

            (Texture, Owner, Width, Height) = (device.CreateTexture(width, height, TextureFormat.PremultipliedRgba), owner, width, height);
        }

        return Texture;
    }
}
