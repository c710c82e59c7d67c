/*
 * Builds the bar at the bottom of the battle screen and fills the fields of GameUI and FoodManager
 * with its controls. AddBottomBar makes the bar and then calls one helper for each group, from the
 * food upgrade to the skill. The game logic drives the parts it is given here, while Tracking
 * callbacks keep the dependent ones, such as sockets, gauges and labels, in step with them.
 * AddPrice and AddReadiness are shared by several buttons.
 */
namespace Flagfall.Scenes;

// The bottom bar: food and its upgrade on the left, the rows of units in the middle, the tower skill on the right.
public static partial class BattleHud
{
    /// <summary>
    /// The bar itself is raised by BarHeight, so taking that off here puts the controls 122 above
    /// the edge the bar is anchored to, whatever BarHeight is.
    /// </summary>
    const float ControlY = 122 - BarHeight;
    const float UnitWidth = 170, UnitHeight = 206, UnitGap = 12;

    // The rows stand midway between the food and the skill, and make way for the swap button when there is one.
    const float RowsAloneX = 104, RowsX = 40;

    static readonly Color SocketTint = Color.Hex("#8f8fae");

    static void AddBottomBar(GameUI hud, FoodManager food)
    {
        var bar = hud.bottomTransform = hud.battleFace.AddChild("BottomBar");
        (bar.AnchorMin, bar.AnchorMax) = (Anchor.BottomLeft, Anchor.BottomRight);
        bar.At(0, BarHeight);
        AddFoodUpgrade(bar, hud);
        AddFoodStock(bar, food);
        AddUnitRows(bar, hud);
        AddSkill(bar, hud);
    }

    static void AddFoodUpgrade(Node bar, GameUI hud)
    {
        var button = bar.AddButton("UpgradeFood", Theme.Button.Confirm, null, hud.UpgradeFoodSpeed)
            .Box(Anchor.Left, 130, ControlY, 212, 206);
        (hud.upgradeFoodBtn, hud.upgradeBtn) = (button, button.Node);
        button.Face.AddImage("Icon", "hud/kitchen").Box(-12, 26, 112, 104);
        var arrow = button.Face.AddImage("Arrow", "hud/arrow-up").Box(56, 34, 54, 62);
        // The arrow rises from 34 to 46 and returns within one loop, and rests at 34 when the
        // upgrade can't be used.
        hud.upgradeAnim = AddReadiness(arrow, (ready, t) => arrow.Node.At(56, 34 + (ready ? 12 * float.SinPi(t) : 0)));

        var top = button.Face.AddLabel(Theme.Text.Plain, "/Battle/Max").Box(Anchor.Bottom, 0, 34, 180, 54);
        hud.currentUpgradeFoodLevel = AddPrice(button.Face, out _);
        var rank = button.Face.AddImage("Level", Shapes.Disc, Theme.Ink).Box(Anchor.TopLeft, 14, -10, 60, 60).Node;
        rank.AddImage("Fill", Shapes.Disc, Theme.Button.Neutral.Bottom).Node.Stretch(5);
        hud.currentFoodLevel = rank.AddLabel(Theme.Text.Small with { Size = 38 });
        // The price label decides: while its node is active the level badge shows, and once it is
        // hidden the "Max" label takes over. That label is switched by Enabled, since its node
        // carries this callback.
        top.Node.Tracking(() =>
        {
            rank.Active = hud.currentUpgradeFoodLevel.Node.Active;
            top.Enabled = !rank.Active;
        });
    }

    static void AddFoodStock(Node bar, FoodManager food)
    {
        var plate = bar.AddImage("FoodStock", Theme.Button.Disabled.Card, SocketTint)
            .Box(Anchor.Left, 366, ControlY - 23, 236, 160).Node;
        plate.AddImage("Icon", FoodIcon).Box(Anchor.Top, 0, 4, 84, 84);
        food.foodText = plate.AddLabel(Theme.Text.Plain with { Size = 48 }, name: "Stock").Box(0, 10, 208, 56);
        food.foodText.Color = Theme.Gold;
        var gauge = plate.AddBar("Gauge", Theme.Button.Reward.Bottom, out var track);
        // The fraction is worked out anew at each tracking call, so maxFood may change during a
        // battle but must not be zero.
        track.Box(Anchor.Bottom, 0, 46, 196, 30).Tracking(() => gauge.Fill = food.currentFood / food.maxFood);
    }

