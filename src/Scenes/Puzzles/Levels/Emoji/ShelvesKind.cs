/*
 * Sorts things from a box onto shelves, one shelf per group. Build makes a row for each group
 * through AddShelf, then passes the jumbled things to AddToBox, which appends them to the game's
 * dragObjs and leaves only the first one showing. A thing belongs on the shelf whose id equals its
 * own, the group's index. A prize, if the level has one, is added after the rest.
 */
namespace Flagfall.Scenes;

/// <summary>Things come out of a box one at a time, and each goes on its shelf. One tried on the wrong shelf costs a star.</summary>
sealed class ShelvesKind() : PuzzleKind<SortingLevel>("shelves", PuzzleJson.Default.SortingLevelArray)
{
    const float ThingWidth = 1.6f;
    const float PlateWidth = 3;

    static readonly Vector2 Source = new(-5.6f, 0.2f);
    static readonly Rect Wall = new(-3.3f, -4.9f, 10.6f, 8.2f);

    protected override void Build(LevelFrame level, SortingLevel record)
    {
        level.AddBoard(LevelFrame.Whole);
        level.ShowStars();
        level.Static.AddPiece("puzzles/props/box", Source + new Vector2(0, -2.5f), 3.8f, PuzzleOrders.Slot);
        var game = level.AddGame(new DragToMoveEmoji());
        var cells = Wall.Cells(record.Groups.Count, record.Groups.Count);
        List<EmojiRow> rows = [.. record.Groups.Select((group, id) => AddShelf(level, id, group.Key, group.Value.Length, cells[id]))];

        foreach (var (id, thing) in record.Groups.Values.SelectMany((members, id) => members.Select(thing => (id, thing))).Jumbled(record))
        {
            AddToBox(level, game, thing, id);
        }

        if (record.Prize is { } prize)
        {
            var verdict = level.AddGame(new EmojiHorizontal { listRows = rows });
            // The id is one past the last shelf's, so no shelf matches the prize: with three
            // shelves it is 3.
            var last = AddToBox(level, game, prize, rows.Count);
            last.Node.Add(new StartActionSp { action = verdict.Check }).action += last.Look().Sparkle;
            level.Won += () => game.SetActive(false);
        }

        // A shift of 0 gives the thing's own shelf and 1 the next, wrapping round: of three
        // shelves, id 2 goes to 0.
        Gesture Shelve(EmojiObj thing, int shift) => thing.CarryTo(cells[(thing.id + shift) % rows.Count]);
        List<EmojiObj> Waiting() => game.dragObjs.ConvertAll(thing => thing.Get<EmojiObj>());
        level.Map.hintType = rows.Count == 2 ? HintType.CorrectGroup : HintType.Other;
        level.CheerOnWin<EmojiObj>(_ => false);
        level.Solution.Right = () => Waiting().Where(thing => thing.id < rows.Count).Select(thing => Shelve(thing, 0));
        level.Solution.Wrong = () => Enumerable.Repeat(Shelve(Waiting()[0], 1), game.dragObjs.Count);
    }

    static EmojiRow AddShelf(LevelFrame level, int id, string group, int count, Vector2 at)
    {
        level.Static.AddPanel("puzzles/props/shelf", Rect.Around(at + new Vector2(0, -1.2f), new(Wall.Width, 0.8f)));
        level.Static.AddPlate(SortingLevel.KeyOf(group), new(Wall.Min.X + 0.2f + PlateWidth / 2, at.Y - 0.35f), PlateWidth);
        var row = new EmojiRow { id = id, countToWin = count, falseObj = level.AddMark(isRight: false), onRejected = level.Reject };
        row.onRejected += _ => level.CostStar();
        level.Dynamic.AddSlot(row, at, Rect.Around(at, new(Wall.Width, 2.45f)));
        row.onTaken = thing =>
        {
            thing.Look().RestingScale = 1;
            thing.Look().Sparkle();
        };

        // In the row's own coordinates, where the wall's left edge is -5.3: sockets start at -2,
        // just past the plate, which ends at -2.1.
        var free = new Rect(new(PlateWidth + 0.3f - Wall.Width / 2, 0), new(Wall.Width / 2, 0));
        foreach (var place in free.Cells(count))
        {
            row.Node.AddPiece("puzzles/props/socket", place, 1, PuzzleOrders.Slot).Alpha = 0.4f;
        }

        // Relies on count already including the thing just taken, and on the sockets being the
        // node's first children: the first thing fades child 0.
        row.onTaken += _ => row.Node.Children[row.count - 1].FadeTo(0, 0.2f);
        return row;
    }

    static EmojiObj AddToBox(LevelFrame level, DragToMoveEmoji game, string picture, int id)
    {
        var token = level.Dynamic.AddToken(Stickers.Of(picture, ThingWidth), Source, ThingWidth);
        (token.RestingScale, token.HeldScale, token.Node.Active) = (1.5f, 1.1f, game.dragObjs.Count == 0);
        var thing = token.AsPiece(new EmojiObj { id = id, isSetLayer = true, isSetLayerMask = true }, game.Holds);
        thing.anim = token.Node.Add<Animator>();
        // One full sine wave each 1.4 seconds, 0 at both ends so that the loop has no jump; a
        // settled thing is held at 0.
        thing.anim.AddState("Beckon", 1.4f, t => token.Node.Rotation = thing.isSetted ? 0 : 6 * float.SinPi(2 * t)).Looping();
        // Must come after Active is set from the count of dragObjs, or the first thing would start
        // hidden as well.
        game.dragObjs.Add(token.Node);
        return thing;
    }
}
