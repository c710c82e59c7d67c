namespace Flagfall.Scenes;

/// <summary>Stock pictures with an outline of ink, so that they stand out from scenery as our own art does.</summary>
public static class Stickers
{
    /// <summary>In world units, whatever the picture's size.</summary>
    const float OutlineWidth = 0.05f;

    /// <summary>As a share of the picture's width.</summary>
    const float LooseEdge = 0.028f;

    /// <inheritdoc cref="Pieces.AddPiece"/>
    public static Sprite AddSticker(this Node parent, string name, Vector2 at, float width, int order = PuzzleOrders.Piece)
    {
        var sprite = parent.AddPiece(name, at, width, order);
        sprite.Picture = Of(name, sprite);
        return sprite;
    }

    /// <summary>A picture outlined to suit the sprite that is to show it.</summary>
    public static Picture Of(string name, Sprite shownOn) => Of(name, shownOn.Size.X * shownOn.Node.Scale.X);

    /// <summary>A picture outlined to suit the width at which it is to be shown.</summary>
    public static Picture Of(string name, float width)
    {
        var picture = Pieces.Named(name);
        float share = MathF.Round(OutlineWidth / width, 3);
        return name.StartsWith("puzzles/", StringComparison.Ordinal) ? picture : Inked.Edged(picture, share, Theme.Ink);
    }

    /// <summary>A picture with a white edge, which stands out on a dark tray whatever its colours.</summary>
    public static Picture Loose(string name) => Inked.Edged(Pieces.Named(name), LooseEdge, Color.White);
}
