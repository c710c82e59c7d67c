using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>Widths taken off the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }
}

/// <summary>
/// Something that can be drawn at any scale. It is rasterised once at the scale at which it is shown, so it must never
/// change; that also lets every thread share it.
/// </summary>
public abstract class Picture(string name, Vector2 size)
{
    /// <summary>Pixels of a picture to one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    static readonly ConcurrentDictionary<string, Picture> Loaded = [];

    public string Name => name;

    /// <summary>In the picture's own pixels.</summary>
    public Vector2 Size => size;

    /// <summary>The picture's origin, as fractions from its bottom left.</summary>
    public Vector2 Pivot { get; init; } = Anchor.Center;

    /// <summary>The nine-slice borders that keep their size when an image stretches the picture.</summary>
    public Insets Borders { get; init; }

    public bool IsSliced => Borders != default;

    /// <summary>The same picture without its colours.</summary>
    public Picture Grey => field ??= Filtered("grey", [.3f, .5f, .2f, 0, 0, .3f, .5f, .2f, 0, 0, .3f, .5f, .2f, 0, 0, 0, 0, 0, 1, 0]);

    /// <summary>The picture's shape in plain white, to be tinted.</summary>
    public Picture Silhouette => field ??= Filtered("silhouette", [0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0]);

    /// <summary>A baked picture: "ui/coin", "emoji/owl", "flag/fr".</summary>
    public static Picture Named(string name) => Loaded.GetOrAdd(name, Load);

    public static implicit operator Picture(string name) => Named(name);

    /// <summary>Draws the picture from (0, 0) at its top left to <see cref="Size"/>.</summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>Draws the picture into a new bitmap of premultiplied RGBA, for code that needs its pixels.</summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / size.X, height / size.Y);
        Paint(canvas);
        return bitmap;
    }

    public override string ToString() => name;

    static Picture Load(string name)
    {
        const int HeaderBytes = 8 * sizeof(float);
        byte[] bytes = Content.Read($"pictures/{name}");
        var header = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, HeaderBytes));
        var size = new Vector2(header[0], header[1]);
        var commands = new Lazy<SKPicture>(() => SKPicture.Deserialize(bytes.AsSpan(HeaderBytes)));
        return new DrawnPicture(name, size, canvas => canvas.DrawPicture(commands.Value))
        {
            Pivot = new(header[2] / size.X, 1 - header[3] / size.Y),
            Borders = new(header[4], header[5], header[6], header[7]),
        };
    }

    DrawnPicture Filtered(string effect, float[] colorMatrix) => new($"{name} ({effect})", size, canvas =>
    {
        using var filter = SKColorFilter.CreateColorMatrix(colorMatrix);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
        Paint(canvas);
        canvas.Restore();
    })
    { Pivot = Pivot, Borders = Borders };
}

/// <summary>A picture that code draws.</summary>
public sealed class DrawnPicture(string name, Vector2 size, Action<SKCanvas> paint) : Picture(name, size)
{
    public override void Paint(SKCanvas canvas) => paint(canvas);
}
