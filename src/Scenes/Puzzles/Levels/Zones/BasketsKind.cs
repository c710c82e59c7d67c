namespace Flagfall.Scenes;

/// <summary>Things to be sorted, under the names of their groups. A name is a key below "/Puzzle/Group".</summary>
/// <param name="Prize">On shelves, what comes out of the box last and needs no place.</param>
public sealed record SortingLevel(Dictionary<string, string[]> Groups, string? Prize = null) : LevelRecord
{
    public static string KeyOf(string group) => $"/Puzzle/Group/{group}";
}

/// <summary>Sort everything on the tray into baskets. A thing tried in the wrong one comes back, and costs a star.</summary>
sealed class BasketsKind() : PuzzleKind<SortingLevel>("baskets", PuzzleJson.Default.SortingLevelArray)
{
    const float BasketWidth = 4.6f;
    const float SettleShare = 0.2f;

    protected override void Build(LevelFrame level, SortingLevel record)
    {
        var slots = new SlotLevel(level);
        level.ShowStars();
        var zones = slots.Game.listCheckCorrectPoints;
        var baskets = LevelFrame.Board.Grown(-0.3f).Cells(record.Groups.Count).Select(at => Rect.Around(at, new(BasketWidth))).ToList();

        // A zone is content with one piece, so each thing has a zone of its own, as large as its basket.
        foreach (var ((group, members), basket) in record.Groups.Zip(baskets))
        {
            level.Static.AddPiece("puzzles/props/basket", basket.Center, BasketWidth, PuzzleOrders.Slot - 2);
            level.Static.AddPiece("puzzles/props/basket-front", basket.Center, BasketWidth, PuzzleOrders.Slot);
            level.Static.AddPlate(SortingLevel.KeyOf(group), basket.Center + new Vector2(0, -1.3f), 3.2f);
            var inside = Rect.Around(basket.Center + new Vector2(0, 0.4f), new(MathF.Min(3.8f, 1.6f * members.Length), 1));
            foreach (var at in inside.Cells(members.Length))
            {
                zones.Add(level.Dynamic.AddSlot(new PointCheckCorrect { id = zones.Count, speedChild = SettleShare }, at, basket));
            }
        }

        string[] things = [.. record.Groups.Values.SelectMany(members => members)];
        foreach (var ((id, thing), at) in things.Index().Jumbled(record).Zip(level.AddTable(things.Length)))
        {
            slots.AddPiece(Stickers.Loose(thing), id, at, Tokens.WidthFor(things.Length, 1.9f)).Look().HeldScale = 1.3f;
        }

        slots.Game.onDropped = piece =>
        {
            piece.isFalse = baskets.Exists(basket => basket.Contains(piece.Node.Position));
            if (!zones[piece.id].isCorrect && piece.isFalse)
            {
                level.CostStar();
            }
            else if (zones[piece.id].isCorrect)
            {
                piece.OnSet();
                zones[piece.id].MoveChild();
                piece.Look().Order = PuzzleOrders.Slot - 1;
                piece.Look().Sparkle();
            }
        };

        level.Map.hintType = baskets.Count == 2 ? HintType.CorrectGroup : HintType.Other;
        level.CheerOnWin<DragableObj>(_ => false);
        slots.SolveAt([.. zones.Select(zone => zone.Node.Position)]);
        level.Solution.Wrong = () => slots.Pieces.Select(piece => piece.CarryTo(baskets[0].Center));
    }
}