    static void AddUnitRows(Node bar, GameUI hud)
    {
        var rows = bar.AddChild("Rows");
        hud.temp = bar.AddChild("Unsorted").Hidden();
        (hud.row1, hud.row2) = (AddRow("Row1"), AddRow("Row2"));
        // The buttons start under the hidden node, not in a row. A button's index in the array is
        // its unit id, which also indexes Portraits, so raising Army.PlayerUnits needs another
        // portrait as well.
        hud.spawnUnitButtons = [.. Enumerable.Range(0, Army.PlayerUnits).Select(id => AddUnitButton(hud.temp, id))];
        hud.changeListBtn = bar.AddIconButton("SwapRows", Theme.Button.Neutral, "hud/swap", hud.SwapButton)
            .Box(RowsX + 532, ControlY - 39, 112, 128);
        rows.Tracking(() => rows.At(hud.changeListBtn.Node.Active ? RowsX : RowsAloneX, 0));

        // The HUD places a row by its top edge.
        ButtonRow AddRow(string name)
        {
            // The width counts a gap for every button, one more than lies between them, which
            // leaves 12 to spare. The height leaves 23 free above the buttons, as they are aligned
            // to the bottom.
            var row = rows.AddChild(name).Sized(GameUI.RowLength * (UnitWidth + UnitGap), UnitHeight + 23);
            row.Pivot = Anchor.Top;
            row.Add(Layout.Row(UnitGap)).Align = Anchor.Bottom;
            return new(row, row.Add<Group>(), row.Add<Canvas>());
        }
    }

    static SpawnUnitButton AddUnitButton(Node parent, int id)
    {
        var slot = parent.AddChild($"Slot{id}").Sized(UnitWidth, UnitHeight);
        // Made before the socket and the button, whose callbacks both use it.
        var unit = slot.Add(new SpawnUnitButton { id = id });
        var socket = slot.AddImage("Socket", Theme.Button.Disabled.Card, SocketTint);
        socket.Node.Tracking(() => socket.Enabled = !unit.isActive);

        var button = slot.AddButton($"Spawn{id}", Theme.Button.Paper, null, unit.SpawnUnit).Box(0, 0, UnitWidth, UnitHeight);
        (unit.btn, unit.element) = (button, button.Node);
        // The table is read by position here, while Army gives out figures by row id, so the rows
        // must stand in the order of their ids.
        unit.icon = button.Face.AddUnitFigure("Unit", Portraits[id].Size, Army.Units.stats[id].assets);
        unit.icon.Node.At(Portraits[id].At);
        unit.costText = AddPrice(button.Face, out unit.dollarImage);
        // cd2 is the part that fills and cd1 the track around it, so placing or hiding cd1 takes
        // both along.
        unit.cd2 = button.Face.AddBar("CoolDown", Theme.Blue, out unit.cd1);
        unit.cd1.Box(Anchor.Bottom, 0, 30, 136, 32);
        unit.lockIcon = slot.AddImage("Lock", Theme.Icon.Lock).Box(0, 10, 72, 72).Node;
        // The first unit alone gets a tutorial hand; on the other buttons the field is left unset.
        if (id == 0)
        {
            unit.hand = TutorialPointers.Hand(TutorialPointers.From(slot, above: true), tapping: true);
        }

        return unit;
    }

    /// <summary>How large each unit's ball is on its button, and where, so that its gear and its hat stay inside the card.</summary>
    static (float Size, Vector2 At)[] Portraits { get; } =
    [
        (76, new(-16, 16)), (76, new(-12, 16)), (70, new(-28, 16)), (76, new(-10, 16)), (68, new(-20, 12)),
        (58, new(-30, 2)), (56, new(-28, 0)), (56, new(-34, 2)), (64, new(-12, 0)), (56, new(-8, 8)),
    ];

