/*
 * Builds a weighing: cards with known balances on the left, and on the right a tilted beam with
 * the load in one pan and a question mark in the other. The player drags one of the heaps into the
 * free pan. Each heap's verdict is worked out from the weights while the level is built, but is
 * shown only after the drop, when Weigh swings the beam and then lets the slot check the result.
 * Pictures of heaps are drawn on demand and kept for all levels.
 */
using System.Collections.Concurrent;

namespace Flagfall.Scenes;

/// <summary>A weighing. Heaps are written a letter a thing: "a" is the first of <paramref name="Things"/>.</summary>
/// <param name="Facts">What is shown to balance, as "a=bb".</param>
/// <param name="Load">The heap in the left pan.</param>
/// <param name="Heaps">Those on offer, of which one balances it.</param>
public sealed record ScalesLevel(string[] Things, int[] Weights, string[] Facts, string Load, string[] Heaps) : LevelRecord
{
    /// <summary>
    /// Letters index Weights from 'a': with weights 3 and 1, "abb" weighs 3 + 1 + 1 = 5. A letter
    /// beyond the weights throws.
    /// </summary>
    public int WeightOf(string heap) => heap.Sum(letter => Weights[letter - 'a']);
}

/// <summary>Put the heap on the scales that balances them. There is one try.</summary>
sealed class ScalesKind() : PuzzleKind<ScalesLevel>("scales", PuzzleJson.Default.ScalesLevelArray)
{
    const float Arm = 2.4f;
    const float Tilt = 12;
    const float SwingSeconds = 0.8f;
    const float HeapWidth = 2.9f;
    const int HeapColumns = 3;
    const float HeapCell = 100;

    static readonly Vector2 Fulcrum = new(2.9f, 0.15f);

    /// <summary>From a pan's foot to the middle of its heap.</summary>
    static readonly Vector2 OnPan = new(0, 1.6f);
    static readonly Rect FactsArea = new(-7.3f, -1, 5.6f, 4.3f);
    static readonly ConcurrentDictionary<string, Picture> HeapPictures = [];

    protected override void Build(LevelFrame level, ScalesLevel record)
    {
        // No number of placements is given, since the verdict of the scales ends the level and not
        // a count of set pieces.
        var slots = new SlotLevel(level);
        var places = level.AddTable(record.Heaps.Length);
        AddFacts(level, record);

        level.Static.AddPiece("puzzles/props/scales-stand", Fulcrum, 2.4f, PuzzleOrders.Slot);
        var beam = level.Dynamic.AddPiece("puzzles/props/scales-beam", Fulcrum, 2 * Arm + 0.5f, PuzzleOrders.Slot + 2).Node;
        beam.Rotation = Tilt;
        AddPan(beam, -Arm).AddToken(Heap(record, record.Load), OnPan, HeapWidth);
        var pan = AddPan(beam, Arm);
        var slot = pan.AddSlot(new PointCheck { onLose = level.Lose }, OnPan, HeapWidth + 0.6f);
        var question = pan.AddPiece("puzzles/props/question", OnPan, 1.4f, PuzzleOrders.Slot).Node.Pulsing();

        foreach (var (heap, at) in record.Heaps.Zip(places))
        {
            // 1 when the load is heavier than this heap, 0 when they balance, -1 when the heap is
            // heavier.
            int excess = Math.Sign(record.WeightOf(record.Load) - record.WeightOf(heap));
            level.Static.AddPanel("puzzles/card", Rect.Around(at, new(HeapWidth + 0.3f, 2.45f)));
            // Every heap carries the id of the one slot, so the pan takes right and wrong heaps
            // alike.
            var piece = slots.AddPiece(Heap(record, heap), slot.id, at, HeapWidth);
            piece.falseObject = null;
            piece.onSet = excess == 0 ? slot.Correct : slot.Incorrect;
            // Switching the game off as soon as a heap is set is what allows just one try. The
            // slot's action is chosen here because the swing depends on which heap was laid down.
            piece.onSet += () =>
            {
                slots.Game.SetActive(false);
                question.Active = false;
                slot.onAction = () => slot.Run(Weigh(level, slot, beam, excess));
            };
        }

        // One heap has to balance the load, or this is -1 and the solution fails on its index. The
        // wrong answer needs a second heap when the right one comes first.
        int answer = Array.FindIndex(record.Heaps, heap => record.WeightOf(heap) == record.WeightOf(record.Load));
        level.CheerOnWin<DragableObj>(piece => !piece.isSetted);
        level.Solution.Right = () => [slots.Pieces[answer].CarryTo(slot.Node.Position)];
        level.Solution.Wrong = () => [slots.Pieces[answer == 0 ? 1 : 0].CarryTo(slot.Node.Position)];
    }

