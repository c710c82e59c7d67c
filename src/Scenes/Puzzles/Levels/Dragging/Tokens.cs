namespace Flagfall.Scenes;

/// <summary>What the dragging puzzles are furnished with.</summary>
static class Tokens
{
    public const string Card = "puzzles/props/tile", Ball = "puzzles/props/ball";

    /// <summary>Seconds in which a dropped piece is taken or goes home.</summary>
    const float SettleSeconds = 0.7f;

    /// <summary>Only a piece's very middle sets a slot off, so it is never over two at once.</summary>
    const float CoreRadius = 0.1f;

    /// <summary>Seconds that a wave across the level takes for each unit.</summary>
    const float WaveLag = 0.02f;

    /// <summary>A tray that lies on a setting.</summary>
    static readonly Rect InnerTray = new(-7.2f, -5.05f, 14.4f, 2.7f);

    public static Token AddToken(this Node parent, Picture picture, Vector2 at, float width, Picture? backing = null) =>
        parent.AddChild(picture.Name).At(at).Add(new Token
        {
            Picture = picture,
            Width = width,
            Backing = backing,
            Order = PuzzleOrders.Piece,
            Delay = WaveDelay(at),
        });

    /// <summary>Makes a token a piece that slots notice.</summary>
    public static T AsPiece<T>(this Token token, T piece, Func<Node, bool> isHeld) where T : Piece
    {
        token.IsHeld = () => isHeld(token.Node);
        token.Node.Add(new CircleCollider { Radius = CoreRadius });
        return token.Node.Add(piece);
    }

    /// <summary>Makes a token a piece that is picked up by pressing on it.</summary>
    public static T AsPiece<T>(this Token token, T piece, GrippingGame<T> game) where T : Piece
    {
        var grip = token.Node.AddChild("Grip");
        grip.Add(new BoxCollider { Size = new(token.Width) });
        (grip.Layer, game.lay) = (Layers.Grip, LayerMask.Of(Layers.Grip));
        return token.AsPiece(piece, game.Holds);
    }

    public static Token Look(this Piece piece) => piece.Node.Get<Token>();

    /// <summary>Adds a slot that notices pieces anywhere in an area, and whose own place is where it keeps them.</summary>
    public static T AddSlot<T>(this Node parent, T slot, Vector2 at, Rect reach) where T : Component
    {
        var node = parent.AddChild(typeof(T).Name).At(at);
        node.Add(new BoxCollider { IsTrigger = true, Size = reach.Size, Offset = reach.Center - at });
        return node.Add(slot);
    }

    /// <inheritdoc cref="AddSlot{T}(Node, T, Vector2, Rect)"/>
    public static T AddSlot<T>(this Node parent, T slot, Vector2 at, float size) where T : Component =>
        parent.AddSlot(slot, at, Rect.Around(at, new(size)));

    /// <summary>Lays out a board with a tray below it, or a setting with a tray on it, and gives the tray's places.</summary>
    public static Vector2[] AddTable(this LevelFrame level, int pieces, string? setting = null)
    {
        if (setting is null)
        {
            level.AddBoard(LevelFrame.Board);
            level.AddTray();
            return LevelFrame.Tray.Grown(-0.2f).Cells(pieces);
        }

        level.AddSetting(setting);
        level.Static.AddPanel("puzzles/tray", InnerTray, PuzzleOrders.Board + 1);
        return InnerTray.Grown(-0.2f).Cells(pieces);
    }

    /// <summary>The width at which so many pieces fit side by side on a tray.</summary>
    public static float WidthFor(int pieces, float most = 2.2f) => MathF.Min(most, 12.4f / pieces);

    /// <summary>Adds a name plate.</summary>
    public static void AddPlate(this Node parent, string key, Vector2 at, float width)
    {
        var plate = parent.AddPanel("puzzles/card", Rect.Around(at, new(width, 0.95f)), PuzzleOrders.Slot + 1).Node;
        plate.AddChild("Name").Box(0, 0.04f, (width - 0.4f) * Picture.PixelsPerUnit, 70).Scaled(1 / Picture.PixelsPerUnit)
            .Add(new Label { Style = Theme.Text.Figure with { Size = 52 }, Key = key, Order = PuzzleOrders.Slot + 2 });
    }

    /// <summary>The winning scene of most kinds: the spare pieces go, and a wave of hops runs twice through everything else.</summary>
    public static void CheerOnWin<T>(this LevelFrame level, Func<T, bool> isSpare) where T : Piece => level.Won += () =>
    {
        foreach (var piece in level.Dynamic.GetAllInChildren<T>().Where(isSpare))
        {
            piece.Node.FadeTo(0, 0.3f);
        }

        var tokens = level.Dynamic.GetAllInChildren<Token>();
        void Wave() => tokens.ForEach(token => token.Hop(WaveDelay(token.Node.Position)));
        level.Dynamic.Sequence().Call(Wave).Pause(SettleSeconds).Call(Wave);
    };

    /// <summary>Shows a piece's displeasure at a wrong place, and the mascot's.</summary>
    public static void Reject(this LevelFrame level, Piece piece)
    {
        piece.Look().Wobble();
        level.Wince(aloud: false);
    }

    /// <summary>The gesture that takes a piece somewhere.</summary>
    public static Gesture CarryTo(this Piece piece, Vector2 goal) => new(piece.Node.Position, goal) { Pause = SettleSeconds };

    /// <summary>Mixes things up, always the same way for one level, and leaves at most one in its place.</summary>
    public static T[] Jumbled<T>(this IEnumerable<T> things, LevelRecord record)
    {
        const uint Scatter = 2654435761;
        uint hash = record.Name.Aggregate(0u, (sum, letter) => (sum + letter) * Scatter);
        var mixed = things.Index().ToArray();
        do
        {
            mixed = [.. mixed.OrderBy(_ => hash = (hash + 1) * Scatter)];
        }
        while (mixed.Where((thing, place) => thing.Index == place).Count() > 1);
        return [.. mixed.Select(thing => thing.Item)];
    }

    static float WaveDelay(Vector2 at) => (at.X - LevelFrame.Whole.Min.X) * WaveLag;
}
