using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>A glyph in plain white, to be tinted; or the same glyph grown into the outline that lies behind it.</summary>
sealed class GlyphPicture : Picture
{
    /// <summary>Clear pixels around the shape, enough for a soft edge at the smallest sizes.</summary>
    const float Margin = 4;

    readonly SKPath path;
    readonly SKRect frame;
    readonly float outline;

    GlyphPicture(SKPath path, SKRect frame, float outline) : base("glyph", new(frame.Width, frame.Height))
    {
        (this.path, this.frame, this.outline) = (path, frame, outline);
        Area = new(new Vector2(frame.Left, -frame.Bottom) / Font.TracedSize, new Vector2(frame.Right, -frame.Top) / Font.TracedSize);
    }

    /// <summary>Where the picture lies from the glyph's origin, in text of size 1.</summary>
    public Rect Area { get; }

    /// <summary>Null for a glyph without ink, such as a space.</summary>
    public static GlyphPicture? From(SKPath? path, float outline) => path is null or { IsEmpty: true }
        ? null
        : new(path, SKRect.Inflate(path.TightBounds, outline + Margin, outline + Margin), outline);

    public override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Translate(-frame.Left, -frame.Top);
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * outline, SKStrokeJoin.Round);
            canvas.DrawPath(path, paint);
        }
    }
}
