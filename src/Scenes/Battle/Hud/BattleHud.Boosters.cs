/*
 * Lays out the three booster slots and the gold counter below them, and wires them to both GameUI
 * and BoosterManager. AddBoosters calls AddBooster for each slot, which returns the parts that
 * change during play and hands the price label back separately.
 */
namespace Flagfall.Scenes;

// The boosters, in the top right corner above the coins that pay for them.
public static partial class BattleHud
{
    const int TornadoPrice = 1000, MeteorPrice = 1500, RagePrice = 2000;
    const float BoosterWidth = 132, BoosterHeight = 136, BoosterPitch = 150;

    static void AddBoosters(GameUI hud, BoosterManager boosters)
    {
        (boosters.booster1Cost, boosters.booster2Cost, boosters.booster3Cost) = (TornadoPrice, MeteorPrice, RagePrice);
        // The middle slot is one pitch further in than the right one, whose centre is therefore 98
        // from the screen's edge. Slots are 150 apart and 132 wide, which leaves gaps of 18.
        var bar = boosters.container = hud.battleFace.AddChild("Boosters").At(Anchor.TopRight, -98 - BoosterPitch, -92);
        boosters.slots =
        [
            AddBooster(bar, "Tornado", -BoosterPitch, "boosters/icon-tornado", hud.Booster1, out hud.boost1Cost),
            AddBooster(bar, "Meteor", 0, "boosters/icon-meteor", hud.Booster2, out hud.boost2Cost),
            AddBooster(bar, "Rage", BoosterPitch, "boosters/icon-rage", hud.Booster3, out hud.boost3Cost),
        ];
        // The HUD and the manager share this one label, so what either writes replaces the other's
        // text.
        boosters.booster3Text = hud.boost3Cost;
        // Needs the slots in place, rage at the index RageId, and the child name "Coin" that
        // AddBooster gives.
        boosters.coinImg = boosters.slots[BoosterManager.RageId].coin.Named("Coin").Get<Image>();

        bar.AddCounter(Currency.Gold).Root.At(95, -128).Scaled(0.8f).Overlaying();
    }

    static BoosterSlot AddBooster(Node bar, string name, float x, Picture icon, Action use, out Label price)
    {
        var root = bar.AddChild($"{name}Slot").Box(x, 0, BoosterWidth, BoosterHeight).Overlaying();
        var socket = root.AddImage("Socket", Theme.Button.Disabled.Card, SocketTint);
        var button = root.AddButton(name, Theme.Button.Magic, null, use).Box(0, 0, BoosterWidth, BoosterHeight);
        // The socket shows just while the button is hidden. The image is switched, not its node,
        // because the node carries this callback.
        socket.Node.Tracking(() => socket.Enabled = !button.Node.Active);
        var slot = new BoosterSlot
        {
            grpBtn = button.Node,
            ico = root.AddImage("Icon", icon).Box(0, 10, 94, 94),
            lockIco = root.AddImage("Lock", Theme.Icon.Lock).Box(30, -26, 56, 56),
            coin = button.Node.AddImage("Price", Shapes.Capsule, Theme.Ink).Box(Anchor.Bottom, 0, 8, 136, 42).Node,
            numContainer = root.AddImage("Stock", "ui/badge").Box(Anchor.TopRight, -10, -10, 54, 54).Node,
        };
        slot.coin.AddImage("Coin", Theme.Icon.Coin).Box(Anchor.Left, 20, 0, 38, 38);
        price = slot.coin.AddLabel(Theme.Text.Small with { Outline = 0 }).Box(16, 0, 92, 42);
        slot.num = slot.numContainer.AddLabel(Theme.Text.Small with { Outline = 0 });
        return slot;
    }
}
