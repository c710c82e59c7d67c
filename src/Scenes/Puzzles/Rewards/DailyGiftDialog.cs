/*
 * Builds the daily gift dialog for a DailyRewardManager that the caller supplies. Build fills the
 * manager's list of gifts and its list of day tiles from the same array, so that a place in one
 * means the same day in the other. AddDay makes each tile, and the buttons in the footer call the
 * manager.
 */
namespace Flagfall.Scenes;

/// <summary>The week of gifts: six small days and a big seventh.</summary>
public static class DailyGiftDialog
{
    /// <summary>
    /// One entry for each day. The last is singled out below for the big tile, so the order
    /// matters.
    /// </summary>
    static readonly int[] HintsADay = [1, 2, 2, 3, 3, 5, 10];

    public static Node Build(DailyRewardManager gifts)
    {
        var dialog = Dialog.Create<UIDailyGiftPanel>(new(1400, 700), out var panel, "/Gift/Title", Theme.Button.Fight);
        MenuBackdrop.Tint(dialog.Root, MenuColor.Orange);
        // The shade turns invisible, so that it does not darken the orange backdrop.
        dialog.Root.Named("Shade").Get<Image>().Alpha = 0;
        dialog.AddCloseButton(panel.ToMenu);
        dialog.Root.AddCounters(Currency.Hint);
        dialog.Root.AddMapButton(panel.ToHome);
        dialog.Root.AddShopButton(panel.ToShop).Node.At(Anchor.TopLeft, 82, -230);

        // The 380 kept free at the right holds the last day's tile, which is 360 wide.
        var week = dialog.Body.AddChild("Week").Stretch(0, 0, 380, 0);
        week.Add(Layout.Grid(3, 16));
        gifts.dailyGiftsList = Array.ConvertAll(HintsADay, hints => PuzzleRewards.Reward(Currency.Hint, hints));
        gifts.groupRewardList =
        [
            .. HintsADay[..^1].Select(_ => AddDay(week.AddChild("Day").Sized(292, 270), Theme.Button.Neutral, 120)),
            AddDay(dialog.Body.AddChild("LastDay").Box(Anchor.Right, -180, 0, 360, 556), Theme.Button.Magic, 250),
        ];

        // The manager and the panel share this one button. The two countdown labels below lie on
        // its face and start hidden.
        var claim = dialog.Footer.AddButton("Claim", Theme.Button.Confirm, "/Gift/Claim", gifts.OnClickClaimBtn).WithWidth(460);
        (gifts.clampBtn, panel.claimBtn, panel.claimText) = (claim, claim, claim.Label!);
        panel.notiText = claim.Face.AddLabel(Theme.Text.Small, "/Gift/NextIn").Box(0, 32, 400, 42).Node.Hidden();
        panel.countdownText = claim.Face.AddLabel(Theme.Text.Button).Box(0, -18, 400, 66);
        panel.countdownText.Node.Hidden();
        gifts.x2RewardBtn = dialog.Footer.AddAdButton("Double", "/Gift/Double", gifts.OnClickX2RewardBtn).WithWidth(540);

        // Both scholars stand on the same spot, one for each case, so only one should be active at
        // a time.
        gifts.haveGift = dialog.Frame.AddScholar(150, "win").Node.At(Anchor.BottomLeft, 30, -70);
        gifts.noGift = dialog.Frame.AddScholar(150, "happy").Node.At(Anchor.BottomLeft, 30, -70);
        return dialog.Root;
    }

    static UIDailyBtnGroup AddDay(Node tile, Slab skin, float iconSize)
    {
        // The skin enters only as tomorrowSprite; the other two cards are the same for every day.
        // The card's image starts empty.
        var day = tile.Add(new UIDailyBtnGroup
        {
            todaySprite = Theme.Button.Reward.Card,
            doneSprite = Theme.Button.Disabled.Card,
            tomorrowSprite = skin.Card,
            normalColorText = Color.White,
            claimedColorText = Theme.Green,
            dayImg = tile.AddImage("Card", null),
        });
        // The sizes from here on follow iconSize, so one method serves both kinds of tile. At 120
        // the sunburst is 144 and the reward's text 56; at 250 they are 300 and 82.
        day.anim = Sunburst.AddTo(tile, iconSize * 1.2f, alpha: 1).Node.At(0, 4);
        day.anim.Get<Sunburst>().Color = Color.White;
        day.dayText = tile.AddLabel(Theme.Text.Plain).Box(Anchor.Top, 0, -42, 250, 56);
        var plate = tile.AddImage("Plate", Shapes.Disc, Theme.Ink.WithAlpha(0.3f)).Box(0, 0, iconSize * 1.12f, iconSize * 1.12f).Node;
        day.rewardImg = plate.AddImage("Icon", null).Box(0, 0, iconSize * 0.92f, iconSize * 0.92f);
        day.rewardText = tile.AddLabel(Theme.Text.Button with { Size = iconSize * 0.2f + 32 }).Box(0, -iconSize * 0.62f, 240, 110);
        day.tickComplete = plate.AddImage("Tick", Theme.Icon.Tick).Box(Anchor.Right, 10, 0, 96, 96).Node.PoppingIn();
        return day;
    }
}
