/*
 * Builds a level in which things are dragged from the table onto their own silhouettes on the
 * board. Piece, shadow, place and slot share one id, the index in the record's Things. The pieces
 * are added first, because each shadow then looks up its piece to decide what happens when it is
 * set: the piece takes the shadow's size, and the shadow turns upright and fades.
 */
namespace Flagfall.Scenes;

/// <summary>Things that cast the shadows.</summary>
/// <param name="Spare">Look-alikes on the tray that cast none.</param>
/// <param name="Turn">Degrees by which the shadows lie askew, to the left and the right in turn.</param>
public sealed record ShadowsLevel(string[] Things, string[]? Spare = null, float Turn = 0) : LevelRecord;

/// <summary>Drag each thing onto its shadow.</summary>
sealed class ShadowsKind() : PuzzleKind<ShadowsLevel>("shadows", PuzzleJson.Default.ShadowsLevelArray)
{
    const float RightingSeconds = 0.3f;

    static readonly Color Shade = Color.Hex("#b39c72");

    protected override void Build(LevelFrame level, ShadowsLevel record)
    {
        // Spares follow the real things, so their ids start at the number of shadows and match no
        // slot.
        string[] things = [.. record.Things, .. record.Spare ?? []];
        var slots = new SlotLevel(level, record.Things.Length);
        var places = LevelFrame.Board.Grown(-0.4f).Cells(record.Things.Length);
        float width = Tokens.WidthFor(things.Length, 2.5f);
        float shadowWidth = Tokens.WidthFor(places.Length, 3);
        foreach (var ((id, thing), at) in things.Index().Jumbled(record).Zip(level.AddTable(things.Length)))
        {
            // Scales are relative to the width on the table: from 2 to a shadow of 3 is 1.5, and a
            // held piece gets 1.62, slightly larger than its shadow.
            slots.AddPiece(Stickers.Loose(thing), id, at, width).Look().HeldScale = shadowWidth / width * 1.08f;
        }

        foreach (var (id, at) in places.Index())
        {
            var piece = slots.Pieces.Single(piece => piece.id == id);
            var shadow = level.Static.AddPiece(things[id], at, shadowWidth, PuzzleOrders.Slot);
            (shadow.Picture, shadow.Color) = (shadow.Picture!.Silhouette, Shade);
            // With a turn of 10, shadows 0 and 2 lie at 10 degrees and shadow 1 at -10.
            shadow.Node.Rotation = id % 2 == 0 ? record.Turn : -record.Turn;
            var righting = shadow.Node.Add(new LeanTweenObj { angle = 0, c = Shade.WithAlpha(0), timeAction = RightingSeconds });
            piece.onSet = () =>
            {
                piece.Look().RestingScale = shadowWidth / width;
                righting.ToAngle(RightingSeconds);
                righting.FadeObject();
            };
            level.Dynamic.AddSlot(new PointCheck { id = id, onAction = piece.Look().Sparkle }, at, shadowWidth - 0.1f);
        }

        level.Map.hintType = things.Length <= 4 ? HintType.MatchShadow : HintType.Other;
        level.CheerOnWin<DragableObj>(piece => !piece.isSetted);
        slots.SolveAt(places);
    }
}
