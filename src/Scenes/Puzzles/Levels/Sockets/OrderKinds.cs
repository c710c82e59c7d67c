namespace Flagfall.Scenes;

/// <summary>Things in their right order.</summary>
/// <param name="FirstIsGiven">The first is in its place already, where the order could be read both ways.</param>
/// <param name="LastIsGiven">The last is in its place already, and the rest is worked out backwards from it.</param>
/// <param name="Spare">Look as if they belong, and have no place.</param>
/// <param name="Reversed">The row runs from the last to the first.</param>
/// <param name="Misleading">The pictures are drawn the larger the smaller the thing, so that the eye cannot be trusted.</param>
public sealed record OrderLevel(string[] Things, bool FirstIsGiven = false, string[]? Spare = null, bool Reversed = false,
    bool Misleading = false, bool LastIsGiven = false) : LevelRecord;

/// <summary>Put balls into a row of sockets in the right order.</summary>
abstract class OrderKind(string name) : PuzzleKind<OrderLevel>(name, PuzzleJson.Default.OrderLevelArray)
{
    protected override void Build(LevelFrame level, OrderLevel record)
    {
        int count = record.Things.Length;
        string[] row = record.Reversed ? [.. record.Things.Reverse()] : record.Things;
        bool IsGiven(int step)
        {
            int rank = record.Reversed ? count - 1 - step : step;
            return (record.FirstIsGiven && rank == 0) || (record.LastIsGiven && rank == count - 1);
        }

        string[] loose = [.. row.Where((_, step) => !IsGiven(step)), .. record.Spare ?? []];
        float width = MathF.Min(2.5f, 11f / loose.Length);
        var sockets = new SocketLevel(level);
        foreach (var (thing, at) in loose.Jumbled(record).Zip(level.AddTable(loose.Length)))
        {
            sockets.AddBall(thing, at, record.Misleading ? width * DrawnShare(Array.IndexOf(record.Things, thing), count) : width);
        }

        width = MathF.Min(2.5f, 11f / count);
        foreach (var (step, at) in LevelFrame.Board.Grown(-0.3f).Cells(count).Index())
        {
            var place = Furnish(level, at, record.Reversed ? count - 1 - step : step, count, width, record.Reversed);
            if (IsGiven(step))
            {
                level.Dynamic.AddToken(Pieces.Named(row[step]), place, width, Tokens.Card).Order = PuzzleOrders.Slot;
            }
            else
            {
                sockets.AddSocket(row[step], place, width);
            }
        }

        level.Map.hintType = count <= 4 ? HintType.SortObject : HintType.Other;
    }

    // The first of the order is drawn largest and the last smallest; a spare keeps the common size.
    static float DrawnShare(int rank, int count) => rank < 0 ? 0.85f : float.Lerp(1.05f, 0.6f, rank / (count - 1f));

    /// <summary>Adds what shows a socket's rank around its cell, and gives the socket's place.</summary>
    /// <param name="step">The socket's rank in the order, which a reversed row counts from the right.</param>
    protected abstract Vector2 Furnish(LevelFrame level, Vector2 cell, int step, int count, float width, bool reversed);
}

/// <summary>From first to last, along arrows.</summary>
sealed class StagesKind() : OrderKind("stages")
{
    protected override Vector2 Furnish(LevelFrame level, Vector2 cell, int step, int count, float width, bool reversed)
    {
        float spacing = (LevelFrame.Board.Width - 0.6f) / count;
        // Left of every cell but the leftmost, an arrow from the earlier of the two to the later.
        if (reversed ? step < count - 1 : step > 0)
        {
            float room = MathF.Min(1.1f, spacing - 1.1f * width);
            var arrow = level.Static.AddPiece("puzzles/props/arrow", cell - new Vector2(spacing / 2, 0), room, PuzzleOrders.Slot);
            arrow.Node.Rotation = reversed ? 180 : 0;
        }

        return cell;
    }
}

/// <summary>From small to big, up a flight of steps.</summary>
sealed class SizesKind() : OrderKind("sizes")
{
    const float Floor = -1.15f;
    const float LowestStep = 0.6f, HighestStep = 1.9f;

    protected override Vector2 Furnish(LevelFrame level, Vector2 cell, int step, int count, float width, bool reversed)
    {
        float share = step / (count - 1f);
        float height = float.Lerp(LowestStep, HighestStep, share);
        var pillar = Rect.Around(new(cell.X, Floor + height / 2), new(width + 0.4f, height));
        level.Static.AddPanel("puzzles/card", pillar, PuzzleOrders.Slot - 1).Color = Color.Lerp(Theme.Blue, Theme.Green, share);
        return new(cell.X, pillar.Max.Y + 0.52f * width);
    }
}
