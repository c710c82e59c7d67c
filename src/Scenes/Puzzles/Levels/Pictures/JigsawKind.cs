using System.Collections.Concurrent;
using SkiaSharp;

namespace Flagfall.Scenes;

/// <summary>A painting, and how it is cut.</summary>
/// <param name="Plain">Every piece is cut square, so that its edges tell nothing of its place.</param>
/// <param name="Stray">
/// Another painting on the same setting. The piece of it that is cut as the piece at <paramref name="StrayAt"/> lies in the
/// heap too: it fits that hollow, and belongs to no place.
/// </param>
public sealed record JigsawLevel(
    string Setting, Figure[] Figures, int Columns, int Rows, bool Plain = false, Figure[]? Stray = null, int StrayAt = 0)
    : Tableau(Setting, Figures);

/// <summary>Put a cut-up painting back into its frame.</summary>
sealed class JigsawKind() : PuzzleKind<JigsawLevel>("jigsaw", PuzzleJson.Default.JigsawLevelArray)
{
    const float HintWidth = 660;

    /// <summary>A knob's radius as a share of a piece's shorter side.</summary>
    const float Knob = 0.15f;

    static readonly Rect Frame = Rect.Around(new(-3.55f, LevelFrame.Whole.Center.Y), new(7.2f, 4.8f));
    static readonly Rect Heap = new(0.5f, -5.05f, 7.05f, 8.6f);
    static readonly float UnitsPerPixel = Frame.Width / Tableau.Size.X;
    static readonly Color Hollow = Color.Hex("#e6cf9c"), Groove = Color.Hex("#b59463");
    static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];
    static readonly ConcurrentDictionary<string, (Picture Whole, (Picture Piece, Picture Hollow)[] Parts, Picture? Stray)> Cuts = [];

    protected override void Build(LevelFrame level, JigsawLevel record)
    {
        var (whole, cut, stray) = Cuts.GetOrAdd(record.Name, _ =>
            (Whole(record), [.. Enumerable.Range(0, record.Columns * record.Rows).Select(index => Cut(record, index))],
             record.Stray is { } other ? Cut(record with { Name = $"{record.Name} stray", Figures = other }, record.StrayAt).Piece : null));
        level.AddBoard(LevelFrame.Whole);
        var frame = level.Static.AddChild("Frame");
        frame.AddPanel("puzzles/props/frame", Frame.Grown(0.3f), PuzzleOrders.Slot - 1);

        var slots = new SlotLevel(level, cut.Length);
        var places = Frame.Cells(cut.Length, record.Rows);
        var cell = Frame.Size / new Vector2(record.Columns, record.Rows);

        // The stray takes an id that no hollow has.
        var pieces = cut.Select((part, id) => (Id: id, Picture: part.Piece)).ToList();
        if (stray is not null)
        {
            pieces.Add((cut.Length, stray));
        }

        int rows = (int)MathF.Ceiling(MathF.Sqrt(pieces.Count));
        var room = Heap.Size / new Vector2((pieces.Count + rows - 1) / rows, rows);
        var fit = room / (cut.Select(part => part.Piece.Size).Aggregate(Vector2.Max) * UnitsPerPixel);
        foreach (var (id, (_, hollow)) in cut.Index())
        {
            frame.AddSprite("Hollow", hollow, PuzzleOrders.Slot, hollow.Size.X * UnitsPerPixel).Node.At(places[id]);
            level.Dynamic.AddSlot(new PoinCheckTT { id = id }, places[id], Rect.Around(places[id], 0.85f * cell));
        }

        foreach (var ((id, picture), at) in pieces.Jumbled(record).Zip(Heap.Cells(pieces.Count, rows)))
        {
            float width = picture.Size.X * UnitsPerPixel;
            var piece = slots.AddPiece(picture, id, at, width);
            var token = piece.Look();
            token.HeldScale = 1.04f;
            token.FitAround(at, MathF.Min(1, 0.96f * MathF.Min(fit.X, fit.Y)));
            piece.onSet = () =>
            {
                (token.RestingScale, token.CastsShadow) = (1, false);
                piece.EndDrag();
                token.Sparkle();
            };
        }

        var painting = level.Static.AddSprite("Painting", whole, PuzzleOrders.Piece + 2, Frame.Width).Node.At(Frame.Center);
        painting.Opacity = 0;
        level.Won += () => painting.Sequence()
            .Append(painting.FadeTo(1, 0.3f))
            .Append(painting.MoveTo(LevelFrame.Whole.Center, 0.5f))
            .Join(painting.ScaleTo(1.75f, 0.5f, Ease.OutBack))
            .Join(level.Dynamic.FadeTo(0, 0.1f))
            .Join(frame.FadeTo(0, 0.2f));
        (level.Map.hintType, level.Map.hintSprite) = (HintType.Image, whole);
        slots.SolveAt(places);
        if (stray is not null)
        {
            // The stray is tried in the hollow that it fits.
            level.Solution.Wrong = () => [slots.Pieces.Single(piece => piece.id == cut.Length).CarryTo(places[record.StrayAt])];
        }
    }

    static DrawnPicture Whole(JigsawLevel record)
    {
        var painting = Cutouts.Cut(record.Name, record.Paint, Cutouts.Box(new(Vector2.Zero, Tableau.Size)), Tableau.Size / 2, Theme.Ink, 8);
        var size = Tableau.Size * HintWidth / Tableau.Size.X;
        return new(record.Name, size, canvas => canvas.DrawAround(painting, size / 2, size.X));
    }

    static (Picture Piece, Picture Hollow) Cut(JigsawLevel record, int index)
    {
        var (row, column) = Math.DivRem(index, record.Columns);
        var cell = Tableau.Size / new Vector2(record.Columns, record.Rows);
        var middle = cell * new Vector2(column + 0.5f, row + 0.5f);
        float radius = Knob * MathF.Min(cell.X, cell.Y);
        var outline = Cutouts.Box(Rect.Around(middle, cell));
        var inside = Sides.Where(side => (uint)(column + side.X) < record.Columns && (uint)(row + side.Y) < record.Rows);
        foreach (var (x, y) in record.Plain ? [] : inside.ToList())
        {
            // Like a chequerboard: knobs to the sides and holes above and below, or the other way round.
            bool sticksOut = (row + column) % 2 == 0 == (x != 0);
            using var plain = outline;
            var reach = cell / 2 + new Vector2((sticksOut ? 0.7f : -0.7f) * radius);
            using var knob = Cutouts.Circle(middle + new Vector2(x, y) * reach, radius);
            outline = plain.Op(knob, sticksOut ? SKPathOp.Union : SKPathOp.Difference);
        }

        return (
            Cutouts.Cut($"{record.Name} {index}", record.Paint, outline, middle, Theme.Ink, 5),
            Cutouts.Cut("hollow", canvas => canvas.DrawColor(Shapes.ToSkia(Hollow)), new SKPath(outline), middle, Groove, 5));
    }
}
