namespace Flagfall.Scenes;

/// <summary>Something buried under a heap.</summary>
/// <param name="Litter">What the heap is made of, over and over.</param>
/// <param name="Slides">The litter moves only to the left and the right.</param>
/// <param name="Returns">The seconds in which the litter creeps back to where it lay; without them it stays put.</param>
/// <param name="Keep">Things that lie in the heap too, one of each, and belong there: carrying one out loses.</param>
public sealed record ClearLevel(
    string Setting, string Buried, string Becomes, string[] Litter, int Count, bool Slides = false, float? Returns = null,
    string[]? Keep = null) : LevelRecord;

/// <summary>
/// Drag everything out of the ring but what belongs in it. What creeps back must be carried far, and quickly.
/// </summary>
sealed class ClearKind() : PuzzleKind<ClearLevel>("clear", PuzzleJson.Default.ClearLevelArray)
{
    const float Radius = 3;
    const float HeapRadius = 2;

    /// <summary>How far past the heap a keeper lies, in heaps: far enough out for its face to show past the litter.</summary>
    const float RimOut = 1.25f;

    const float LitterWidth = 2.5f;
    const float GoldenAngle = 137.5f;

    /// <summary>How far to the side the answer carries the litter.</summary>
    const float FarOut = 7;

    protected override void Build(LevelFrame level, ClearLevel record)
    {
        var middle = LevelFrame.Whole.Center;
        level.AddSetting(record.Setting);
        var ring = level.Static.AddPiece("puzzles/props/clearing", middle, 2 * Radius + 0.6f, PuzzleOrders.Slot - 1).Node.Spinning(40);
        var buried = level.Static.AddSticker(record.Buried, middle, 3.4f, PuzzleOrders.Slot);
        var area = level.Dynamic.AddChild("Area").At(middle);
        var reach = area.Add(new CircleCollider { IsTrigger = true, Radius = Radius });
        area.Add<PointCheckOverlap>();

        var slots = new SlotLevel(level);
        string[] keep = record.Keep ?? [];
        HashSet<DragableObj> keepers = [];
        slots.Game.dir = new(1, record.Slides ? 0 : 1);
        slots.Game.onDropped = piece =>
        {
            Pieces.PlaySound("puzzle/drop");
            if (keepers.Contains(piece))
            {
                if (Vector2.Distance(piece.Node.Position, middle) > Radius)
                {
                    level.ShowWrong(piece.Node.Position);
                    level.Lose();
                }
            }
            else if (record.Returns is { } seconds && !slots.Game.Holds(piece.Node))
            {
                piece.Node.Get<LeanTweenObj>().MoveTo(seconds);
            }
        };

        // The keepers are spread through the heap, each under some of the litter but at its rim, so that enough of each
        // shows to tell what it is.
        int all = record.Count + keep.Length;
        for (int i = 0, kept = 0; i < all; i++)
        {
            bool keeps = kept < keep.Length && i >= (2 * kept + 1) * all / (2 * keep.Length);
            string picture = keeps ? keep[kept++] : record.Litter[(i - kept) % record.Litter.Length];
            var at = middle + Maths.Direction(i * GoldenAngle) * HeapRadius * (keeps ? RimOut : MathF.Sqrt((i + 0.3f) / all));
            var piece = slots.AddPiece(Stickers.Of(picture, LitterWidth), i, at, LitterWidth);
            (piece.notAutoMove, piece.Node.Rotation) = (true, record.Slides ? 0 : (i % 3 - 1) * 20);
            piece.Node.Add(new LeanTweenObj { startScale = at });
            if (keeps)
            {
                // The ring counts only what must go.
                piece.Node.Get<Collider>().Enabled = false;
                keepers.Add(piece);
            }
        }

        level.Won += buried.Becoming(record.Becomes);
        level.Won += () => ring.FadeTo(0, 0.4f);
        level.Won += () => buried.Node.ScaleTo(1.6f, 0.5f, Ease.OutBack).After(0.4f);
        level.CheerOnWin<DragableObj>(_ => true);
        level.Solution.Right = () => CarryOut(slots.Pieces.Where(piece => !keepers.Contains(piece)));
        if (keepers.Count > 0)
        {
            level.Solution.Wrong = () => CarryOut(keepers.Take(1));
        }

        IEnumerable<Gesture> CarryOut(IEnumerable<DragableObj> pieces) => pieces
            .Where(piece => Vector2.Distance(piece.Node.Position, middle) <= reach.Radius + 0.1f)
            .Select(piece => new Gesture(piece.Node.Position, piece.Node.Position with { X = MathF.CopySign(FarOut, piece.startPoint.X) }));
    }
}
