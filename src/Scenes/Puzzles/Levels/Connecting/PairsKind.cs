namespace Flagfall.Scenes;

/// <summary>Things that go together: the first of each pair stands in the upper row.</summary>
/// <param name="Order">Whose partner stands at each place of the lower row.</param>
public sealed record PairsLevel(string[][] Pairs, int[] Order) : LevelRecord;

/// <summary>Link each picture of one row to its partner in the other.</summary>
sealed class PairsKind() : PuzzleKind<PairsLevel>("pairs", PuzzleJson.Default.PairsLevelArray)
{
    protected override void Build(LevelFrame level, PairsLevel record)
    {
        level.AddBoard(LevelFrame.Whole);
        int count = record.Pairs.Length;
        float size = MathF.Min(2.7f, 12f / count);
        var places = LevelFrame.Whole.Grown(-0.6f).Cells(count);
        ConnectPoint Add(int pair, int row, int place)
        {
            var inward = new Vector2(0, row == 0 ? -1 : 1);
            var point = new ConnectPoint { id = row, idPoint = pair };
            return level.Dynamic.AddLinkTile(point, record.Pairs[pair][row], places[place] - inward * 2.5f, size, inward);
        }

        List<ConnectPoint> upper = [.. Enumerable.Range(0, count).Select(pair => Add(pair, 0, pair))];
        List<ConnectPoint> lower = [.. Enumerable.Range(0, count).Select(pair => Add(pair, 1, record.Order.IndexOf(pair)))];
        var game = new ConnectController { listPoints = upper, number = count };
        level.AddLinkingGame(game, upper.Concat(lower));
        AddHint(level, upper);

        Gesture Link(ConnectPoint from, ConnectPoint to) => Gesture.Drag(from.startTrans, to.startTrans);
        level.Solution.Right = () => game.LetGo().Concat(upper
            .Where(point => point.otherPoint?.idPoint != point.idPoint)
            .Select(point => Link(point, lower[point.idPoint])));
        level.Solution.Wrong = () => upper.Select(point => Link(point, lower[(point.idPoint + 1) % count]));
    }

    // Three pairs need only a word of advice; with more, the hand shows a pair and a ring the first picture still free.
    static void AddHint(LevelFrame level, List<ConnectPoint> upper)
    {
        level.Map.hintType = upper.Count <= 3 ? HintType.MatchTwo : HintType.Other;
        var rings = upper.ConvertAll(point => point.startTrans.AddPiece("puzzles/ring", Vector2.Zero, 1, PuzzleOrders.Mark));
        foreach (var ring in rings)
        {
            ring.Color = Theme.Blue;
            ring.Node.Pulsing(0.4f).Hidden().Add(new TutController { isAlwayActive = true });
        }

        var markers = level.Dynamic.Add(new TutEmojiControl { pointList = upper, tutList = rings.ConvertAll(ring => ring.Node) });
        level.Dynamic.Add(new HintObj { actionHint = markers.Checker });
    }
}
