namespace Flagfall.Engine;

/// <summary>From where an image is filled when only a share of it shows.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>Like a clock's hand from twelve.</summary>
    Clockwise,
}

/// <summary>A picture in its node's rectangle, or without one a flat colour. It keeps its shape unless it is sliced or stretched.</summary>
public sealed class Image : Renderer, IPointerTarget
{
    static readonly int[] Fan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6];

    public Picture? Picture { get; set; }

    public bool Stretched { get; set; }

    public bool Grey { get; set; }

    /// <summary>The size of a sliced picture's borders: the node's units to one of its pixels.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share that shows, from 0 to 1. A sliced picture shrinks and keeps its ends; any other is cut.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>Whether the pointer stops here. Off by default, so that decoration never swallows a tap.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Promises that the image is opaque and fills the screen: unless it is fading, nothing behind it is drawn.</summary>
    public bool IsBackdrop { get; set; }

    /// <summary>Promises that a sliced picture is opaque inside its borders, as a dialog's paper is.</summary>
    public bool OpaqueInside { get; set; }

    public override Rect? Bounds => Node.Rect;

    public override Rect? Opaque => OpaqueInside && Picture is { IsSliced: true } picture && Fill >= 1
        ? Painter.SlicedCentre(picture, Node.Rect, BorderScale)
        : null;

    /// <summary>Where the fill begins on the screen: a bar in a mirrored layout fills from its right.</summary>
    FillFrom Start => (FillFrom, Node.RunsRightToLeft) switch
    {
        (FillFrom.Left, true) => FillFrom.Right,
        (FillFrom.Right, true) => FillFrom.Left,
        var (from, _) => from,
    };

    Rect FilledPart => Start switch
    {
        FillFrom.Right => new(1 - Fill, 0, Fill, 1),
        FillFrom.Bottom => new(0, 0, 1, Fill),
        FillFrom.Top => new(0, 1 - Fill, 1, Fill),
        _ => new(0, 0, Fill, 1),
    };

    protected internal override void Draw(Painter painter)
    {
        var picture = Grey ? Picture?.Grey : Picture;
        var area = Node.Rect;
        if (picture is { IsSliced: false } && !Stretched)
        {
            area = Rect.Around(area.Center, picture.Size * MathF.Min(area.Width / picture.Size.X, area.Height / picture.Size.Y));
        }

        var part = FilledPart;
        var filled = new Rect(area.At(part.Min), area.At(part.Max));
        if (picture is null)
        {
            painter.Fill(filled, Color.White);
        }
        else if (FillFrom == FillFrom.Clockwise && Fill < 1)
        {
            DrawSweep(painter, picture, area);
        }
        else if (picture.IsSliced)
        {
            painter.DrawSliced(picture, KeepingEnds(filled, area), BorderScale, Color.White);
        }
        else
        {
            painter.Draw(picture, filled, part, Color.White);
        }
    }

    // A bar grows from a dot as wide as it is tall: anything narrower would be a sliver without round ends.
    Rect KeepingEnds(Rect filled, Rect area)
    {
        if (FillFrom != FillFrom.Left || Fill <= 0 || area.Width <= area.Height)
        {
            return filled;
        }

        float width = float.Lerp(area.Height, area.Width, Fill);
        return new(Start == FillFrom.Left ? area.Min.X : area.Max.X - width, area.Min.Y, width, area.Height);
    }

    // A fan from the centre through twelve o'clock and the four corners, each held back to where the hand stands.
    void DrawSweep(Painter painter, Picture picture, Rect area)
    {
        ReadOnlySpan<float> stops = [0, 45, 135, 225, 315, 360];
        Span<Vector2> parts = stackalloc Vector2[stops.Length + 1];
        Span<Vector2> points = stackalloc Vector2[parts.Length];
        (parts[0], points[0]) = (Anchor.Center, area.Center);
        for (int i = 0; i < stops.Length; i++)
        {
            var hand = Maths.Direction(90 - MathF.Min(stops[i], Fill * 360));
            parts[i + 1] = Anchor.Center + hand / (2 * MathF.Max(MathF.Abs(hand.X), MathF.Abs(hand.Y)));
            points[i + 1] = area.At(parts[i + 1]);
        }

        painter.Mesh(picture, area.Width / picture.Size.X, points, parts, Fan, Color.White);
    }
}