    static Label AddPrice(Node face, out Image icon)
    {
        var price = face.AddLabel(Theme.Text.Plain with { Color = Theme.Gold }, name: "Price").Box(Anchor.Bottom, 0, 30, 150, 52);
        // The local copy is there for the callback below, as a lambda can't capture an out
        // parameter.
        var food = icon = price.Node.AddImage("Food", FoodIcon).Box(Anchor.Left, -18, 0, 38, 38);
        // With the food icon showing, the label narrows to 92 and moves 20 to the right to make
        // room. Without it, the label is centred and 150 wide.
        price.Node.Tracking(() => price.Box(Anchor.Bottom, food.Node.Active ? 20 : 0, 30, food.Node.Active ? 92 : 150, 52));
        return price;
    }

    static void AddSkill(Node bar, GameUI hud)
    {
        var button = bar.AddButton("Skill", Theme.Button.Reward, null, hud.UsingSkill).Box(Anchor.Right, -150, ControlY, 252, 206);
        (hud.skillBtn, hud.Skillbtn) = (button, button.Node);
        var plane = button.Face.AddImage("Plane", "hud/air-strike");
        // While charging, the plane is grey, smaller and 20 higher, clear of the recharge bar.
        // When ready it rocks to 6 degrees one way and then the other, and is back at 0 as the
        // loop starts over.
        hud.skillAnim = AddReadiness(plane, (ready, t) =>
        {
            plane.Grey = !ready;
            plane.Box(0, ready ? 0 : 20, 180, ready ? 154 : 124).Node.Rotation = ready ? 6 * float.SinPi(2 * t) : 0;
        });

        // The bar is always full, behind a shutter that opens. A full filter is only three quarters of the shutter's width.
        var charge = button.Face.AddBar("Recharge", Theme.Blue, out var track);
        track.Box(Anchor.Bottom, 0, 30, 210, 32);
        // It fills the way the food's gauge does, as the battle reads, in every language.
        track.Direction = LayoutDirection.LeftToRight;
        hud.filter = charge.Node.AddImage("Shutter", null, Theme.Ink);
        // Filled from the right, the shutter draws back to the right as its fill shrinks, and so
        // uncovers the bar from the left.
        hud.filter.FillFrom = FillFrom.Right;
        // The left inset is negative, so the shutter sticks out past the bar. For a bar 210 wide
        // and a full filter of 0.75 it is 210 * (1 - 1 / 0.75) = -70, which makes the shutter 280
        // wide, and three quarters of that cover exactly 210. The width is read once, so resizing
        // the bar later would not adjust the inset.
        hud.filter.Node.Stretch(charge.Node.Size.X * (1 - 1 / GameUI.FullFilter), 0, 0, 0);
        // The callback hangs on the button because the track, which it switches off, could not be
        // relied on to switch itself back on.
        button.Node.Tracking(() => track.Active = !button.Interactable);
        hud.mask1 = button.Face.AddImage("Flash", Shapes.Rounded, Color.Clear);
    }

    /// <summary>An icon that dances while its button can be used.</summary>
    static Animator AddReadiness(Image icon, Action<bool, float> pose)
    {
        // Unscaled time keeps the icon moving when the game's time is slowed or stopped.
        var animator = icon.Node.Add(new Animator { Unscaled = true });
        animator.AddState("Off", 0, t => pose(false, t));
        // The state loops, so a pose has to look the same at t = 1 as at t = 0. Both callers
        // manage this with a sine that is zero at both ends.
        animator.AddState(GameUI.On, 0.7f, t => pose(true, t)).Looping();
        animator.OnBool(GameUI.On, true, to: GameUI.On);
        animator.OnBool(GameUI.On, false, to: "Off");
        return animator;
    }
}
