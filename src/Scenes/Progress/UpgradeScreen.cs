/*
 * Builds the armoury screen and stores in its UpgradeUI panel the nodes that the panel works with
 * later. Build creates the panel first, since the tabs, the sheet and the rack all write into it.
 * What belongs to one tab only goes into unitObjects or baseObjects, filled here by AddSheet and
 * for the cards by UpgradeCards.AddRack. The two groups overlap on screen, so they are meant to be
 * shown one at a time.
 */
namespace Flagfall.Scenes;

/// <summary>The armoury: the chosen unit in an alcove, its figures on a sheet beside it, and a rack of cards below.</summary>
static class UpgradeScreen
{
    /// <summary>
    /// Shared by the alcove, the stand and the puff of smoke, so that they stay in line when it
    /// changes.
    /// </summary>
    const float AlcoveX = -590;

    public static readonly Color WallColor = Color.Hex("#3f468f");

    /// <summary>The player's tower, made small enough for the alcove and moved to the middle of the pedestal.</summary>
    static readonly RigData Garrison = TowerRigs.Portrait.Extend()
        .Amend("idle1", clip => clip.Scale("root", (0, 0.8f, 0.8f)).Move("root", (0, 28, 0)))
        .Build();

    public static Node Build()
    {
        var root = Dialog.FullScreen<UpgradeUI>(out var panel, "armoury/hall");
        panel.backBtn = root.AddBackButton("Back", panel.BackBtn).Node.At(Anchor.TopLeft, 90, -84);
        var title = Theme.Text.Title with { Size = 76, Align = TextAlign.Left };
        root.AddLabel(title, "/Upgrade/Title").Box(Anchor.TopLeft, 400, -76, 460, 100);
        root.AddScreenCoins(-195, -76);
        panel.toggleUpgradeUnit = AddTab(root, "UnitsTab", -145, "/Upgrade/Units", "map/swords");
        panel.toggleUpgradeBase = AddTab(root, "BaseTab", 145, "/Upgrade/Base", "armoury/keep");
        // The base tab gets this handler besides the OnClick that AddTab wires for both tabs.
        panel.toggleUpgradeBase.Node.OnTap(panel.SetupBaseBtn);

        AddTorch(root, -905);
        AddTorch(root, 912);
        root.AddImage("Alcove", "armoury/alcove").Box(AlcoveX, 65, 540, 540);
        (panel.mainGraphic, panel.forBase) = (root.AddStand(AlcoveX, -92, 176), Garrison);
        panel.spawnPar = Effects.Poof(root, size: 130).InRealTime();
        panel.spawnPar.Node.At(AlcoveX, -60);
        // Hangs on the stand's own node, so mainGraphic must be set before this line. The poof
        // hangs on the root instead and is placed by hand.
        panel.upgradeParticleSys = Effects.Sparkle(panel.mainGraphic.Node, size: 140);

        AddSheet(root.AddCard("Info").Box(295, 60, 1130, 550).SlidingIn(300, 0), panel);
        UpgradeCards.AddRack(root, panel);
        return root;
    }

    static void AddTorch(Node root, float x)
    {
        var flame = root.AddImage("Flame", "armoury/flame").Box(x, 190, 150, 150).Node;
        // The two factors move against each other, so the flame grows thin as it grows tall: at
        // the first peak it is 0.96 wide and 1.07 high. Three whole waves fit into a round, so the
        // scale is back at 1 when the loop starts again and nothing jumps.
        flame.Looping(1.4f, t => flame.Scale = new(1 - 0.04f * float.SinPi(6 * t), 1 + 0.07f * float.SinPi(6 * t))).Swaying(4, 0.9f);
        flame.Add<Trimming>();
        // Added after the flame to cover its foot: the torch reaches up to 112 + 53 = 165, while
        // the flame begins at 190 - 75 = 115.
        root.AddImage("Torch", "armoury/torch").Box(x, 112, 62, 106).Node.Add<Trimming>();
    }

    static ToggleUpgradeBtn AddTab(Node root, string name, float x, string key, Picture icon)
    {
        // Both states use the same icon, so only the banner behind it tells an open tab from a
        // closed one. The banner starts with the closed look.
        var tab = new ToggleUpgradeBtn { spriteOn = icon, spriteOff = icon, bgOn = "armoury/tab-on", bgOff = "armoury/tab-off" };
        tab.bg = root.AddImage(name, tab.bgOff).Box(Anchor.Top, x, 0, 240, 166);
        var banner = tab.bg.Node;
        tab.item = banner.AddImage("Icon", icon).Box(Anchor.Top, 0, 0, 110, 88);
        // Both hang from their top edges, so an offset of 0 sets them flush with the top and a
        // change of size goes downwards.
        banner.Pivot = tab.item.Node.Pivot = Anchor.Top;
        tab.text = banner.AddLabel(Theme.Text.Plain, key).Box(Anchor.Top, 0, -130, 236, 52).Node;
        return banner.Answering(banner.OnTap(tab.OnClick)).Add(tab);
    }

