namespace Flagfall.Scenes;

/// <summary>Someone or something in need, the one thing that helps, and one that makes it worse.</summary>
/// <param name="Helped">What the subject turns into with help.</param>
/// <param name="Harmed">What it turns into by the trap.</param>
/// <param name="Others">Things that do nothing.</param>
/// <param name="Then">What it needs after that, in turn.</param>
public sealed record ChoiceLevel(
    string Setting, string Subject, string Help, string Helped, string Trap, string Harmed, string[] Others, Remedy[]? Then = null)
    : LevelRecord;

/// <summary>A thing that helps, and what the subject turns into with it.</summary>
public sealed record Remedy(string Help, string Helped);

/// <summary>Bring what helps; the trap loses the level.</summary>
sealed class ChoiceKind() : PuzzleKind<ChoiceLevel>("choice", PuzzleJson.Default.ChoiceLevelArray)
{
    const float SubjectWidth = 4.2f;

    static readonly Vector2 Stage = new(0, 0.6f);

    protected override void Build(LevelFrame level, ChoiceLevel record)
    {
        Remedy[] remedies = [new(record.Help, record.Helped), .. record.Then ?? []];
        string[] things = [.. remedies.Select(remedy => remedy.Help), record.Trap, .. record.Others];
        var slots = new SlotLevel(level, remedies.Length);
        foreach (var ((id, thing), at) in things.Index().Jumbled(record).Zip(level.AddTable(things.Length, record.Setting)))
        {
            slots.AddPiece(Pieces.Named(thing), id, at, 2.3f, Tokens.Card);
        }

        var glow = level.Static.AddPiece("effects/glow", Stage, 1.5f * SubjectWidth, PuzzleOrders.Slot - 1);
        glow.Node.Pulsing(period: 2);
        var subject = level.Static.AddSticker(record.Subject, Stage, SubjectWidth, PuzzleOrders.Slot);
        subject.Node.Swaying(3, 1.4f);
        DragableObj PieceFor(PointCheck slot) => slots.Pieces.Single(piece => piece.id == slot.id);
        PointCheck Offer(int id, string outcome)
        {
            var slot = level.Dynamic.AddSlot(new PointCheck { id = id, onAction = subject.Becoming(outcome) }, Stage, SubjectWidth);
            PieceFor(slot).onSet = () => slot.trans!.FadeTo(0, 0.3f);
            return slot;
        }

        List<PointCheck> needs = [.. remedies.Select((remedy, id) => Offer(id, remedy.Helped))];
        foreach (var (need, next) in needs.Zip(needs.Skip(1)))
        {
            next.Node.Active = false;
            need.onAction += level.Applaud;
            need.onAction += () => next.Node.Active = true;
        }

        var snare = Offer(remedies.Length, record.Harmed);
        var trap = PieceFor(snare);
        (snare.isLose, trap.falseObject) = (true, null);
        trap.onSet += level.Lose;

        level.CheerOnWin<DragableObj>(piece => !piece.isSetted);
        level.Solution.Right = () => needs.Where(need => !need.isFilled).Select(need => PieceFor(need).CarryTo(Stage));
        level.Solution.Wrong = () => slots.Pieces.Where(piece => piece != PieceFor(needs[0])).OrderBy(piece => piece == trap)
            .Select(piece => piece.CarryTo(Stage));
    }
}
