using System.Collections.Concurrent;
using SkiaSharp;

namespace Flagfall.Scenes;

/// <summary>A thing that has broken into a core and the shards around it.</summary>
/// <param name="Cracks">The directions in which it has cracked, in degrees clockwise from the right, rising.</param>
/// <param name="Becomes">What it turns into once it is whole.</param>
/// <param name="Bare">No outline shows where the shards go: only their own shapes and paint tell.</param>
/// <param name="Stray">Another thing broken along the same cracks, whose shard at <paramref name="StrayAt"/> lies among the shards.</param>
public sealed record MendLevel(string Thing, float[] Cracks, string? Becomes = null, bool Bare = false, string? Stray = null, int StrayAt = 0)
    : LevelRecord;

/// <summary>Join the shards of a broken thing to its core.</summary>
sealed class MendKind() : PuzzleKind<MendLevel>("mend", PuzzleJson.Default.MendLevelArray)
{
    const float Width = 6.6f;
    const float CoreRadius = 1.1f;

    /// <summary>From the middle to the point by which a shard is held.</summary>
    const float ShardReach = 2;
    const float Pixels = Picture.PixelsPerUnit;
    const float SampleSpacing = 6;

    static readonly Vector2 Middle = LevelFrame.Whole.Center;
    static readonly Color Hollow = Color.Hex("#d6ba84");
    static readonly Rect LeftMargin = new(-7.4f, -4.9f, 4, 8.3f), RightMargin = new(3.4f, -4.9f, 4, 8.3f);
    static readonly ConcurrentDictionary<string, Picture[]> Breaks = [];

    /// <summary>An id that no joint has.</summary>
    const int StrayId = -1;

    protected override void Build(LevelFrame level, MendLevel record)
    {
        var pictures = Breaks.GetOrAdd(record.Name, _ => Break(record));
        level.AddBoard(LevelFrame.Whole);
        var game = level.AddGame(new DragToCombineController { piecesCount = pictures.Length });

        // The finished whole glides to the origin of the mechanic's parent, as its second child.
        var bench = level.Dynamic.AddChild("Bench").At(Middle);
        game.Node.SetParent(bench);
        (game.m, game.onWin) = (bench.Add<MoveToCenter>(), game.MoveToLv25);

        Token AddFragment(int index, Vector2 at) => game.Node.AddToken(pictures[index], at, pictures[index].Size.X / Pixels);
        var core = AddFragment(record.Cracks.Length, Middle);
        (core.CastsShadow, core.Order) = (false, PuzzleOrders.Piece - 1);
        if (!record.Bare)
        {
            var outline = core.Node.AddPiece(record.Thing, Vector2.Zero, Width, PuzzleOrders.Slot);
            (outline.Picture, outline.Color) = (outline.Picture!.Silhouette, Hollow);
        }

        List<(DragableObj Shard, PointCheckCombine Slot)> joints = [];
        var stray = record.Stray is { } other
            ? Breaks.GetOrAdd($"{record.Name} stray", name => Break(record with { Name = name, Thing = other }))[record.StrayAt]
            : null;
        int loose = record.Cracks.Length + (stray is null ? 0 : 1);
        int onLeft = (loose + 1) / 2, onRight = loose / 2;
        Vector2[] margins = [.. LeftMargin.Cells(onLeft, onLeft), .. RightMargin.Cells(onRight, onRight)];

        // One scale for all, so that the shards can be told by their sizes too.
        var fit = LeftMargin.Size / new Vector2(1, onLeft) * Pixels / pictures.Select(picture => picture.Size).Aggregate(Vector2.Max);
        float scale = MathF.Min(1, 0.92f * MathF.Min(fit.X, fit.Y));
        var ids = Enumerable.Range(0, record.Cracks.Length).Concat(stray is null ? [] : [StrayId]);
        foreach (var (id, at) in ids.Jumbled(record).Zip(margins))
        {
            if (id == StrayId)
            {
                // It fits no joint, and is left lying when the thing is whole.
                var odd = game.Node.AddToken(stray!, at, stray!.Size.X / Pixels);
                odd.FitAround(at, scale);
                odd.AsPiece(new DragableObj { id = StrayId, sr = odd }, game.Holds);
                level.Won += () => odd.Node.FadeTo(0, 0.3f);
                continue;
            }

            var token = AddFragment(id, at);
            token.FitAround(at, scale);
            var shard = token.AsPiece(new DragableObj { id = id, sr = token }, game.Holds);
            shard.onSet = () =>
            {
                (token.RestingScale, token.CastsShadow, token.Order) = (1, false, core.Order);
                Pieces.PlaySound("puzzle/place");
            };
            var place = HoldOf(record, id) * new Vector2(1, -1);
            joints.Add((shard, core.Node.AddSlot(new PointCheckCombine { id = id, onAction = token.Sparkle }, place, 1.5f)));
        }

        var whole = level.Static.AddPiece(record.Thing, Middle, Width, PuzzleOrders.Piece + 2);
        whole.Enabled = false;
        game.m.action = game.m.HidePiece;
        game.m.action += () => whole.Enabled = true;
        game.m.action += whole.Becoming(record.Becomes ?? record.Thing);

        (level.Map.hintType, level.Map.hintSprite) = (HintType.Image, Pieces.Named(record.Thing));
        level.Solution.Right = () => joints.Where(joint => !joint.Slot.isFilled)
            .Select(joint => joint.Shard.CarryTo(joint.Slot.Node.Position));
        level.Solution.Wrong = stray is null
            ? () => [joints[0].Shard.CarryTo(2 * Middle - joints[0].Slot.Node.Position)]
            : () => [game.Node.Children.Select(node => node.Find<DragableObj>()).Single(piece => piece?.id == StrayId)!
                .CarryTo(joints.Single(joint => joint.Slot.id == record.StrayAt).Slot.Node.Position)];
    }

