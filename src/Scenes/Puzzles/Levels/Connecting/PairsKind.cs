namespace Flagfall.Scenes;

/// <summary>Things that go together: the first of each pair stands in the upper row.</summary>
/// <param name="Order">Whose partner stands at each place of the lower row; -1 for the spare.</param>
/// <param name="Spare">A picture in the lower row that is nobody's partner, though it looks as if it might be.</param>
public sealed record PairsLevel(string[][] Pairs, int[] Order, string? Spare = null) : LevelRecord;

/// <summary>Link each picture of one row to its partner in the other.</summary>
sealed class PairsKind() : PuzzleKind<PairsLevel>("pairs", PuzzleJson.Default.PairsLevelArray)
{
    protected override void Build(LevelFrame level, PairsLevel record)
    {
        level.AddBoard(LevelFrame.Whole);
        int count = record.Pairs.Length;
        float size = MathF.Min(2.7f, 12f / record.Order.Length);
        var area = LevelFrame.Whole.Grown(-0.6f);
        Vector2[][] places = [area.Cells(count), area.Cells(record.Order.Length)];
        ConnectPoint Add(int pair, int row, int place)
        {
            var inward = new Vector2(0, row == 0 ? -1 : 1);
            var point = new ConnectPoint { id = row, idPoint = pair };
            string picture = pair < 0 ? record.Spare! : record.Pairs[pair][row];
            return level.Dynamic.AddLinkTile(point, picture, places[row][place] - inward * 2.5f, size, inward);
        }

        List<ConnectPoint> upper = [.. Enumerable.Range(0, count).Select(pair => Add(pair, 0, pair))];
        List<ConnectPoint> lower = [.. Enumerable.Range(0, count).Select(pair => Add(pair, 1, record.Order.IndexOf(pair)))];
        var spare = record.Spare is null ? null : Add(-1, 1, record.Order.IndexOf(-1));

        var game = new ConnectController { listPoints = upper, number = count };
        level.AddLinkingGame(game, [.. upper, .. lower, .. spare is null ? [] : new[] { spare }]);
        AddHint(level, upper);

        Gesture Link(ConnectPoint from, ConnectPoint to) => Gesture.Drag(from.startTrans, to.startTrans);
        level.Solution.Right = () => game.LetGo().Concat(upper
            .Where(point => point.otherPoint?.idPoint != point.idPoint)
            .Select(point => Link(point, lower[point.idPoint])));
        level.Solution.Wrong = spare is null
            ? () => upper.Select(point => Link(point, lower[(point.idPoint + 1) % count]))
            : () => upper.Select(point => Link(point, point.idPoint == 0 ? spare : lower[point.idPoint]));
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
