using System.Runtime.InteropServices;
using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>Draws a picture into pixels that are ready for an atlas. Any thread may do it.</summary>
static class Raster
{
    /// <summary>A rim that repeats the outermost texels keeps filtering from reaching a neighbour, and tiles from showing seams.</summary>
    public const int Rim = 1;

    const int LongestSide = 4096;

    public static SKBitmap Of(Picture picture, float scale)
    {
        var size = Vector2.Clamp(Vector2.Round(picture.Size * scale), Vector2.One, new(LongestSide - 2 * Rim));
        var bitmap = new SKBitmap((int)size.X + 2 * Rim, (int)size.Y + 2 * Rim, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Rim, Rim);
            canvas.Scale(size.X / picture.Size.X, size.Y / picture.Size.Y);
            picture.Paint(canvas);
        }

        RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width, bitmap.Height);
        return bitmap;
    }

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
}
