using SkiaSharp;

namespace Flagfall.Scenes;

/// <summary>A picture's place in a <see cref="Tableau"/>, in units from the middle, and how far it is turned, in degrees clockwise.</summary>
public sealed record Figure(string Picture, float X, float Y, float Size, float Turn = 0);

/// <summary>A level about one painting: figures in front of a setting. It is 12.6 units wide and 8.4 high.</summary>
public abstract record Tableau(string Setting, Figure[] Figures) : LevelRecord
{
    /// <summary>In pixels: a setting without its frame.</summary>
    public static readonly Vector2 Size = new(1260, 840);

    /// <summary>Paints it from (0, 0) at its top left to <see cref="Size"/>.</summary>
    public void Paint(SKCanvas canvas)
    {
        Picture setting = $"puzzles/settings/{Setting}";
        canvas.DrawAround(setting, Size / 2, setting.Size.X);
        foreach (var figure in Figures)
        {
            var at = Size / 2 + new Vector2(figure.X, -figure.Y) * Picture.PixelsPerUnit;
            canvas.Save();
            canvas.RotateDegrees(figure.Turn, at.X, at.Y);
            canvas.DrawAround(Pieces.Named(figure.Picture), at, figure.Size * Picture.PixelsPerUnit);
            canvas.Restore();
        }
    }
}

/// <summary>Makes new pictures out of others.</summary>
static class Cutouts
{
    public static void DrawAround(this SKCanvas canvas, Picture picture, Vector2 middle, float width)
    {
        canvas.Save();
        canvas.Translate(middle.X, middle.Y);
        canvas.Scale(width / picture.Size.X);
        canvas.Translate(-picture.Size.X / 2, -picture.Size.Y / 2);
        picture.Paint(canvas);
        canvas.Restore();
    }

    /// <summary>The part of a painting within an outline, with a rim along the cut. Points are the painting's own, y down.</summary>
    public static Picture Cut(string name, Action<SKCanvas> painting, SKPath outline, Vector2 pivot, Color rim, float rimWidth)
    {
        var bounds = outline.TightBounds;
        return new DrawnPicture(name, new(bounds.Width, bounds.Height), canvas =>
        {
            using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2 * rimWidth };
            (pen.ColorF, pen.BlendMode) = (Shapes.ToSkia(rim), SKBlendMode.SrcATop);
            canvas.Save();
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.ClipPath(outline, antialias: true);
            canvas.SaveLayer();
            painting(canvas);
            canvas.DrawPath(outline, pen);
            canvas.Restore();
            canvas.Restore();
        })
        { Pivot = new((pivot.X - bounds.Left) / bounds.Width, (bounds.Bottom - pivot.Y) / bounds.Height) };
    }

    public static SKPath Circle(Vector2 middle, float radius) => SKPath.ParseSvgPathData(FormattableString.Invariant(
        $"M{middle.X - radius} {middle.Y}a{radius} {radius} 0 0 0 {2 * radius} 0a{radius} {radius} 0 0 0 {-2 * radius} 0z"));

    public static SKPath Polygon(params IEnumerable<Vector2> corners) =>
        SKPath.ParseSvgPathData($"M{string.Join('L', corners.Select(corner => FormattableString.Invariant($"{corner.X} {corner.Y}")))}z");

    public static SKPath Box(Rect area) => Polygon(area.Min, area.At(Anchor.BottomRight), area.Max, area.At(Anchor.TopLeft));
}
