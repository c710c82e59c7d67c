namespace Flagfall.Scenes;

/// <summary>The pictures of a level, and ways to lay them out.</summary>
public static class Pieces
{
    public const float Volume = 0.8f;

    const float HopHeight = 0.5f;
    const float HopSeconds = 0.2f;
    const float HopStagger = 0.05f;

    /// <summary>In a level's record, a bare name is a stock picture.</summary>
    public static Picture Named(string name) => name.Contains('/') ? name : $"emoji/{name}";

    /// <summary>Adds a picture of a given width on an unscaled node of its own.</summary>
    public static Sprite AddPiece(this Node parent, string name, Vector2 at, float width, int order = PuzzleOrders.Piece)
    {
        var picture = Named(name);
        var size = picture.Size * width / picture.Size.X;
        return parent.AddChild(name).At(at).Add(new Sprite { Picture = picture, Size = size, Order = order });
    }

    /// <summary>Stretches a nine-slice picture, such as "puzzles/card", over an area.</summary>
    public static Sprite AddPanel(this Node parent, string name, Rect area, int order = PuzzleOrders.Slot) =>
        parent.AddChild(name).At(area.Center).Add(new Sprite { Picture = name, Size = area.Size, Order = order });

    /// <summary>Adds a square white card with a picture on it.</summary>
    public static Node AddTile(this Node parent, string name, Vector2 at, float size)
    {
        var card = parent.AddPanel("puzzles/card", Rect.Around(at, new(size))).Node;
        card.Name = name;
        card.AddPiece(name, new(0, 0.04f), size * 0.74f);
        return card;
    }

    /// <summary>The middles of equal cells, in reading order; a short last row is centred.</summary>
    public static Vector2[] Cells(this Rect area, int count, int rows = 1)
    {
        int columns = (count + rows - 1) / rows;
        return [.. Enumerable.Range(0, count).Select(index =>
        {
            var (row, column) = Math.DivRem(index, columns);
            float indent = (columns - Math.Min(columns, count - row * columns)) / 2f;
            return area.At(new((indent + column + 0.5f) / columns, 1 - (row + 0.5f) / rows));
        })];
    }

    /// <summary>Makes a node answer presses within a square.</summary>
    public static TapToAction Tappable(this Node node, float size, Action onTap)
    {
        node.Add(new BoxCollider { Size = new(size) });
        return node.Add(new TapToAction { onTap = onTap });
    }

    /// <summary>Sends a wave of happy hops through some nodes.</summary>
    public static void Hop(this IEnumerable<Node> nodes)
    {
        foreach (var (index, node) in nodes.Index())
        {
            node.MoveYTo(node.Position.Y + HopHeight, HopSeconds).After(index * HopStagger).Loop(2, LoopMode.Yoyo);
        }
    }

    /// <summary>Gives an action that turns a sticker into another, with a puff and a bounce.</summary>
    public static Action Becoming(this Sprite sprite, string name)
    {
        var frames = sprite.Node.Add(new AnimFrameControl { listSprite = [sprite.Picture!, Stickers.Of(name, sprite)] });
        var puff = Effects.Poof(sprite.Node, sprite.Size.X / 2);
        return () =>
        {
            frames.ChangeSprite(1);
            puff.Play();
            sprite.Node.PunchScale(0.2f * sprite.Node.Scale.X, 0.4f, vibrato: 6);
        };
    }

    public static void PlaySound(string name) => PuzzleSounds.Play(Clip.Named(name), Volume);
}
