namespace Flagfall.Scenes;

/// <summary>A crowd of one picture, with a look-alike at one place, counted in reading order from 0.</summary>
/// <param name="Mixed">Pictures that take turns with the crowd's own, so that no one of them stands out.</param>
/// <param name="Decoys">Stand out once each somewhere in the crowd, and are not what the instruction asks for.</param>
/// <param name="Twin">A second place of the one that is sought, which the glass may find as well.</param>
public sealed record SeekLevel(string Crowd, string Different, int Columns, int Rows, int At, string[]? Mixed = null,
    string[]? Decoys = null, int? Twin = null) : LevelRecord;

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
        int[] sought = record.Twin is { } twin ? [record.At, twin] : [record.At];
        var crowd = new Queue<string>(Crowd(record, places.Length - sought.Length));
        var decoys = new List<Vector2>();
        foreach (var (index, at) in places.Index())
        {
            bool isSought = sought.Contains(index);
            string picture = isSought ? record.Different : crowd.Dequeue();
            var one = level.Dynamic.AddToken(Pieces.Named(picture), at, width);
            one.Order = PuzzleOrders.Slot;
            one.Node.Tracking(() => one.RestingScale = Maths.Lerp(Magnification, 1, Vector2.Distance(glass.Node.Position, at) / Focus));
            level.Won += isSought ? one.Sparkle : one.Node.Add(new LeanTweenObj { c = Faded }).FadeObject;
            if (record.Decoys?.Contains(picture) == true)
            {
                decoys.Add(at);
            }
        }

        // Only a glass that has been put down counts, or sweeping it over the crowd would win.
        foreach (var place in sought)
        {
            var answer = Rect.Around(places[place], cell);
            var spot = level.Dynamic.AddSlot(new PointCheckOverlap { isReve = true, timer = 0 }, answer.Center, answer).Node.Get<Collider>();
            spot.Node.Tracking(() => spot.Enabled = !slots.Game.isDragging && !glass.autoMove);
        }

        slots.Game.onDropped = _ => glass.isFalse = CrowdArea.Contains(glass.Node.Position);

        level.Won += glass.Dragging;
        level.Won += () => glass.Node.MoveTo(sought.Select(place => places[place]).MinBy(at => Vector2.Distance(at, glass.Node.Position)), 0.2f);
        level.CheerOnWin<DragableObj>(_ => false);
        level.Solution.Right = () => [glass.CarryTo(places[sought[^1]])];
        level.Solution.Wrong = () => decoys.Count > 0 ? [glass.CarryTo(decoys[0])] : [new([glass.startPoint, .. places]) { Speed = 40 }];
    }

    /// <summary>The crowd in the order of its places: its decoys first among the rest, mixed the same way each time.</summary>
    static string[] Crowd(SeekLevel record, int count)
    {
        string[] pool = [record.Crowd, .. record.Mixed ?? []];
        var decoys = record.Decoys ?? [];
        return [.. decoys.Concat(Enumerable.Range(0, count - decoys.Length).Select(index => pool[index % pool.Length])).Jumbled(record)];
    }
}
