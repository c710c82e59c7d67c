namespace Flagfall.Scenes;

/// <summary>A case packed for something, and the things that have strayed into it.</summary>
/// <param name="For">The group whose name is on its label.</param>
public sealed record UnpackLevel(string Setting, string For, string[] Needed, string[] Strays) : LevelRecord;

/// <summary>Take everything out of the case that does not belong, and leave the rest in.</summary>
sealed class UnpackKind() : PuzzleKind<UnpackLevel>("unpack", PuzzleJson.Default.UnpackLevelArray)
{
    static readonly Rect Inside = Rect.Around(new(0, -1.55f), new(9, 5.6f));

    protected override void Build(LevelFrame level, UnpackLevel record)
    {
        level.AddSetting(record.Setting);
        level.Static.AddPiece("puzzles/props/case", Inside.Center, 10.2f, PuzzleOrders.Slot);
        level.Static.AddPlate(SortingLevel.KeyOf(record.For), new(0, 2.3f), 4.6f);

        // The zone that must be emptied counts whatever it meets, so it meets only the strays.
        var slots = new SlotLevel(level);
        var zones = slots.Game.listCheckCorrectPoints;
        Physics.SetLayersMeet(Layers.Stray, Layers.Default, false);
        Physics.SetLayersMeet(Layers.Stray, Layers.Erasable, false);
        zones.Add(level.Dynamic.AddSlot(new PointCheckCorrect { isCheckOverlapIncorrect = true }, Inside.Center, Inside));
        zones[0].Node.Layer = Layers.Stray;

        string[] things = [.. record.Needed, .. record.Strays];
        bool IsStray(Piece piece) => piece.id >= record.Needed.Length;
        foreach (var ((id, thing), at) in things.Index().Jumbled(record).Zip(Inside.Grown(-0.15f).Cells(things.Length, rows: 2)))
        {
            var piece = slots.AddPiece(Stickers.Loose(thing), id, at, things.Length > 8 ? 1.6f : 1.95f);
            if (IsStray(piece))
            {
                (piece.notAutoMove, piece.Node.Layer) = (true, Layers.Stray);
            }
            else
            {
                zones.Add(level.Dynamic.AddSlot(new PointCheckCorrect { id = id }, at, Inside));
            }
        }

        bool IsOut(Piece piece) => !Inside.Grown(0.1f).Contains(piece.Node.Position);
        slots.Game.onDropped = piece =>
        {
            piece.isFalse = IsOut(piece);
            if (IsOut(piece) && IsStray(piece))
            {
                piece.OnSet();
                piece.Look().Sparkle();
                piece.Node.FadeTo(0, 0.3f);
            }
        };

        static Gesture TakeOut(Piece piece) => piece.CarryTo(piece.Node.Position with { X = MathF.CopySign(6.3f, piece.Node.Position.X) });
        level.CheerOnWin<DragableObj>(IsStray);
        level.Solution.Right = () => slots.Pieces.Where(piece => IsStray(piece) && !piece.isSetted).Select(TakeOut);
        level.Solution.Wrong = () => slots.Pieces.Where(piece => !IsStray(piece)).Select(TakeOut);
    }
}
