namespace Flagfall.Scenes;

/// <summary>Someone or something in need, the one thing that helps, and one that makes it worse.</summary>
/// <param name="Helped">What the subject turns into with help.</param>
/// <param name="Harmed">What it turns into by the trap.</param>
/// <param name="Others">Things that do nothing.</param>
public sealed record ChoiceLevel(string Setting, string Subject, string Help, string Helped, string Trap, string Harmed, string[] Others)
    : LevelRecord;

/// <summary>Bring what helps; the trap loses the level.</summary>
sealed class ChoiceKind() : PuzzleKind<ChoiceLevel>("choice", PuzzleJson.Default.ChoiceLevelArray)
{
    const int HelpId = 0, TrapId = 1;
    const float SubjectWidth = 4.2f;

    static readonly Vector2 Stage = new(0, 0.6f);

    protected override void Build(LevelFrame level, ChoiceLevel record)
    {
        string[] things = [record.Help, record.Trap, .. record.Others];
        var slots = new SlotLevel(level, placements: 1);
        foreach (var ((id, thing), at) in things.Index().Jumbled(record).Zip(level.AddTable(things.Length, record.Setting)))
        {
            slots.AddPiece(Pieces.Named(thing), id, at, 2.3f, Tokens.Card);
        }

        var glow = level.Static.AddPiece("effects/glow", Stage, 1.5f * SubjectWidth, PuzzleOrders.Slot - 1);
        glow.Node.Pulsing(period: 2);
        var subject = level.Static.AddSticker(record.Subject, Stage, SubjectWidth, PuzzleOrders.Slot);
        subject.Node.Swaying(3, 1.4f);
        DragableObj Offer(int id, Action outcome)
        {
            var piece = slots.Pieces.Single(piece => piece.id == id);
            piece.onSet = () => piece.Node.FadeTo(0, 0.3f);
            level.Dynamic.AddSlot(new PointCheck { id = id, isLose = id == TrapId, onAction = outcome }, Stage, SubjectWidth);
            return piece;
        }

        var help = Offer(HelpId, subject.Becoming(record.Helped));
        var trap = Offer(TrapId, subject.Becoming(record.Harmed));
        trap.onSet += level.Lose;
        trap.falseObject = null;

        level.CheerOnWin<DragableObj>(piece => piece != help);
        level.Solution.Right = () => [help.CarryTo(Stage)];
        level.Solution.Wrong = () => slots.Pieces.Where(piece => piece != help).OrderBy(piece => piece == trap)
            .Select(piece => piece.CarryTo(Stage));
    }
}
