/*
 * Builds the dialog shown when the player reaches a new level. The badge stands on the left, and
 * two alternative contents, one for coins and one for a unit, lie over the same frame, each with
 * its own row of buttons. LevelUpUI receives both as coinReward and featureReward, and the buttons
 * call back into it.
 */
namespace Flagfall.Scenes;

/// <summary>The new level's badge beside its reward: a heap of coins, or a unit with the ways to unlock it.</summary>
static class LevelUpDialog
{
    const float BadgeSize = 280;

    public static Node Build()
    {
        var dialog = Dialog.Create<LevelUpUI>(new(1500, 560), out var panel, "/Level/Up", Theme.Button.Magic).OverTheBattle();
        dialog.AddRays();
        dialog.Window.AddCornerCoins();
        panel.btn = dialog.AddCloseButton();

        var badge = dialog.Frame.AddWell("NewLevel").Box(-520, -4, 360, 430);
        Sunburst.AddTo(badge, radius: 230, alpha: 1).Color = Color.White;
        // Added before the badge so that it lies beneath it, 16 lower. Size and delay must stay
        // equal to the badge's, or the shadow would come apart from it while popping in.
        panel.ico2 = badge.AddImage("Shadow", null, Theme.Ink.WithAlpha(0.25f)).Box(0, -16, BadgeSize, BadgeSize);
        panel.ico2.Node.PoppingIn(0.15f);
        (panel.ico, panel.levelText) = badge.AddRankBadge(BadgeSize);
        panel.ico.Node.PoppingIn(0.15f);

        panel.coinReward = AddCoins(dialog, dialog.Frame.AddChild("CoinReward").Stretch(), panel);
        panel.featureReward = AddUnit(dialog, dialog.Frame.AddChild("UnitReward").Stretch(), panel);
        return dialog.Root;
    }

    /// <summary>
    /// The delays follow the badge's 0.15: first the heap at 0.3, then the amount at 0.45.
    /// </summary>
    static Node AddCoins(Dialog dialog, Node paper, LevelUpUI panel)
    {
        paper.AddImage("Heap", "shop/coin-stack").Box(-70, 0, 420, 350).Node.PoppingIn(0.3f);
        paper.AddLabel(Theme.Text.Body, "/Level/Reward").Box(420, 70, 500, 120);
        panel.numCoinText = paper.AddRewardRow("Amount", Theme.Icon.Coin, out var amount);
        amount.At(420, -60).PoppingIn(0.45f);

        var buttons = dialog.AddButtonRow(paper, "Buttons");
        buttons.AddButton("Continue", Theme.Button.Neutral, "/Common/Ok", panel.Close);
        panel.x2Button = buttons.AddAdButton("DoubleReward", "/Common/ClaimDouble", panel.X2Reward).WithWidth(480);
        return paper;
    }

    static Node AddUnit(Dialog dialog, Node paper, LevelUpUI panel)
    {
        // This comes first because it creates the UnitOffer, whose figure and descriptions are
        // filled in by the next lines.
        panel.offer = dialog.AddUnlockButtons(paper, panel.Unlock, panel.UnlockWithCoin, panel.UnlockAds);
        panel.offer.skeletonGraphic = paper.AddStand(-110, -120, 170);
        panel.offer.descriptions = paper.AddChild("Descriptions").Box(430, -70, 540, 296).AddDescriptions(lineHeight: 88, textSize: 36);
        paper.AddLabel(Theme.Text.Note with { Color = Theme.Faded }, "/NewUnit/Title").Box(430, 168, 540, 42);
        panel.newBallText = paper.AddLabel(Theme.Text.Figure).Box(430, 116, 540, 70);
        // AddUnlockButtons has already filled this row, so index 0 moves the button in front of
        // the ad and the price.
        panel.offer.coinBtnGroup.AddButton("View", Theme.Button.Neutral, "/Common/View", panel.ViewNow).Node.SiblingIndex = 0;

        // Relies on the free unlock button being the first child of its row. The hand hangs on
        // that button and so pulses along with it.
        var hand = panel.offer.freeBtnGroup.Children[0].AddImage("Hand", "tutorial/hand");
        panel.hand = hand.Box(Anchor.Right, 10, -30, 130, 130).Node.Turning().Bobbing(10, period: 0.8f);
        return paper;
    }
}
