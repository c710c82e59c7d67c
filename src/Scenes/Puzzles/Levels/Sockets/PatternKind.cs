namespace Flagfall.Scenes;

/// <summary>A pattern, written a letter a place: "a" is the first of <paramref name="Things"/>, and a capital is a gap to fill.</summary>
/// <param name="Spare">The letters of the balls that no gap needs.</param>
public sealed record PatternLevel(string[] Things, string[] Rows, string Spare = "") : LevelRecord
{
    public string ThingOf(char letter) => Things[char.ToLowerInvariant(letter) - 'a'];
}

/// <summary>Fill the gaps of a pattern: one that repeats, or a square with each thing once in every row and column.</summary>
sealed class PatternKind(string name) : PuzzleKind<PatternLevel>(name, PuzzleJson.Default.PatternLevelArray)
{
    static readonly Rect SideBoard = new(-7.8f, -5.4f, 10.6f, 9.2f);
    static readonly Rect SideTray = new(3.2f, -5.3f, 4.6f, 9);

    protected override void Build(LevelFrame level, PatternLevel record)
    {
        string letters = string.Concat(record.Rows);
        char[] balls = letters.Where(char.IsUpper).Concat(record.Spare).Jumbled(record);
        bool isTall = record.Rows.Length > 2;
        var places = isTall ? AddSideTable(level, balls.Length) : level.AddTable(balls.Length);

        var room = (isTall ? SideBoard : LevelFrame.Board).Grown(-0.45f);
        var counts = new Vector2(record.Rows[0].Length, record.Rows.Length);
        float cell = MathF.Min(2.5f, MathF.Min(room.Width / counts.X, room.Height / counts.Y));
        float width = MathF.Min(2.05f, 0.86f * cell);
        var sockets = new SocketLevel(level);
        foreach (var (letter, at) in letters.Zip(Rect.Around(room.Center, counts * cell).Cells(letters.Length, record.Rows.Length)))
        {
            if (char.IsUpper(letter))
            {
                sockets.AddSocket(record.ThingOf(letter), at, width);
            }
            else
            {
                level.Dynamic.AddToken(Pieces.Named(record.ThingOf(letter)), at, 0.94f * cell, Tokens.Card).Order = PuzzleOrders.Slot;
            }
        }

        foreach (var (letter, at) in balls.Zip(places))
        {
            sockets.AddBall(record.ThingOf(letter), at, width);
        }
    }

    static Vector2[] AddSideTable(LevelFrame level, int balls)
    {
        level.AddBoard(SideBoard);
        level.Static.AddPanel("puzzles/tray", SideTray, PuzzleOrders.Board);
        return SideTray.Grown(-0.1f).Cells(balls, balls <= 4 ? balls : (balls + 1) / 2);
    }
}
