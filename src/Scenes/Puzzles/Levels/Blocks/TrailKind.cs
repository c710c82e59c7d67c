/*
 * Builds a stepping-stone puzzle from a grid of letters. FindWay works out the single path of
 * cells, and Build maps it to the stone nodes, so that a tapped stone can be judged by its index
 * in the path. The count of steps taken is the progress state: StepOn compares the index with it,
 * and WalkTo sets it, redraws walker, track and stone colours from it, and wins once it equals the
 * path's length.
 */
namespace Flagfall.Scenes;

/// <summary>Stepping stones, over which exactly one way repeats a pattern from the left edge to the right.</summary>
/// <param name="Rows">A letter a stone: a to d are the pictures of the pattern, and x is the other one.</param>
public sealed record TrailLevel(string Setting, string Walker, string Goal, string[] Pattern, string Other, string[] Rows) : LevelRecord;

/// <summary>Tap the stones that carry the pattern on, each beside the last. A slip sends the walker back to the start.</summary>
sealed class TrailKind() : PuzzleKind<TrailLevel>("trail", PuzzleJson.Default.TrailLevelArray)
{
    const float Spacing = 1.9f;
    const float StoneSize = 1.75f;

    static readonly Color Trodden = Color.Hex("#b6f58a");
    static readonly (int Column, int Row)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    protected override void Build(LevelFrame level, TrailLevel record)
    {
        level.AddSetting(record.Setting);
        level.AddThought(record.Pattern);
        var (columns, rows) = (record.Rows[0].Length, record.Rows.Length);
        // Row 0 is the top. With 7 columns, column 0 lies (0 - 3) * 1.9 = -5.7 from the middle,
        // and columns -1 and 7 give the start and goal just outside the grid.
        Vector2 PlaceOf(int column, int row) =>
            LevelFrame.Whole.Center + new Vector2(column - (columns - 1) / 2f, (rows - 1) / 2f - row) * Spacing;

        // The lists are filled at once because AddStone adds nodes: a lazy query would add them
        // again on each pass.
        var stones = record.Rows
            .Select((letters, row) => letters.Select((letter, column) => AddStone(level, record, letter, PlaceOf(column, row))).ToList())
            .ToList();
        var cells = FindWay(record);
        var way = cells.ConvertAll(cell => stones[cell.Row][cell.Column]);
        var start = level.Static.AddChild("Start").At(PlaceOf(-1, cells[0].Row));
        var goal = level.Static.AddSticker(record.Goal, PlaceOf(columns, cells[^1].Row), StoneSize).Node;
        var path = level.Static.Add(new MyPath { Waypoints = [start, .. way, goal] });
        var walker = level.Dynamic.AddChild("Walker").At(start.Position).Add(new FollowingPath { myPath = path, currentLevel = 1 });
        walker.Node.AddSticker(record.Walker, Vector2.Zero, StoneSize, PuzzleOrders.Mark - 1).Node.Bobbing(0.08f, 0.6f).FacesLeft = true;
        var track = level.Static.AddChild("Track").AddLine();
        (track.Width, track.Color, track.Order) = (0.3f, Theme.Gold, PuzzleOrders.Slot - 1);

        int steps = 0;
        foreach (var stone in stones.SelectMany(row => row))
        {
            stone.Tappable(Spacing, () => StepOn(stone));
        }

        level.Won += () => way.Hop();
        level.Won += () => goal.MoveYTo(goal.Position.Y + StoneSize * 0.8f, 0.4f, Ease.OutBack).After(0.4f);
        level.Solution.Right = () => way.Skip(steps).Select(Gesture.Tap);
        level.Solution.Wrong = () => [Gesture.Tap(way[0]), Gesture.Tap(way[^1])];

        void StepOn(Node stone)
        {
            int place = way.IndexOf(stone);
            // With 3 steps taken, index 3 moves on, 1 is already trodden and does nothing, and 5,
            // or -1 for a stone off the way, is a slip.
            if (place == steps)
            {
                Pieces.PlaySound("puzzle/place");
                WalkTo(steps + 1);
            }
            else if (place < 0 || place > steps)
            {
                level.ShowWrong(stone.Position);
                WalkTo(0);
            }
        }

        void WalkTo(int reached)
        {
            steps = reached;
            bool isAcross = steps == way.Count;
            walker.MoveToLevelInstantly();
            // Level 1 is the start, so n steps lead to level n + 1; the last stone adds one more
            // to reach the goal.
            walker.MoveToLevel(steps + (isAcross ? 2 : 1), null);
            track.Points.Clear();
            track.Points.AddRange(Enumerable.Range(0, steps).SelectMany(path.GetDivededPoints));
            foreach (var (place, stone) in way.Index())
            {
                stone.Get<Sprite>().Color = place < steps ? Trodden : Color.White;
            }

            if (isAcross)
            {
                level.Win();
            }
        }
    }

    static Node AddStone(LevelFrame level, TrailLevel record, char letter, Vector2 at)
    {
        var stone = level.Dynamic.AddPiece("puzzles/stone", at, StoneSize, PuzzleOrders.Slot).Node;
        stone.AddPiece(letter == 'x' ? record.Other : record.Pattern[letter - 'a'], new(0, 0.06f), StoneSize * 0.68f);
        return stone;
    }

    /// <summary>Follows the pattern, and fails on a record that leaves a choice anywhere.</summary>
    static List<(int Column, int Row)> FindWay(TrailLevel record)
    {
        List<(int Column, int Row)> way = [];
        var reachable = record.Rows.Select((_, row) => (Column: 0, Row: row));
        while (way.Count == 0 || way[^1].Column < record.Rows[0].Length - 1)
        {
            // The pattern repeats: with 3 pictures, the fifth stone has 4 % 3 = 1 and must be 'b'.
            char due = (char)('a' + way.Count % record.Pattern.Length);
            // Single throws on no match as well as on several, so a faulty record fails while the
            // level is built. Places outside the grid give null or a zero character, which match
            // no letter, and Except bars cells already used.
            var next = reachable.Except(way)
                .Single(cell => record.Rows.ElementAtOrDefault(cell.Row)?.ElementAtOrDefault(cell.Column) == due);
            way.Add(next);
            reachable = Sides.Select(side => (next.Column + side.Column, next.Row + side.Row));
        }

        return way;
    }
}
