namespace Flagfall.Scenes;

/// <summary>The two wheels. Each stands on the left of its screen, with its buttons in a column on the right.</summary>
public static class WheelScreens
{
    const float ColumnX = 470;

    /// <summary>The eraser that the prize wheel gives: the ink-and-pencil block, which reads as an eraser even at a slot's size.</summary>
    const int PrizeEraser = 1;
    const int PrizeSkin = 1;

    /// <summary>What the hint wheel's slots pay; the likelier a slot, the less.</summary>
    static readonly int[] HintPrizes = [20, 1, 10, 3, 2, 5];

    /// <summary>What a slot's text means by its sprite tags.</summary>
    static readonly Picture[] InlineIcons = [Theme.Icon.Coin, Theme.Icon.Hint, Theme.Icon.Star, Theme.Icon.Gem];

    public static Node PrizeWheel()
    {
        var root = MenuWidgets.Screen<SpinPanel>(out var panel, MenuColor.Pink, wheel => wheel.Close());
        var column = AddFairground(root, "wheel/eight", "/Wheel/Prizes", panel.ToShop, out panel.wheelTransform, out panel.arrow);
        root.AddCounters(Currency.Gold, Currency.Gem, Currency.Hint);
        panel.coinSprite = "shop/coin-bag";
        panel.rewardDatas =
        [
            PuzzleRewards.Reward(Currency.Gold, 200, "shop/coin-stack"), PuzzleRewards.Reward(Currency.Gold, 500, "shop/coin-heap"),
            PuzzleRewards.Reward(Currency.Gem, 5), PuzzleRewards.Reward(Currency.Gem, 15),
            PuzzleRewards.Reward(Currency.Hint, 1), PuzzleRewards.Reward(Currency.Hint, 3),
            PuzzleRewards.Reward(Currency.Eraser, PrizeEraser, Erasers.Pictures[PrizeEraser]),
            PuzzleRewards.Reward(Currency.Skin, PrizeSkin, "skins/party-hat"),
        ];
        float slotAngle = 360f / panel.rewardDatas.Length;
        panel.lanes = [.. panel.rewardDatas.Select((_, slot) => AddLane(AddSlot(panel.wheelTransform, -slotAngle * slot)))];
        (panel.rollSFX, panel.startSFX, panel.startSFX2) = (Clip.Named("wheel/tick"), Clip.Named("wheel/start"), Clip.Named("wheel/whirl"));
        (panel.musicSFX, panel.winSFX, panel.winSFX2) = (Clip.Named("wheel/music"), Clip.Named("wheel/win"), Clip.Named("wheel/cheer"));

        panel.freeSpinBtn = AddFreeSpin(column, panel.Spin).Node;
        panel.adSpinBtn = column.AddAdButton("AdSpin", "/Wheel/Spin", panel.AdSpin).Node;
        panel.x2RewardBtn = column.AddAdButton("Double", "/Common/ClaimDouble", panel.X2Reward).Node.Pulsing(0.04f);
        panel.noThankBtn = column.AddButton("NoThanks", Theme.Button.Neutral, "/Wheel/NoThanks", panel.ChooseNo).Node.Sized(420, 120);
        panel.timeText = column.AddLabel(Theme.Text.Plain with { Wraps = true }, name: "Countdown").Box(0, 0, 520, 120);
        return root;
    }

