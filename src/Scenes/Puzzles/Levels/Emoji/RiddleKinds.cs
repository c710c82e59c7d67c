/*
 * Asks riddles in turn, each solved by dragging an answer card from the table onto the gap that
 * ends its row of clues. Build makes the cards, then one target per riddle through AddRiddle,
 * which lays out the clues with the subclass's PlacesFor and SignAfter. A card and a target belong
 * together by id, the riddle's index. Only the first target starts active.
 */
namespace Flagfall.Scenes;

/// <summary>Riddles that are asked one after another: each is its clues, and last its answer.</summary>
/// <param name="Spare">Pictures that answer none.</param>
public sealed record RiddlesLevel(string[][] Riddles, string[] Spare) : LevelRecord;

/// <summary>Drag the answer to each riddle onto its question mark.</summary>
abstract class RiddleKind(string name) : PuzzleKind<RiddlesLevel>(name, PuzzleJson.Default.RiddlesLevelArray)
{
    protected const float CardWidth = 2.7f;
    const float SignWidth = 1.4f;
    const string AnswerTag = "Answer";

    protected static readonly Rect Row = new(-7.2f, 0, 14.4f, 2.8f);

    protected override void Build(LevelFrame level, RiddlesLevel record)
    {
        var game = level.AddGame(new EmojiGroupDrag { trueObj = level.AddMark(isRight: true), falseObj = level.AddMark(isRight: false) });
        // Riddle answers come first, so an answer's index equals its riddle's id; with three
        // riddles and two spares, ids 3 and 4 match no riddle.
        string[] answers = [.. record.Riddles.Select(riddle => riddle[^1]), .. record.Spare];
        var pieces = new EmojiGroupObj[answers.Length];
        float width = Tokens.WidthFor(answers.Length, 2.3f);
        // Ids are attached before the jumbling, so pieces stays indexed by id while the cards lie
        // in mixed order.
        foreach (var ((id, answer), at) in answers.Index().Jumbled(record).Zip(level.AddTable(answers.Length)))
        {
            pieces[id] = level.Dynamic.AddToken(Pieces.Named(answer), at, width, Tokens.Card).AsPiece(new EmojiGroupObj { id = id }, game);
            pieces[id].Node.Tag = AnswerTag;
        }

        var pips = Rect.Around(new(0, -0.8f), new(0.7f * record.Riddles.Length, 1)).Cells(record.Riddles.Length);
        foreach (var (id, riddle) in record.Riddles.Index())
        {
            var pip = level.Static.AddPiece("ui/star", pips[id], 0.6f, PuzzleOrders.Slot);
            pip.Grey = true;
            var target = AddRiddle(level, id, riddle[..^1]);
            target.onTaken = piece =>
            {
                pip.Grey = false;
                // Undoes the table width, so that the card ends up CardWidth wide: from a width of
                // 1.8 the scale is 1.5.
                piece.Look().RestingScale = CardWidth / width;
                piece.Look().Sparkle();
                level.Applaud();
            };
            game.listCheck.Add(target);
        }

        Gesture Answer(EmojiGroupCheck target, int id) => pieces[id].CarryTo(target.Node.Position) with { Pause = 1.3f };
        level.CheerOnWin<EmojiGroupObj>(piece => !piece.isDeactive);
        level.Solution.Right = () => game.listCheck.ToList().Select(target => Answer(target, target.id));
        level.Solution.Wrong = () => pieces.Skip(1).Select(piece => Answer(game.listCheck[0], piece.id));
    }

    /// <summary>The places of the clues and then of the answer.</summary>
    protected abstract Vector2[] PlacesFor(int clues);

    /// <summary>What stands between a place and the next.</summary>
    protected abstract string? SignAfter(int place, int clues);

    EmojiGroupCheck AddRiddle(LevelFrame level, int id, string[] clues)
    {
        // Must hold one place more than there are clues: the last is the answer's, and the sign
        // step below reads place + 1.
        var places = PlacesFor(clues.Length);
        var target = new EmojiGroupCheck { id = id, contactTag = AnswerTag, onRejected = level.Reject };
        level.Dynamic.AddSlot(target, places[^1], CardWidth + 0.8f).Node.Active = id == 0;
        void Show(string picture, Vector2 at, float width, Picture? backing = null)
        {
            // The art hangs from the target's node, which stands on the answer's place, so
            // positions are made relative to that.
            var art = target.Node.AddToken(Pieces.Named(picture), at - places[^1], width, backing);
            (art.Order, art.CastsShadow) = (PuzzleOrders.Slot, backing is not null);
            art.Delay += id == 0 ? 0 : EmojiGroupObj.FadeSeconds;
            target.listArt.Add(art);
        }

        foreach (var (place, clue) in clues.Index())
        {
            Show(clue, places[place], CardWidth, Tokens.Card);
            if (SignAfter(place, clues.Length) is { } sign)
            {
                // The sign shrinks with the gap between cards: two clues leave 4.8 - 2.7 = 2.1, so
                // it keeps the full 1.4; three leave 0.9, so it is 0.72.
                Show(sign, (places[place] + places[place + 1]) / 2, MathF.Min(SignWidth, 0.8f * (Row.Width / places.Length - CardWidth)));
            }
        }

        Show("puzzles/props/gap", places[^1], CardWidth);
        return target;
    }
}

/// <summary>This and this make what?</summary>
sealed class MakesKind() : RiddleKind("makes")
{
    protected override Vector2[] PlacesFor(int clues) => Row.Cells(clues + 1);

    protected override string SignAfter(int place, int clues) => place == clues - 1 ? "puzzles/props/equals" : "puzzles/props/plus";
}

/// <summary>Which one belongs with these?</summary>
sealed class JoinsKind() : RiddleKind("joins")
{
    /// <summary>
    /// Cells are a fixed 3 wide, so the cards stay 0.3 apart however many clues there are: three
    /// clues and the answer take 12.
    /// </summary>
    protected override Vector2[] PlacesFor(int clues) => Rect.Around(Row.Center, new((CardWidth + 0.3f) * (clues + 1), 1)).Cells(clues + 1);

    protected override string? SignAfter(int place, int clues) => null;
}