    /// <summary>
    /// Swings the beam from its starting 12 degrees to 7.2 for a heap too light, 0 for a balance or
    /// -12 for one too heavy. The check comes last, so the outcome is not given away before the
    /// beam has moved; a win also waits for the celebration.
    /// </summary>
    static IEnumerable<Wait> Weigh(LevelFrame level, PointCheck slot, Node beam, int excess)
    {
        // A heap that is too light still lifts the other pan a little.
        yield return Wait.For(beam.RotateTo(excess > 0 ? 0.6f * Tilt : excess * Tilt, SwingSeconds, Ease.OutElastic));
        if (slot.isCorrect)
        {
            level.Celebrate();
            yield return Wait.Seconds(LevelFrame.WinningSeconds);
        }

        slot.Check();
    }

    static Node AddPan(Node beam, float x)
    {
        var pan = beam.AddPiece("puzzles/props/scales-pan", new(x, 0), 3.2f, PuzzleOrders.Slot + 1).Node;
        // The pan is a child of the beam and would tilt with it, so its world rotation is set back
        // to keep it level.
        return pan.Tracking(() => pan.WorldRotation = 0);
    }

    static void AddFacts(LevelFrame level, ScalesLevel record)
    {
        foreach (var (fact, at) in record.Facts.Zip(FactsArea.Cells(record.Facts.Length, record.Facts.Length)))
        {
            var card = level.Static.AddPanel("puzzles/card", Rect.Around(at, new(FactsArea.Width, 1.9f))).Node;
            // Signs get 1.3 each until the card is full: "a=bb" takes 5.2, just the limit, and a
            // longer fact shrinks its signs to fit.
            var signs = Rect.Around(Vector2.Zero, new(MathF.Min(FactsArea.Width - 0.4f, 1.3f * fact.Length), 1));
            foreach (var (letter, place) in fact.Zip(signs.Cells(fact.Length)))
            {
                string picture = letter == '=' ? "puzzles/props/equals" : record.Things[letter - 'a'];
                card.AddPiece(picture, place, 0.95f * signs.Width / fact.Length);
            }
        }
    }

    /// <summary>
    /// The level's name is part of the key because the same letters stand for other things in
    /// another level.
    /// </summary>
    static Picture Heap(ScalesLevel record, string heap) => HeapPictures.GetOrAdd($"heap {heap} of {record.Name}", name =>
        new DrawnPicture(name, new(HeapColumns * HeapCell, 2 * HeapCell), canvas =>
        {
            int rows = heap.Length > HeapColumns ? 2 : 1;
            // Rounds up: four letters make two rows of two, five make two rows with three columns.
            // Seven would need four columns, wider than the picture.
            int columns = (heap.Length + rows - 1) / rows;
            // One or two things are drawn larger; two cells of 140 take 280 of the 300 across.
            float cell = heap.Length <= 2 ? 1.4f * HeapCell : HeapCell;
            var area = new Rect((HeapColumns * HeapCell - columns * cell) / 2, 2 * HeapCell - rows * cell, columns * cell, rows * cell);
            foreach (var (letter, at) in heap.Zip(area.Cells(heap.Length, rows)))
            {
                canvas.DrawAround(Stickers.Loose(record.Things[letter - 'a']), at, cell);
            }
        }));
}
