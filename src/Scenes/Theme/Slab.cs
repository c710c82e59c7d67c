using SkiaSharp;

namespace Flagfall.Scenes;

/// <summary>A rounded slab in one colour: a gradient face over a darker lip, outlined, on a soft shadow.</summary>
public sealed class Slab
{
    /// <summary>How much of a slab's height lies below its face.</summary>
    public const float Depth = Lip + Shadow;

    const float Lip = 12;
    const float Shadow = 7;
    const float Outline = 6;
    const float RingInset = 11;
    const float RingWidth = 9;

    readonly string topHex;

    public Slab(string top, string bottom, string lip)
    {
        (Top, Bottom, Dark, topHex) = (Color.Hex(top), Color.Hex(bottom), Color.Hex(lip), top);
        Raised = Sliced($"slab {top}", side: 150, radius: 28, glossy: true);
        Card = Sliced($"card {top}", side: 150, radius: 28, glossy: false);
        Frame = Sliced($"frame {top}", side: 300, radius: 52, glossy: false);
    }

    public Color Top { get; }

    public Color Bottom { get; }

    public Color Dark { get; }

    /// <summary>With a gloss: for buttons and ribbons.</summary>
    public Picture Raised { get; }

    /// <summary>Matt: for cards and plates.</summary>
    public Picture Card { get; }

    /// <summary>Matt with wide corners: for dialogs and boards.</summary>
    public Picture Frame { get; }

    /// <summary>A card with a white ring inside its rim: the one that the player is looking at, among cards of its kind.</summary>
    public Picture Ringed => field ??= Sliced($"ringed {topHex}", side: 150, radius: 28, glossy: false, ringed: true);

    DrawnPicture Sliced(string name, float side, float radius, bool glossy, bool ringed = false) => new(name, new(side), canvas =>
    {
        var body = new SKRect(Outline / 2, Outline / 2, side - Outline / 2, side - Outline / 2 - Shadow);
        var face = body with { Bottom = body.Bottom - Lip };
        using var paint = new SKPaint { IsAntialias = true, ColorF = Shapes.ToSkia(Theme.Ink.WithAlpha(0.28f)) };
        canvas.DrawRoundRect(new SKRect(1, Shadow, side - 1, side), radius + 2, radius + 2, paint);
        paint.ColorF = Shapes.ToSkia(Dark);
        canvas.DrawRoundRect(body, radius, radius, paint);
        using (paint.Shader = Shapes.Gradient(face, Top, Bottom))
        {
            canvas.DrawRoundRect(face, radius, radius, paint);
        }

        paint.Shader = null;
        if (glossy)
        {
            paint.ColorF = new(1, 1, 1, 0.28f);
            canvas.DrawRoundRect(new SKRect(13, 11, side - 13, 39), 16, 16, paint);
        }

        if (ringed)
        {
            var ring = face;
            ring.Inflate(-RingInset, -RingInset);
            (paint.Style, paint.StrokeWidth, paint.ColorF) = (SKPaintStyle.Stroke, RingWidth, new(1, 1, 1, 1));
            canvas.DrawRoundRect(ring, radius - RingInset, radius - RingInset, paint);
        }

        (paint.Style, paint.StrokeWidth, paint.ColorF) = (SKPaintStyle.Stroke, Outline, Shapes.ToSkia(Theme.Ink));
        canvas.DrawRoundRect(body, radius, radius, paint);
    })
    { Borders = new(radius + 6, radius + 12, radius + 6, radius + Depth + 3) };
}
