using System.Runtime.InteropServices;
using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>Renders the running game into a bitmap, with or without a window.</summary>
public static class Screenshot
{
    /// <summary>What the screen shows now, at a width in pixels.</summary>
    /// <param name="worldOnly">Leaves out the screen's canvases.</param>
    public static SKBitmap Take(int width, bool worldOnly = false)
    {
        int height = (int)MathF.Round(width * Screen.Height / Screen.Width);
        var device = new BitmapDevice();
        using var compositor = new Compositor(device, patient: true);
        compositor.Render(width, height, worldOnly);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        MemoryMarshal.AsBytes(device.Frame.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>The world alone, in a picture of any shape: what does not fit is cut off evenly.</summary>
    public static SKBitmap TakeWorld(int width, int height)
    {
        using var whole = Take(Math.Max(width, (int)MathF.Ceiling(height * Screen.Width / Screen.Height)), worldOnly: true);
        var middle = new SKBitmap();
        whole.ExtractSubset(middle, SKRectI.Create((whole.Width - width) / 2, (whole.Height - height) / 2, width, height));
        return middle;
    }

    /// <summary>A saved picture; null when the file is missing or holds none.</summary>
    public static Picture? Load(string file) => File.Exists(file) && SKImage.FromEncodedData(File.ReadAllBytes(file)) is { } image
        ? new DrawnPicture(file, new(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default))
        : null;

    public static void SavePng(this SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        File.WriteAllBytes(file, png.AsSpan());
    }
}