    public static Node HintWheel()
    {
        var root = MenuWidgets.Screen<SpinPanelOld>(out var panel, MenuColor.Blue, wheel => wheel.Close());
        var column = AddFairground(root, "wheel/six", "/Wheel/Hints", panel.OnclickShopCoin, out panel.spinObj, out _);
        root.AddCounters(Currency.Hint);
        panel.rewardList = HintPrizes;
        panel.coinTextList = [.. HintPrizes.Select((_, index) =>
        {
            var slot = AddSlot(panel.spinObj, 360f / HintPrizes.Length * index);
            var icon = slot.AddImage("Icon", Theme.Icon.Hint).Box(0, 170, 120, 120);
            var label = slot.AddLabel(Theme.Text.Button with { Size = 76 }).Box(0, 275, 220, 96);
            slot.Add(new KeptUpright(icon.Node, label.Node));
            return label;
        })];

        panel.freeSpin = AddFreeSpin(column, panel.OnClickFreeSpin);
        panel.adsSpin = column.AddAdButton("AdSpin", "/Wheel/Spin", panel.OnClickAdsSpin);
        panel.onCountdownText = column.AddLabel(Theme.Text.Plain, name: "Countdown").Box(0, 0, 520, 170);
        panel.onCountdownText.Node.AddLabel(Theme.Text.Plain, "/Common/FreeSpinIn").Box(0, 54, 520, 56);
        panel.maskBtn1 = AddMask(panel.freeSpin.Node);
        panel.maskBtn2 = AddMask(root);
        return root;
    }

    /// <returns>The column for the buttons.</returns>
    static Node AddFairground(Node root, Picture face, string title, Action toShop, out Node wheel, out Node pointer)
    {
        // A wheel turns the same way in every language; only its place on the screen follows the reading.
        var stand = root.AddChild("Stand").At(-370, 20).PoppingIn();
        stand.Direction = LayoutDirection.LeftToRight;
        Sunburst.AddTo(stand, 720).Color = Color.White.WithAlpha(0.6f);
        stand.AddImage("Foot", "wheel/stand").Box(0, -400, 520, 260);
        wheel = stand.AddImage("Wheel", face).Box(0, 0, 700, 700).Node;
        stand.AddImage("Rim", "wheel/rim").Box(0, 0, 800, 800);
        stand.AddImage("Hub", "wheel/hub").Box(0, 0, 140, 140);
        pointer = stand.AddImage("Pointer", "wheel/pointer").Box(0, 385, 110, 150).Node;

        root.AddShopButton(toShop).Node.At(Anchor.TopLeft, 82, -214);
        root.AddRibbon(Theme.Button.Fight, 580, out var ribbon).Key = title;
        ribbon.At(ColumnX, 310);
        root.AddScholar(200, "idle2").Node.At(ColumnX, 30).FacesLeft = true;
        var column = root.AddChild("Buttons").Box(ColumnX, -320, 540, 420);
        column.Add(Layout.Column(18)).Align = Anchor.Top;
        return column;
    }

    static SlabButton AddFreeSpin(Node column, Action spin)
    {
        var button = column.AddButton("FreeSpin", Theme.Button.Reward, "/Wheel/Free", spin);
        button.Node.Sized(500, 160).Pulsing(0.04f);
        return button;
    }

    static Node AddSlot(Node wheel, float angle) => wheel.AddChild(new Node("Slot") { Rotation = angle });

    static SpinLane AddLane(Node slot)
    {
        var lane = slot.Add(new SpinLane { panelImg = slot.AddImage("Light", "wheel/slot-lit").Box(0, 172, 280, 360) });
        lane.rewardIcon = slot.AddImage("Icon", null).Box(0, 200, 112, 112);
        lane.rewardText = slot.AddLabel(Theme.Text.Plain).Box(0, 286, 204, 60);
        lane.rewardText.Sprites = InlineIcons;
        slot.Add(new KeptUpright(lane.rewardIcon.Node, lane.rewardText.Node));
        return lane;
    }

    /// <summary>
    /// Turns a slot's picture and words over while the slot is in the wheel's lower half, so that they read the right way up
    /// wherever the wheel stops. Each turns about its own middle, so it stays where it is on its slot.
    /// </summary>
    sealed class KeptUpright(params Node[] parts) : Component
    {
        /// <summary>A slot that stands level with the hub keeps its words as they are, rather than flip with a rounding.</summary>
        const float Level = 0.01f;

        protected override void OnLateUpdate()
        {
            bool below = MathF.Cos(float.DegreesToRadians(Node.WorldRotation)) < -Level;
            foreach (var part in parts)
            {
                part.Rotation = below ? 180 : 0;
            }
        }
    }

    static Node AddMask(Node over) => over.AddChild("Mask").Stretch().BlockPointer().Node;
}
