namespace Flagfall.Scenes;

/// <summary>Things in their right order.</summary>
/// <param name="FirstIsGiven">The first is in its place already, where the order could be read both ways.</param>
public sealed record OrderLevel(string[] Things, bool FirstIsGiven = false) : LevelRecord;

/// <summary>Put balls into a row of sockets in the right order.</summary>
abstract class OrderKind(string name) : PuzzleKind<OrderLevel>(name, PuzzleJson.Default.OrderLevelArray)
{
    protected override void Build(LevelFrame level, OrderLevel record)
    {
        int count = record.Things.Length;
        float width = MathF.Min(2.5f, 11f / count);
        var sockets = new SocketLevel(level);
        int given = record.FirstIsGiven ? 1 : 0;
        foreach (var (thing, at) in record.Things.Skip(given).Jumbled(record).Zip(level.AddTable(count - given)))
        {
            sockets.AddBall(thing, at, width);
        }

        foreach (var (step, at) in LevelFrame.Board.Grown(-0.3f).Cells(count).Index())
        {
            var place = Furnish(level, at, step, count, width);
            if (step < given)
            {
                level.Dynamic.AddToken(Pieces.Named(record.Things[step]), place, width, Tokens.Card).Order = PuzzleOrders.Slot;
            }
            else
            {
                sockets.AddSocket(record.Things[step], place, width);
            }
        }

        level.Map.hintType = count <= 4 ? HintType.SortObject : HintType.Other;
    }

    /// <summary>Adds what shows a socket's rank around its cell, and gives the socket's place.</summary>
    protected abstract Vector2 Furnish(LevelFrame level, Vector2 cell, int step, int count, float width);
}

/// <summary>From first to last, along arrows.</summary>
sealed class StagesKind() : OrderKind("stages")
{
    protected override Vector2 Furnish(LevelFrame level, Vector2 cell, int step, int count, float width)
    {
        float spacing = (LevelFrame.Board.Width - 0.6f) / count;
        if (step > 0)
        {
            float room = MathF.Min(1.1f, spacing - 1.1f * width);
            level.Static.AddPiece("puzzles/props/arrow", cell - new Vector2(spacing / 2, 0), room, PuzzleOrders.Slot);
        }

        return cell;
    }
}

/// <summary>From small to big, up a flight of steps.</summary>
sealed class SizesKind() : OrderKind("sizes")
{
    const float Floor = -1.15f;
    const float LowestStep = 0.6f, HighestStep = 1.9f;

    protected override Vector2 Furnish(LevelFrame level, Vector2 cell, int step, int count, float width)
    {
        float share = step / (count - 1f);
        float height = float.Lerp(LowestStep, HighestStep, share);
        var pillar = Rect.Around(new(cell.X, Floor + height / 2), new(width + 0.4f, height));
        level.Static.AddPanel("puzzles/card", pillar, PuzzleOrders.Slot - 1).Color = Color.Lerp(Theme.Blue, Theme.Green, share);
        return new(cell.X, pillar.Max.Y + 0.52f * width);
    }
}
