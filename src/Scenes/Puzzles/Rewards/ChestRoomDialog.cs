/*
 * Builds the chest room and the table of prizes behind it. Build stores the table in the
 * ChestPanel first, because the number of rewards decides how many chests AddChest makes. Each
 * chest is a ChestBtn that gets a closed node, an opened node and an animator with two states. The
 * footer's keys and buttons go to the panel, which handles their taps.
 */
namespace Flagfall.Scenes;

/// <summary>The chest room: nine chests beside the best prize that they hold.</summary>
public static class ChestRoomDialog
{
    const int EraserWeight = 12;
    /// <summary>
    /// An index into Heaps, pointing at the 1500 gold. It has to move along when rows are added,
    /// removed or reordered.
    /// </summary>
    const int BiggestHeap = 7;

    /// <summary>
    /// The weights here add up to 91, and the eraser's 12 make it 103, so a weight is a share of
    /// the total and not a percentage.
    /// </summary>
    static readonly (int Gold, int Weight)[] Heaps = [(50, 20), (75, 18), (100, 16), (150, 14), (200, 10), (300, 7), (500, 4), (1500, 2)];

    public static Node Build()
    {
        var dialog = Dialog.Create<ChestPanel>(new(1440, 720), out var panel, "/Chests/Title", Theme.Button.Reward);
        dialog.Window.AddCounters(Currency.Gold);
        panel.chestData = Table();

        var best = dialog.Body.AddCard("BestPrize", Theme.Button.Magic).Box(Anchor.Left, 215, -4, 430, 570);
        panel.iconImg = best.AddShowpiece(null, 230);
        best.AddLabel(Theme.Text.Button with { Color = Theme.Gold }, "/Chests/BestPrize").Box(Anchor.Top, 0, -70, 380, 80);
        panel.amoutText = best.AddLabel(Theme.Text.Button).Box(Anchor.Bottom, 0, 90, 380, 80);

        var floor = dialog.Body.AddChild("Chests").Stretch(460, 0, 0, 0);
        floor.Add(Layout.Grid(3, 12));
        for (int tile = 0; tile < panel.chestData.rewards.Length; tile++)
        {
            AddChest(floor, tile);
        }

        panel.keyStorge = dialog.Footer.AddCard("Keys").Box(0, 0, 940, 150);
        panel.keyStorge.AddLabel(Theme.Text.Body, "/Chests/Pick").Box(-270, 6, 320, 120);
        panel.keys = KeyView.AddKeys(panel.keyStorge.AddChild("Row").At(170, 0));
        panel.loseit = dialog.Footer.AddButton("Close", Theme.Button.Neutral, "/Common/Leave", panel.LoseIt).Node;
        panel.reward = dialog.Footer.AddAdButton("MoreKeys", "/Chests/MoreKeys", panel.MoreKey).Node;
        return dialog.Root;
    }

    /// <summary>
    /// The ids run on from the heaps: 0 to 7 are gold and 8, which is Heaps.Length, is the eraser.
    /// That makes the eraser the best prize and the 1500 gold the second.
    /// </summary>
    static Chest Table() => new()
    {
        bestPrize = Heaps.Length,
        secondPrize = BiggestHeap,
        rewards =
        [
            .. Heaps.Select((heap, id) => new RewardChest(id, HeapOf(heap.Gold), heap.Weight)),
            new(Heaps.Length, PuzzleRewards.Reward(Currency.Eraser, 0), EraserWeight),
        ],
    };

    /// <summary>
    /// Tested from the largest amount down: 100 gets the stack, 150 the heap and 500 the bag.
    /// </summary>
    static RewardData HeapOf(int gold) =>
        PuzzleRewards.Reward(Currency.Gold, gold, gold >= 500 ? "shop/coin-bag" : gold >= 150 ? "shop/coin-heap" : "shop/coin-stack");

    static void AddChest(Node floor, int index)
    {
        var well = floor.AddWell($"Chest{index}").Box(0, 0, 280, 182);
        var tile = well.Add<ChestBtn>();
        well.Answering(well.OnTap(tile.OnClick));

        var closed = tile.chestObj = well.AddImage("Closed", "puzzle-menu/chest").Box(0, 6, 196, 180).Node;
        tile.chest = closed.Add<Animator>();
        // The sine makes one full turn for each loop, so the end meets the start. The index shifts
        // each chest by 0.3 of a turn from the one before, so they do not breathe together.
        tile.chest.AddState(ChestBtn.IdleState, 2.4f, t => Pose(0, 0.02f * float.SinPi(2 * t + 0.6f * index))).Looping();
        // Seven swings that widen as t grows, up to 10 either way. The sine is back at zero at the
        // end, where the chest is 1.14 wide and 0.86 high.
        tile.chest.AddState(ChestBtn.OpeningState, 1, t => Pose(10 * t * float.SinPi(14 * t), 0.14f * t * t));

        tile.openedObj = well.AddChild("Opened").Stretch().PoppingIn();
        tile.glow = Sunburst.AddTo(tile.openedObj, 170);
        tile.openedObj.AddImage("Chest", "puzzle-menu/chest-open").Box(-50, 0, 174, 160);
        tile.rewardImage = tile.openedObj.AddImage("Prize", null).Box(58, 22, 130, 130);
        tile.quanity = tile.openedObj.AddLabel(Theme.Text.Plain).Box(58, -56, 150, 56);

        void Pose(float tilt, float squash) => (closed.Rotation, closed.Scale) = (tilt, new(1 + squash, 1 - squash));
    }
}