    static void AddSheet(Node sheet, UpgradeUI panel)
    {
        panel.item = sheet.AddLabel(Theme.Text.Figure with { Align = TextAlign.Left }).Box(-245, 218, 560, 76);
        panel.itemLevel = sheet.AddLabel(Theme.Text.Figure with { Size = 50, Align = TextAlign.Right }).Box(290, 218, 470, 76);

        var figures = sheet.AddChild("UnitFigures").Box(0, 30, 1060, 286);
        // The numbers fit eight figures exactly: two columns take 2 * 525 + 10 = 1060 and four
        // rows take 4 * 64 + 3 * 10 = 286. A ninth figure would need a fifth row and a height of
        // 360.
        figures.Add(Layout.Grid(2, 10));
        panel.attack = AddFigure(figures, "map/swords", "/Upgrade/Attack");
        panel.health = AddFigure(figures, "services/heart", "/Upgrade/Health");
        panel.target = AddFigure(figures, "armoury/target", "/Upgrade/Target");
        panel.range = AddFigure(figures, Inked.Icon("emoji/bow-and-arrow"), "/Upgrade/Range");
        panel.atkSpeed = AddFigure(figures, Inked.Icon("emoji/high-voltage"), "/Upgrade/AttackSpeed");
        panel.moveSpeed = AddFigure(figures, Inked.Icon("emoji/running-shoe"), "/Upgrade/MoveSpeed");
        panel.cost = AddFigure(figures, "hud/food", "/Upgrade/Cost");
        panel.coolDown = AddFigure(figures, Inked.Icon("emoji/hourglass-not-done"), "/Upgrade/Cooldown");
        panel.unitObjects.Add(figures);

        // Takes the same box as the unit figures, which is why the two go into opposite lists.
        var effect = sheet.AddWell("BaseFigures").Box(0, 30, 1060, 286);
        panel.infoDescription = effect.AddLabel(Theme.Text.Body with { Size = 44 }).Box(0, 66, 1000, 120);
        panel.updateStats = effect.AddLabel(Theme.Text.Figure with { Size = 96 }).Box(0, -62, 1000, 120);
        panel.baseObjects.Add(effect);

        panel.unlockConditionText = sheet.AddLabel(Theme.Text.Body with { Size = 44 }).Box(0, -184, 1040, 110);
        var finished = sheet.AddLabel(Theme.Text.Title with { Size = 64 }, "/Upgrade/Finished").Box(0, -184, 1040, 90).Node;
        // Checked continually rather than set by the panel, so it follows each change of card or
        // level. It shows only for a chosen card that has no further price; with no card chosen,
        // or a level below zero, the pattern fails and the label stays hidden.
        sheet.Tracking(() => finished.Active = panel.currentButton is { Level: >= 0, ListedPrice: null });
        // The buttons share their place with the unlock condition and the finished label, so only
        // one of the three should show at a time.
        AddBuyButtons(sheet.AddChild("Buy").Box(0, -184, 540, 116), panel);
    }

    static Label AddFigure(Node grid, Picture icon, string captionKey)
    {
        var row = grid.AddWell("Figure").Box(0, 0, 525, 64);
        row.AddImage("Icon", icon).Box(Anchor.Left, 42, 0, 48, 48);
        // The caption ends at 525 - 230 = 295 and the value starts at 300, so a long caption has
        // its own room and does not run into the number.
        row.AddLabel(new(36, Theme.Faded) { Align = TextAlign.Left }, captionKey).Node.Stretch(78, 0, 230, 0);
        var value = row.AddLabel(Theme.Text.Figure with { Size = 40, Align = TextAlign.Right });
        value.Node.Stretch(300, 0, 22, 0);
        return value;
    }

    static void AddBuyButtons(Node slot, UpgradeUI panel)
    {
        panel.priceUpgrade = slot.AddPriceButton("BuyLevel", Theme.Button.Confirm, "/Common/Upgrade", panel.UpgradeBtn,
            out panel.upgradeBtn);
        panel.priceUnlock = slot.AddPriceButton("BuyUnit", Theme.Button.Reward, "/Common/Unlock", panel.UnlockUnitBtn,
            out panel.unlockBtn);
        // Both buttons fill the whole slot and lie on top of each other; the panel keeps each node
        // so that it can show the one that applies.
        panel.upgradeBtn.Stretch();
        panel.unlockBtn.Stretch();

        // A child of the upgrade button, so it disappears with that button and is not seen beside
        // the unlock price.
        panel.vipTag = panel.upgradeBtn.AddPointer("MemberTag", "armoury/member").Box(Anchor.Right, 76, 8, 150, 84).Swaying(3);
        var discount = panel.vipTag.AddLabel(Theme.Text.Plain with { Size = 40 }).Box(14, 0, 104, 60);
        // Worked out once, when the screen is built. A factor of 0.8 gives "-20%"; the rounding
        // hides the float error that would otherwise leave slightly less than 20.
        discount.Text = $"-{MathF.Round(100 * (1 - UpgradeManager.MemberPriceFactor))}%";
    }
}