    static (float From, float To) SpanOf(MendLevel record, int shard) =>
        (record.Cracks[shard], shard + 1 < record.Cracks.Length ? record.Cracks[shard + 1] : record.Cracks[0] + 360);

    /// <summary>In units from the middle, y down.</summary>
    static Vector2 HoldOf(MendLevel record, int shard)
    {
        var (from, to) = SpanOf(record, shard);
        return Maths.Direction((from + to) / 2) * ShardReach;
    }

    /// <summary>The shards, and last the core.</summary>
    static Picture[] Break(MendLevel record)
    {
        var painted = PaintedPoints(Pieces.Named(record.Thing));
        Picture Cut(string part, IEnumerable<Vector2> corners, Vector2 hold)
        {
            using var shape = Cutouts.Polygon(corners.Select(corner => corner * Pixels));
            var own = painted.FindAll(point => shape.Contains(point.X, point.Y));
            using var box = Cutouts.Box(new Rect(own.Aggregate(Vector2.Min), own.Aggregate(Vector2.Max)).Grown(2 * SampleSpacing));
            var outline = shape.Op(box, SKPathOp.Intersect);
            return Cutouts.Cut($"{record.Name} {part}", Paint, outline, hold * Pixels, Theme.Ink.WithAlpha(0.7f), 3);
        }

        void Paint(SKCanvas canvas) => canvas.DrawAround(Pieces.Named(record.Thing), Vector2.Zero, Width * Pixels);

        var shards = record.Cracks.Select((_, shard) =>
        {
            var (from, to) = SpanOf(record, shard);
            var farOut = Maths.Direction((from + to) / 2) * 2 * Width;
            return Cut($"{shard}", [.. Crack(from), farOut, .. Crack(to).Reverse()], HoldOf(record, shard));
        });
        return [.. shards, Cut("core", record.Cracks.Select(angle => Crack(angle).First()), Vector2.Zero)];
    }

    /// <summary>Samples where the thing has paint, in pixels from its middle, so that a shard is laid out by what shows of it.</summary>
    static List<Vector2> PaintedPoints(Picture thing)
    {
        const int Side = (int)(Width * Pixels / SampleSpacing);
        var middle = new Vector2(Side / 2f);
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawAround(thing, middle, Side);
        return [.. bitmap.Pixels.Index()
            .Where(pixel => pixel.Item.Alpha > 0)
            .Select(pixel => (new Vector2(pixel.Index % Side, pixel.Index / Side) - middle) * SampleSpacing)];
    }

    /// <summary>A zigzag from the core outwards.</summary>
    static IEnumerable<Vector2> Crack(float angle) => Enumerable.Range(0, 8)
        .Select(step => Maths.Direction(angle) * (CoreRadius + 0.5f * step) + Maths.Direction(angle + 90) * (step % 2 * 0.25f));
}
