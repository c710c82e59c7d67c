using Card = Flagfall.Game.Index;

namespace Flagfall.Scenes;

/// <summary>The pictures from which each deal draws its pairs, and the rows that the cards lie in.</summary>
/// <param name="Partners">What the other card of each thing's pair shows, when a pair is two things that belong together.</param>
/// <param name="Glimpse">The seconds for which every card shows its face before the first turn.</param>
/// <param name="Swaps">The two cards of a wrong pair change places once they have turned back.</param>
public sealed record MemoryLevel(string[] Things, int Pairs, int Rows, string[]? Partners = null, float Glimpse = 0, bool Swaps = false)
    : LevelRecord;

/// <summary>Turn the cards two at a time and find the pairs.</summary>
sealed class MemoryKind() : PuzzleKind<MemoryLevel>("memory", PuzzleJson.Default.MemoryLevelArray)
{
    const float FlipSeconds = 0.2f;
    const float LargestCell = 3.4f;

    /// <summary>From the moment the level is in view to the glimpse, once the cards have popped in.</summary>
    const float GlimpseAfter = 0.8f;

    /// <summary>From the second card of a wrong pair to the swap, once both have turned back.</summary>
    const float SwapAfter = 0.55f;
    const float SwapSeconds = 0.4f;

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
            partnerList = record.Partners is { } partners ? [.. partners.Select(Pieces.Named)] : null,
            totalTwins = record.Pairs,
            startCard = "puzzles/props/card-back",
            openCard = Tokens.Card,
            onWin = level.Celebrate,
            onTurned = Flip,
            onFound = card => Reward(level, card),
            canClick = record.Glimpse <= 0,
        });

        var room = LevelFrame.Whole.Grown(-0.5f).Size;
        var counts = new Vector2(2 * record.Pairs / record.Rows, record.Rows);
        float cell = MathF.Min(LargestCell, MathF.Min(room.X / counts.X, room.Y / counts.Y)) * Picture.PixelsPerUnit;
        List<Card> cards = [];
        foreach (var (index, at) in Rect.Around(Vector2.Zero, counts * cell).Cells(2 * record.Pairs, record.Rows).Index())
        {
            var card = table.AddImage($"Card{index}", game.startCard).Box(at.X, at.Y, 0.93f * cell, 0.93f * cell).Node;
            card.AddImage("Picture", null).Node.Stretch(0.14f * cell).Scaled(0);
            card.PoppingIn(0.02f * index).OnTap(() => Turn(index));
            cards.Add(card.Add<Card>());
        }

        // The glimpse waits for the level to be in view and taking taps, so that no cover or dialog hides it.
        if (record.Glimpse > 0)
        {
            float inView = 0;
            table.Tracking(() =>
            {
                if (inView < GlimpseAfter && PuzzleInput.IsOpen && (inView += Time.Delta) >= GlimpseAfter)
                {
                    Show(faceUp: true);
                    table.Sequence().Pause(record.Glimpse).Call(() => Show(faceUp: false));
                }
            });
        }

        Gesture Tap(Card card) => Gesture.Tap(card.Node) with { Pause = 0.6f, When = () => game.canClick };
        level.Map.hintType = HintType.TwoCard;
        level.Won += () => cards.Select(card => card.Node).Hop();
        level.Solution.Right = () => cards.Where(card => !card.isUse && card != game.first)
            .OrderBy(card => (card.twins != game.first?.twins, card.twins)).Select(Tap);
        level.Solution.Wrong = () => cards.DistinctBy(card => card.twins).Take(2).Select(Tap);

        void Turn(int index)
        {
            var (card, other, isOpen) = (cards[index], game.first, game.canClick);
            game.OnClickCardBtn(index);
            if (record.Swaps && isOpen && other is not null && other.twins != card.twins)
            {
                table.Sequence().Pause(SwapAfter).Call(() => Swap(other, card));
            }
        }

        void Swap(Card one, Card other)
        {
            game.canClick = false;
            var (here, there) = (one.Node.Position, other.Node.Position);
            one.Node.MoveTo(there, SwapSeconds, Ease.InOutQuad);
            other.Node.MoveTo(here, SwapSeconds, Ease.InOutQuad).Then(() => game.canClick = true);
            Pieces.PlaySound("puzzle/whoosh");
        }

        void Show(bool faceUp)
        {
            game.canClick = !faceUp;
            foreach (var card in cards)
            {
                card.Picture.ScaleTo(faceUp ? 1 : 0, FlipSeconds);
                card.Node.Get<Image>().Picture = faceUp ? game.openCard : game.startCard;
            }

            Pieces.PlaySound("puzzle/flip");
        }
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
