using Card = Flagfall.Game.Index;

namespace Flagfall.Scenes;

/// <summary>The pictures from which each deal draws its pairs, and the rows that the cards lie in.</summary>
public sealed record MemoryLevel(string[] Things, int Pairs, int Rows) : LevelRecord;

/// <summary>Turn the cards two at a time and find the pairs.</summary>
sealed class MemoryKind() : PuzzleKind<MemoryLevel>("memory", PuzzleJson.Default.MemoryLevelArray)
{
    const float FlipSeconds = 0.2f;
    const float LargestCell = 3.4f;

    static readonly Color Found = Color.Hex("#d4f7b0");

    protected override void Build(LevelFrame level, MemoryLevel record)
    {
        level.AddBoard(LevelFrame.Whole);
        var table = level.Dynamic.AddChild("Cards").At(LevelFrame.Whole.Center).Scaled(1 / Picture.PixelsPerUnit);
        table.Add(new Canvas { Order = PuzzleOrders.Piece });
        var game = table.Add(new Level3
        {
            levelMap = level.Map,
            fullList = [.. record.Things.Select(Pieces.Named)],
            totalTwins = record.Pairs,
            startCard = "puzzles/props/card-back",
            openCard = Tokens.Card,
            onWin = level.Celebrate,
            onTurned = Flip,
            onFound = card => Reward(level, card),
        });

        var room = LevelFrame.Whole.Grown(-0.5f).Size;
        var counts = new Vector2(2 * record.Pairs / record.Rows, record.Rows);
        float cell = MathF.Min(LargestCell, MathF.Min(room.X / counts.X, room.Y / counts.Y)) * Picture.PixelsPerUnit;
        List<Card> cards = [];
        foreach (var (index, at) in Rect.Around(Vector2.Zero, counts * cell).Cells(2 * record.Pairs, record.Rows).Index())
        {
            var card = table.AddImage($"Card{index}", game.startCard).Box(at.X, at.Y, 0.93f * cell, 0.93f * cell).Node;
            card.AddImage("Picture", null).Node.Stretch(0.14f * cell).Scaled(0);
            card.PoppingIn(0.02f * index).OnTap(() => game.OnClickCardBtn(index));
            cards.Add(card.Add<Card>());
        }

        static Gesture Tap(Card card) => Gesture.Tap(card.Node) with { Pause = 0.6f };
        level.Map.hintType = HintType.TwoCard;
        level.Won += () => cards.Select(card => card.Node).Hop();
        level.Solution.Right = () => cards.Where(card => !card.isUse && card != game.first)
            .OrderBy(card => (card.twins != game.first?.twins, card.twins)).Select(Tap);
        level.Solution.Wrong = () => cards.DistinctBy(card => card.twins).Take(2).Select(Tap);
    }

    static void Flip(Card card)
    {
        card.Node.Animate(0, 1, FlipSeconds, width => card.Node.Scale = new(width, 1), Ease.OutBack);
        Pieces.PlaySound("puzzle/flip");
    }

    static void Reward(LevelFrame level, Card card)
    {
        card.Node.Get<Image>().TintTo(Found, 2 * FlipSeconds);
        Effects.Sparkle(level.Static.AddChild("Match").At(card.Node.Position), 1).Play();
        Pieces.PlaySound("puzzle/right");
        level.Applaud();
    }
}
