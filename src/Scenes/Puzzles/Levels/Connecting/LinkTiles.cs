namespace Flagfall.Scenes;

/// <summary>The tiles, pegs and lines of the connecting puzzles.</summary>
static class LinkTiles
{
    const int LineOrder = PuzzleOrders.Piece + 1;

    static readonly Picture Twist = "puzzles/twist";

    /// <summary>Makes a tile a point whose line starts from a peg on one of its sides, or with no side from behind its middle.</summary>
    public static T AddLinkTile<T>(this Node parent, T point, string picture, Vector2 at, float size, Vector2 side) where T : LinePoint
    {
        var tile = parent.AddTile(picture, at, size);
        tile.Add(new BoxCollider { Size = new(size + 0.3f) });
        tile.AddLine().Order = side == Vector2.Zero ? PuzzleOrders.Slot - 2 : LineOrder;
        point.startTrans = side == Vector2.Zero ? tile : tile.AddPeg(side * size / 2);
        point.trueFrame = tile.AddPanel("puzzles/halo", Rect.Around(Vector2.Zero, new(size + 0.3f)), PuzzleOrders.Slot - 1).Node.Hidden();
        (point.green, point.red) = (Color.Hex("#5fd23c"), Theme.Red);
        return tile.Add(point);
    }

    public static Node AddPeg(this Node tile, Vector2 at) => tile.AddPiece("puzzles/peg", at, 0.52f, LineOrder + 1).Node;

    public static Line AddLine(this Node node)
    {
        node.Add<LineRendererHelper>();
        return node.Add(new Line { Width = 0.18f, Outline = 0.05f, OutlineColor = Theme.Ink, Order = LineOrder, Texture = Twist });
    }

    /// <summary>Goes before a solution: a point that is still selected would link itself to whatever is pressed next.</summary>
    public static IEnumerable<Gesture> LetGo<T>(this LinkingGame<T> game) where T : LinePoint =>
        game.tempPoint is null ? [] : [new(LevelFrame.Whole.Grown(-0.3f).At(Anchor.Left))];

    /// <summary>Adds the mechanic, which rests once it is won while the linked tiles light up.</summary>
    public static void AddLinkingGame<T>(this LevelFrame level, LinkingGame<T> game, IEnumerable<LinePoint> points) where T : LinePoint
    {
        level.AddGame(game).onWrong = level.Wince;
        level.Won += () =>
        {
            game.Enabled = false;
            points.Select(point => point.Node.Children[0]).Hop();
        };
    }
}
