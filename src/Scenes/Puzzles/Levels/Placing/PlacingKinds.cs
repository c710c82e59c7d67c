namespace Flagfall.Scenes;

/// <summary>Those who wait, from left to right, each with what is to be brought there.</summary>
/// <param name="Spare">What nobody waits for.</param>
public sealed record PlacingLevel(Dictionary<string, string> Pairs, string[]? Spare = null, string? Setting = null) : LevelRecord;

/// <summary>Bring each piece to the picture that it belongs to.</summary>
abstract class PlacingKind(string name) : PuzzleKind<PlacingLevel>(name, PuzzleJson.Default.PlacingLevelArray)
{
    static readonly Rect Room = new(-7.4f, -1.9f, 14.8f, 5.3f);

    protected override void Build(LevelFrame level, PlacingLevel record)
    {
        int count = record.Pairs.Count;
        var game = level.AddGame(new TapToMoveToPoint { tapObjectCount = count });

        // A piece left lying might be out of reach under the HUD.
        game.endDragAction = () => game.Current!.MoveToStart();

        // Question marks show where the pieces go, until the first is picked up.
        var prompts = game.Node.AddChild("Prompts");
        game.startDragAction = game.HideChild;

        string[] things = [.. record.Pairs.Values, .. record.Spare ?? []];
        var pieces = new TapObject[things.Length];
        foreach (var ((id, thing), at) in things.Index().Jumbled(record).Zip(level.AddTable(things.Length, record.Setting)))
        {
            var token = level.Dynamic.AddToken(Stickers.Loose(thing), at, Tokens.WidthFor(things.Length, 2));
            pieces[id] = token.AsPiece(new TapObject { id = id }, game);
        }

        var cells = Room.Cells(count);
        foreach (var (id, host) in record.Pairs.Keys.Index())
        {
            var (look, place, width) = AddHost(level, host, cells[id].X, Tokens.WidthFor(count, 3.4f));
            prompts.AddPiece("puzzles/props/question", place, 0.9f, PuzzleOrders.Slot + 1).Node.Pulsing();
            var reach = Rect.Around(cells[id], new(Room.Width / count - 0.3f, Room.Height));
            var slot = level.Dynamic.AddSlot(new CheckOverLapObj { id = id }, place, reach);
            slot.onRejected = piece =>
            {
                level.ShowWrong(piece.Node.Position);
                look.Wobble();
            };

            var token = pieces[id].Look();
            pieces[id].actionOnSet = () =>
            {
                token.RestingScale = width / token.Width;
                token.Sparkle();
                look.Hop();
            };
        }

        level.CheerOnWin<TapObject>(piece => !piece.isSet);
        level.Solution.Right = () => pieces.Take(count).Where(piece => !piece.isSet).Select(piece => piece.CarryTo(cells[piece.id]));
        level.Solution.Wrong = () => pieces.Select(piece => piece.CarryTo(cells[(piece.id + 1) % count]));
    }

    /// <summary>Adds one who waits, and says where its piece will lie and how wide.</summary>
    protected abstract (Token Look, Vector2 Place, float Width) AddHost(LevelFrame level, string host, float x, float width);
}

/// <summary>Hand each worker the tool of the trade.</summary>
sealed class ToolsKind() : PlacingKind("tools")
{
    const float DeskTop = 0.6f;

    protected override (Token, Vector2, float) AddHost(LevelFrame level, string host, float x, float width)
    {
        float height = MathF.Min(width, 2.7f);
        var worker = level.Dynamic.AddToken(Stickers.Of(host, height), new(x, DeskTop + 0.42f * height), height);
        (worker.Order, worker.CastsShadow) = (PuzzleOrders.Slot - 1, false);
        var desk = new Rect(x - 0.55f * width, DeskTop - 1.85f, 1.1f * width, 1.85f);
        level.Static.AddPanel("puzzles/props/desk", desk);
        return (worker, desk.Center - new Vector2(0, 0.12f), 1.35f);
    }
}

/// <summary>Take each one home.</summary>
sealed class HomesKind() : PlacingKind("homes")
{
    const float Ground = -1.6f;

    protected override (Token, Vector2, float) AddHost(LevelFrame level, string host, float x, float width)
    {
        width *= 1.1f;
        var home = level.Dynamic.AddToken(Stickers.Of(host, width), new(x, Ground + width / 2), width);
        home.Order = PuzzleOrders.Slot;
        return (home, new(x, Ground + 0.25f * width), 0.5f * width);
    }
}
