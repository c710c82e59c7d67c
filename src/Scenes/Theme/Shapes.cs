using SkiaSharp;

namespace Flagfall.Scenes;

/// <summary>Pictures that are drawn in code. The white ones are there to be tinted.</summary>
public static class Shapes
{
    /// <summary>A rectangle with rounded corners.</summary>
    public static readonly Picture Rounded = RoundedRect("rounded", 28);

    /// <summary>A rectangle whose ends are half circles, at any height up to 128.</summary>
    public static readonly Picture Capsule = RoundedRect("capsule", 64);

    public static readonly Picture Disc = new DrawnPicture("disc", new(128), canvas => Fill(canvas, new(0, 0, 128, 128), 64));

    /// <summary>A capsule shaded like a glass tube, for the filling of bars.</summary>
    public static readonly Picture Tube = new DrawnPicture("tube", new(68, 64), canvas =>
    {
        var area = new SKRect(0, 0, 68, 64);
        using var shader = Gradient(area, new(0.94f, 0.92f, 0.92f), new(0.94f, 0.85f, 0.86f));
        Fill(canvas, area, 32, shader);
        Fill(canvas, new(13, 7, 55, 27), 10);
    })
    { Borders = new(32) };

    public static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>Runs from the top of an area to its bottom.</summary>
    public static SKShader Gradient(SKRect area, Color top, Color bottom) =>
        SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), [ToSkia(top), ToSkia(bottom)], null, SKShaderTileMode.Clamp);

    /// <summary>A gradient from top to bottom, to be stretched over a backdrop.</summary>
    public static Picture Wash(string top, string bottom, Vector2 size) => new DrawnPicture($"wash {top} {bottom}", size, canvas =>
    {
        using var shader = Gradient(new(0, 0, size.X, size.Y), Color.Hex(top), Color.Hex(bottom));
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    static DrawnPicture RoundedRect(string name, float radius)
    {
        float side = 2 * radius + 4;
        return new(name, new(side), canvas => Fill(canvas, new(0, 0, side, side), radius)) { Borders = new(radius) };
    }

    static void Fill(SKCanvas canvas, SKRect area, float radius, SKShader? shader = null)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Shader = shader };
        canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
