/*
 * Builds a level in which blobs of paint are dragged from the table onto grey pictures that stand
 * on easels. One id, the index in the record's Things, ties together a colour, its blob, its
 * picture and its slot. Once a blob is set it fades away, while the slot's action swaps the grey
 * picture for the coloured one.
 */
namespace Flagfall.Scenes;

/// <summary>Things that everybody knows the colour of, each with that colour.</summary>
/// <param name="Spare">Colours that nothing needs.</param>
public sealed record PaintLevel(Dictionary<string, string> Things, string[]? Spare = null) : LevelRecord;

/// <summary>Give each grey picture its colour back.</summary>
sealed class PaintKind() : PuzzleKind<PaintLevel>("paint", PuzzleJson.Default.PaintLevelArray)
{
    const float SoakSeconds = 0.4f;

    protected override void Build(LevelFrame level, PaintLevel record)
    {
        // Needed colours come first: with three things, blobs 0 to 2 answer slots 0 to 2, and a
        // spare gets id 3 or more, for which no slot exists.
        string[] colors = [.. record.Things.Values, .. record.Spare ?? []];
        var slots = new SlotLevel(level, record.Things.Count);
        foreach (var ((id, color), at) in colors.Index().Jumbled(record).Zip(level.AddTable(colors.Length)))
        {
            var blob = slots.AddPiece("puzzles/props/paint", id, at, Tokens.WidthFor(colors.Length));
            blob.Look().Color = Color.Hex(color);
            // The same colour at zero alpha, so that the blob thins out without changing its hue.
            blob.toCl = Color.Hex(color).WithAlpha(0);
            blob.onSet = () => blob.FadeColor(SoakSeconds);
        }

        var places = LevelFrame.Board.Grown(-0.4f).Cells(record.Things.Count);
        float width = Tokens.WidthFor(places.Length, 3.2f);
        foreach (var (id, thing) in record.Things.Keys.Index())
        {
            level.Static.AddPiece("puzzles/props/easel", places[id], width * 1.12f, PuzzleOrders.Slot);
            var picture = level.Dynamic.AddToken(Pieces.Named(thing).Grey, places[id], width * 0.76f);
            (picture.Order, picture.CastsShadow) = (PuzzleOrders.Slot + 1, false);
            level.Dynamic.AddSlot(new PointCheck { id = id }, places[id], width).onAction = () =>
            {
                picture.Picture = Pieces.Named(thing);
                picture.Sparkle();
                Pieces.PlaySound("puzzle/splash");
            };
        }

        level.Map.hintType = colors.Length <= 5 ? HintType.ColorPicture : HintType.Other;
        level.CheerOnWin<DragableObj>(blob => !blob.isSetted);
        slots.SolveAt(places);
    }
}
