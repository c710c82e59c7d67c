namespace Flagfall.Scenes;

/// <summary>Chains of three things that go together, from left to right.</summary>
/// <param name="Left">Whose left end stands in each row.</param>
/// <param name="Right">Whose right end stands in each row.</param>
public sealed record TriosLevel(string[][] Chains, int[] Left, int[] Right) : LevelRecord;

/// <summary>Link each picture of the middle column to one on its left and one on its right.</summary>
sealed class TriosKind() : PuzzleKind<TriosLevel>("trios", PuzzleJson.Default.TriosLevelArray)
{
    const int SideGroup = 0;
    const int MiddleGroup = 1;
    const float ColumnSpacing = 5.6f;

    protected override void Build(LevelFrame level, TriosLevel record)
    {
        level.AddBoard(LevelFrame.Whole);
        int count = record.Chains.Length;
        float size = MathF.Min(2.8f, 7 / (float)count);
        var rows = LevelFrame.Whole.Grown(-0.4f).Cells(count, count);
        ConnectPoint230 AddEnd(int chain, bool isLeft)
        {
            var inward = new Vector2(isLeft ? 1 : -1, 0);
            var at = rows[(isLeft ? record.Left : record.Right).IndexOf(chain)] - inward * ColumnSpacing;
            var point = new ConnectPoint230 { id = SideGroup, idPoint = chain, isLeft = isLeft };
            return level.Dynamic.AddLinkTile(point, record.Chains[chain][isLeft ? 0 : 2], at, size, inward);
        }

        var chains = Enumerable.Range(0, count).Select(chain => (
            Left: AddEnd(chain, isLeft: true),
            Middle: AddMiddle(level, chain, record.Chains[chain][1], rows[chain], size),
            Right: AddEnd(chain, isLeft: false))).ToList();
        var game = new ConnectMultiController
        {
            listPoints = chains.ConvertAll(chain => chain.Middle),
            onDrag = () => Pieces.PlaySound("puzzle/pick"),
        };
        level.AddLinkingGame(game, chains.SelectMany(chain => new LinePoint[] { chain.Left, chain.Middle, chain.Right }));

        // A stroke keeps clear of the middle column until it is level with its own tile.
        Vector2 Beside(ConnectMidPoint middle, int side) => middle.Node.Position + new Vector2(side * size, 0);
        Gesture Link(ConnectPoint230 left, ConnectMidPoint middle, ConnectPoint230 right) =>
            new(left.startTrans.Position, Beside(middle, -1), Beside(middle, 1), right.startTrans.Position);
        level.Solution.Right = () => game.LetGo().Concat(chains
            .Where(chain => chain.Left.midPoint != chain.Middle || chain.Right.midPoint != chain.Middle)
            .Select(chain => Link(chain.Left, chain.Middle, chain.Right)));
        level.Solution.Wrong = () => chains.Select((chain, index) => Link(chain.Left, chain.Middle, chains[(index + 1) % count].Right));
    }

    static ConnectMidPoint AddMiddle(LevelFrame level, int chain, string picture, Vector2 at, float size)
    {
        var middle = level.Dynamic.AddLinkTile(new ConnectMidPoint { id = MiddleGroup, idPoint = chain }, picture, at, size, Vector2.Zero);
        (middle.leftTrans, middle.righTrans) = (middle.Node.AddPeg(new(-size / 2, 0)), middle.Node.AddPeg(new(size / 2, 0)));
        (middle.leftLine, middle.rightLine) = (middle.leftTrans.AddLine(), middle.righTrans.AddLine());
        return middle;
    }
}
