using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Flagfall.Bake;

/// <summary>The game's icon in the forms that Windows and macOS give a program, drawn from our own icon art.</summary>
public sealed class IconStep(Sources sources) : BakeStep("icons")
{
    public const string Windows = "Flagfall.ico";
    public const string Mac = "Flagfall.icns";
    const string Art = "content/art/title/icon.svg";

    /// <summary>The sizes that Explorer asks for, from a list's row to a large tile.</summary>
    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>Each kind of image in a Mac icon, with its size in pixels; all of them hold a PNG.</summary>
    static readonly (string Kind, int Size)[] MacImages =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>A Mac icon leaves a margin round its drawing, as the system's own icons do.</summary>
    const float MacMargin = 100 / 1024f;

    protected override IEnumerable<string> Inputs => [sources.Path(Art), sources.Path("tools/Bake/IconStep.cs")];

    protected override IEnumerable<string> Outputs => [Windows, Mac];

    protected override IEnumerable<(string, byte[])> Bake()
    {
        using var svg = new SKSvg();
        var picture = svg.Load(sources.Path(Art)) ?? throw new BakeException($"{Art} draws nothing.");
        yield return (Windows, Ico(picture));
        yield return (Mac, Icns(picture));
    }

    protected override void Write(string folder, IReadOnlyList<(string Path, byte[] Bytes)> entries)
    {
        foreach (var (path, bytes) in entries)
        {
            File.WriteAllBytes(Path.Combine(folder, path), bytes);
        }
    }

    /// <summary>A Windows icon: a PNG for the largest size and uncompressed bitmaps, which every part of the system reads, for the rest.</summary>
    static byte[] Ico(SKPicture picture)
    {
        var images = WindowsSizes.Select(size => size < 256 ? Bitmap(Render(picture, size, 0)) : Png(Render(picture, size, 0))).ToArray();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Length);
        int offset = 6 + 16 * images.Length;
        foreach (var (size, image) in WindowsSizes.Zip(images))
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }

        foreach (byte[] image in images)
        {
            writer.Write(image);
        }

        return stream.ToArray();
    }

    /// <summary>An icon's bitmap: its header, its rows from the bottom up, and an empty mask, since alpha covers it.</summary>
    static byte[] Bitmap(SKBitmap image)
    {
        using (image)
        {
            int size = image.Width, maskRow = (size + 31) / 32 * 4;
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            writer.Write(40);
            writer.Write(size);
            writer.Write(2 * size);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(0);
            writer.Write(size * size * 4 + size * maskRow);
            writer.Write(new byte[16]);
            using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
            image.PeekPixels().ReadPixels(straight.PeekPixels());
            byte[] pixels = straight.Bytes;
            for (int row = size - 1; row >= 0; row--)
            {
                writer.Write(pixels, row * straight.RowBytes, straight.RowBytes);
            }

            writer.Write(new byte[size * maskRow]);
            return stream.ToArray();
        }
    }

    static byte[] Icns(SKPicture picture)
    {
        var images = MacImages.Select(image => (image.Kind, Png: Png(Render(picture, image.Size, MacMargin)))).ToArray();
        byte[] icon = new byte[8 + images.Sum(image => 8 + image.Png.Length)];
        int at = Chunk(icon, 0, "icns", icon.Length);
        foreach (var (kind, png) in images)
        {
            at = Chunk(icon, at, kind, 8 + png.Length);
            png.CopyTo(icon, at);
            at += png.Length;
        }

        return icon;
    }

    static int Chunk(byte[] icon, int at, string kind, int length)
    {
        Encoding.ASCII.GetBytes(kind).CopyTo(icon, at);
        BinaryPrimitives.WriteInt32BigEndian(icon.AsSpan(at + 4), length);
        return at + 8;
    }

    static SKBitmap Render(SKPicture picture, int size, float margin)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float inner = size * (1 - 2 * margin);
        canvas.Translate(size * margin, size * margin);
        canvas.Scale(inner / picture.CullRect.Width, inner / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    static byte[] Png(SKBitmap image)
    {
        using (image)
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}
