using System.Runtime.InteropServices;
using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>A picture being drawn, on another thread, into pixels for an atlas.</summary>
sealed class Raster
{
    /// <summary>A rim that repeats the outermost texels keeps filtering from reaching a neighbour, and tiles from showing seams.</summary>
    public const int Rim = 1;

    const int LongestSide = 4096;

    readonly Lazy<SKBitmap> pixels;
    readonly Task painting;

    public Raster(Picture picture, float scale)
    {
        var size = Vector2.Clamp(Vector2.Round(picture.Size * scale), Vector2.One, new(LongestSide - 2 * Rim));
        (Width, Height) = ((int)size.X + 2 * Rim, (int)size.Y + 2 * Rim);

        // Whoever gets there first does the work, so a frame never waits for a busy pool.
        pixels = new(() => Paint(picture, size));
        painting = Task.Run(() => pixels.Value);
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsReady => painting.IsCompleted;

    /// <summary>Waits for the pixels, uploads them and lets go of them.</summary>
    public void MoveTo(ITexture texture, int x, int y)
    {
        using var bitmap = pixels.Value;
        texture.Upload(x, y, Width, Height, bitmap.GetPixelSpan());
    }

    public void Discard() => painting.ContinueWith(_ => pixels.Value.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    static void RepeatEdges(Span<uint> texels, int width, int height)
    {
        for (int row = 1; row < height - 1; row++)
        {
            var line = texels.Slice(row * width, width);
            (line[0], line[^1]) = (line[1], line[^2]);
        }

        texels.Slice(width, width).CopyTo(texels);
        texels.Slice((height - 2) * width, width).CopyTo(texels[^width..]);
    }

    SKBitmap Paint(Picture picture, Vector2 size)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Rim, Rim);
            canvas.Scale(size.X / picture.Size.X, size.Y / picture.Size.Y);
            picture.Paint(canvas);
        }

        RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), Width, Height);
        return bitmap;
    }
}
