namespace Flagfall.Scenes;

/// <summary>A crowd of one picture, with a look-alike at one place, counted in reading order from 0.</summary>
public sealed record SeekLevel(string Crowd, string Different, int Columns, int Rows, int At) : LevelRecord;

/// <summary>Lay the magnifying glass on the one that is different.</summary>
sealed class SeekKind() : PuzzleKind<SeekLevel>("seek", PuzzleJson.Default.SeekLevelArray)
{
    const float Magnification = 1.5f;

    /// <summary>How near the glass must be to a picture to magnify it at all.</summary>
    const float Focus = 1.1f;

    static readonly Color Faded = Color.White.WithAlpha(0.3f);
    static readonly Rect CrowdArea = new(-7.2f, -4.8f, 11.4f, 8.1f);

    protected override void Build(LevelFrame level, SeekLevel record)
    {
        level.AddBoard(LevelFrame.Whole);
        var slots = new SlotLevel(level);
        var glass = slots.AddPiece("puzzles/props/magnifier", 0, new(5.65f, -0.2f), 3);
        glass.Look().CastsShadow = false;

        var places = CrowdArea.Cells(record.Columns * record.Rows, record.Rows);
        var cell = CrowdArea.Size / new Vector2(record.Columns, record.Rows);
        float width = 0.84f * MathF.Min(cell.X, cell.Y);
        foreach (var (index, at) in places.Index())
        {
            var one = level.Dynamic.AddToken(Pieces.Named(index == record.At ? record.Different : record.Crowd), at, width);
            one.Order = PuzzleOrders.Slot;
            one.Node.Tracking(() => one.RestingScale = Maths.Lerp(Magnification, 1, Vector2.Distance(glass.Node.Position, at) / Focus));
            level.Won += index == record.At ? one.Sparkle : one.Node.Add(new LeanTweenObj { c = Faded }).FadeObject;
        }

        // Only a glass that has been put down counts, or sweeping it over the crowd would win.
        var answer = Rect.Around(places[record.At], cell);
        var spot = level.Dynamic.AddSlot(new PointCheckOverlap { isReve = true, timer = 0 }, answer.Center, answer).Node.Get<Collider>();
        spot.Node.Tracking(() => spot.Enabled = !slots.Game.isDragging && !glass.autoMove);
        slots.Game.onDropped = _ => glass.isFalse = CrowdArea.Contains(glass.Node.Position);

        level.Won += glass.Dragging;
        level.Won += () => glass.Node.MoveTo(answer.Center, 0.2f);
        level.CheerOnWin<DragableObj>(_ => false);
        level.Solution.Right = () => [glass.CarryTo(places[record.At])];
        level.Solution.Wrong = () => [new([glass.startPoint, .. places]) { Speed = 40 }];
    }
}
