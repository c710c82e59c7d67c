namespace Flagfall.Scenes;

/// <summary>The offer of a unit, the teaser of the next one, and the invitation to take revenge with a stronger army.</summary>
static class UnlockDialogs
{
    const float SpentOpacity = 0.35f;

    public static Node Offer()
    {
        // It opens from a spawn button as well, under a finger that may go on tapping the row.
        var dialog = Dialog.Create<UnlockUnitPanel>(new(1300, 560), out var panel, "/NewUnit/Title", Theme.Button.Confirm).OverTheBattle();
        dialog.AddRays();
        dialog.Window.AddCornerCoins();
        var paper = dialog.Frame;
        panel.offer = dialog.AddUnlockButtons(paper, panel.Unlock, panel.UnlockWithCoin, panel.UnlockAds);
        panel.offer.skeletonGraphic = paper.AddStand(-340, -120, 200);
        panel.offer.descriptions = paper.AddChild("Descriptions").Box(280, -66, 620, 302).AddDescriptions(lineHeight: 90);
        panel.tittle = paper.AddLabel(Theme.Text.Figure with { Size = 56 }).Box(280, 138, 620, 76);

        // After an ad that was not watched to its end, only "Later" still answers.
        var waysToPay = panel.offer.coinBtnGroup;
        waysToPay.Tracking(() => waysToPay.Opacity = panel.canClick ? 1 : SpentOpacity);

        // Beside the row rather than in it, so that its late coming does not move a button from under a finger.
        waysToPay.At(158, dialog.FooterY);
        panel.laterBtn = paper.AddButton("Later", Theme.Button.Neutral, "/Common/Later", panel.LaterBtn)
            .Box(Anchor.Bottom, -496, dialog.FooterY, 280, SlabButton.Height).Node.PoppingIn();
        return dialog.Root;
    }

    public static Node Teaser()
    {
        var dialog = Dialog.Create<NextUnitPopup>(new(1200, 580), out var panel, "/NextUnit/Title", Theme.Button.Magic);
        dialog.AddCloseButton();
        dialog.Frame.AddImage("Glow", Shapes.Disc, Theme.Well).Box(-290, -10, 430, 430);
        panel.skeletonGraphic = dialog.Frame.AddStand(-290, -130, 190);
        var mark = panel.skeletonGraphic.Node.AddLabel(Theme.Text.Title with { Size = 150 }, name: "QuestionMark");
        mark.Text = "?";
        mark.Node.Swaying(8);
        panel.messText = dialog.Frame.AddLabel(Theme.Text.Body with { Size = 54 }).Box(270, -10, 540, 380);
        AddFightButton(dialog, "QuickAttack", "/NextUnit/Attack", panel.QuickAttack);
        return dialog.Root;
    }

    public static Node Revenge()
    {
        var dialog = Dialog.Create<TutUpgradeRevenge>(DialogSize.Medium, out var panel, "/Revenge/Title", Theme.Button.Fight);
        dialog.AddCloseButton();
        var paper = dialog.Frame;
        panel.me = paper.AddBall("Home", 220, BallLook.Crowned | BallLook.Grounded).Box(-300, 40, 220, 220);
        panel.enemy = paper.AddBall("Enemy", 220, BallLook.Grounded).Box(300, 40, 220, 220);
        (panel.me.RestClip, panel.enemy.RestClip, panel.enemy.Node.FacesLeft) = ("angry", "SOS", true);
        paper.AddImage("Emblem", "versus/emblem").Box(0, 50, 250, 250).Node.Pulsing();
        paper.AddLabel(Theme.Text.Body, "/Revenge/Invitation").Box(0, -180, 960, 140);
        AddFightButton(dialog, "Revenge", "/Revenge/Attack", panel.Revenge);
        return dialog.Root;
    }

    static void AddFightButton(Dialog dialog, string name, string key, Action onClick) =>
        dialog.Footer.AddButton(name, Theme.Button.Fight, key, onClick).WithIcon("map/swords").WithWidth(520);
}
