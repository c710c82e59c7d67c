using System.Collections.Concurrent;
using SkiaSharp;

namespace Flagfall.Scenes;

/// <summary>Gives stock pictures the outline that our own are drawn with.</summary>
public static class Inked
{
    const int Directions = 16;
    const float IconEdge = 0.045f;

    static readonly ConcurrentDictionary<(Picture, float, Color), Picture> Made = [];

    /// <summary>A stock picture that can stand beside our own icons.</summary>
    public static Picture Icon(Picture stock) => Edged(stock, IconEdge, Theme.Ink);

    /// <param name="share">The edge's width, as a share of the picture's.</param>
    public static Picture Edged(Picture picture, float share, Color color) =>
        Made.GetOrAdd((picture, share, color), _ => Outlined(picture, share, color));

    static DrawnPicture Outlined(Picture picture, float share, Color color) => new($"{picture} (outlined)", picture.Size, canvas =>
    {
        canvas.Scale(1 - 2 * share, 1 - 2 * share, picture.Size.X / 2, picture.Size.Y / 2);
        using var ink = SKColorFilter.CreateBlendMode((SKColor)Shapes.ToSkia(color), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = ink };
        canvas.SaveLayer(paint);
        for (int i = 0; i < Directions; i++)
        {
            var shift = Maths.Direction(360f * i / Directions) * share * picture.Size.X;
            canvas.Translate(shift.X, shift.Y);
            picture.Paint(canvas);
            canvas.Translate(-shift.X, -shift.Y);
        }
        canvas.Restore();
        picture.Paint(canvas);
    });
}
