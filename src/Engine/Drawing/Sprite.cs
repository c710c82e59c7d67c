namespace Flagfall.Engine;

/// <summary>A picture in the world, with its pivot on the node.</summary>
public sealed class Sprite : Renderer
{
    Vector2? size;

    public Picture? Picture { get; set; }

    /// <summary>In the node's units. Until it is set, the picture's own size at 100 pixels a unit.</summary>
    public Vector2 Size
    {
        get => size ?? (Picture?.Size ?? Vector2.Zero) / Picture.PixelsPerUnit;
        set => size = value;
    }

    public bool Grey { get; set; }

    public Rect Rect
    {
        get
        {
            var pivot = Picture?.Pivot ?? Anchor.Center;
            return new(-pivot * Size, (Vector2.One - pivot) * Size);
        }
    }

    public override Rect? Bounds => Rect;

    protected internal override void Draw(Painter painter)
    {
        if ((Grey ? Picture?.Grey : Picture) is not { } picture)
        {
            return;
        }

        if (picture.IsSliced)
        {
            painter.DrawSliced(picture, Rect, 1 / Picture.PixelsPerUnit, Color.White);
        }
        else
        {
            painter.Draw(picture, Rect, Color.White);
        }
    }
}
