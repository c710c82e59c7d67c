/*
 * Builds the two rows of cards at the foot of the upgrade screen, one for the player's units and
 * one for base upgrades, and hands them to the UpgradeUI panel. AddRack lays both rows in the same
 * place and registers each in the panel's unit or base list, to which UpgradeScreen adds the
 * matching figures. AddUnit and AddBaseUpgrade both start from AddCard, which builds the common
 * frame, and then fill its portrait.
 */
namespace Flagfall.Scenes;

/// <summary>The rack of cards along the bottom of the upgrade screen.</summary>
static class UpgradeCards
{
    const float RackWidth = 1720, Height = 250, Gap = 8;

    /// <summary>By <see cref="BaseStatType"/>.</summary>
    static readonly Picture[] BaseIcons =
    [
        "armoury/keep", "armoury/bomb", "armoury/target", "hud/air-strike",
        "armoury/tent", "armoury/loot", "armoury/wheat", "armoury/barrel",
    ];

    public static void AddRack(Node root, UpgradeUI panel)
    {
        panel.contentRect = root.AddChild("Rack").Box(Anchor.Bottom, 0, 0, 1920, Height);
        panel.contentRect.Pivot = Anchor.Bottom;
        panel.container1 = AddRow(panel.contentRect, "Units");
        panel.container2 = AddRow(panel.contentRect, "BaseUpgrades");
        panel.unitObjects.Add(panel.container1);
        panel.baseObjects.Add(panel.container2);
        // A card's place in each array equals its id, so the panel can go from one to the other;
        // the ids here must also be valid indexes into FigureScales and Army.Units.stats.
        panel.unitUpgrade = [.. Enumerable.Range(0, Army.PlayerUnits).Select(id => AddUnit(panel.container1, id))];
        panel.baseUpgrade = [.. Enumerable.Range(0, BaseIcons.Length).Select(id => AddBaseUpgrade(panel.container2, id))];
    }

    static Node AddRow(Node rack, string name)
    {
        var row = rack.AddChild(name).Box(Anchor.Left, 0, 0, RackWidth, Height);
        row.Pivot = Anchor.Left;
        row.Add(Layout.Row(Gap));
        return row;
    }

    static UpgradeButton AddUnit(Node row, int id)
    {
        var card = AddCard(row, $"Unit{id}", id, Army.PlayerUnits, Theme.Button.Neutral, out var portrait);
        (card.normalIcon, card.notBuyIcon) = (Theme.Button.Neutral.Card, Theme.Button.Disabled.Card);
        (card.normalTab, card.lockTab) = (Theme.Button.Paper.Card, Theme.Button.Disabled.Card);
        // Cuts off a figure that outgrows the portrait. The badge for a new unit therefore hangs
        // on the portrait's parent, where it is not clipped.
        portrait.ClipsChildren = true;
        float size = 80 * ProgressWidgets.FigureScales[id];
        card.skeletonGraphic = portrait.AddUnitFigure("Figure", size, Army.Units.stats[id].assets)
            .Box(Anchor.Bottom, -14, 8 + size / 2, size, size);

        // Off the middle, so that it leaves room for the ready badge of a new unit that can already be levelled.
        card.newIcon = portrait.Parent!.AddImage("New", Theme.Button.Fight.Card).Box(Anchor.Top, -28, 0, 108, 56).Node.Pulsing();
        card.newIcon.AddLabel(Theme.Text.Small with { Size = 28 }, "/Upgrade/New").Node.Stretch(8, 2, 8, 12);
        return card;
    }

    static UpgradeButton AddBaseUpgrade(Node row, int id)
    {
        // The id picks both the icon and the title key: id 3 gives "hud/air-strike" and
        // "/Base/N3". Reordering BaseIcons alone would put pictures under the wrong titles.
        var card = AddCard(row, $"Base{id}", id, BaseIcons.Length, Theme.Button.Magic, out var portrait);
        portrait.AddImage("Icon", BaseIcons[id]).Box(0, 2, 112, 104);
        (card.isBase, card.tittle.Key) = (true, $"/Base/N{id}");
        return card;
    }

    static UpgradeButton AddCard(Node row, string name, int id, int cardsInRow, Slab skin, out Node portrait)
    {
        // One gap is added before dividing because n cards have only n - 1 gaps between them.
        // Eight cards get 1728 / 8 - 8 = 208 each, and 8 * 208 + 7 * 8 fills the 1720 exactly.
        var node = row.AddChild(name).Sized((RackWidth + Gap) / cardsInRow - Gap, Height).PoppingIn(id * 0.025f);
        var card = node.Add(new UpgradeButton { id = id });
        var face = node.AddChild("Face").Stretch().Answering(node.OnTap(card.OnSelect));

        // Added before the card picture so that it lies behind it, and stretched past the edges so
        // that only a rim shows.
        card.selected = face.AddImage("Selected", "armoury/chosen");
        card.selected.Node.Stretch(-12, -12, -12, -6);
        card.icon = face.AddImage("Card", skin.Card);
        portrait = face.AddChild("Portrait").Stretch(6, 6, 6, 108);
        card.tittle = face.AddLabel(Theme.Text.Small with { Size = 28 }).Box(Anchor.Bottom, 0, 96, node.Size.X - 2, 40);
        card.priceContainer = face.AddImage("Plate", Theme.Button.Paper.Card).Box(Anchor.Bottom, 0, 39, node.Size.X, 78);
        card.level = card.priceContainer.Node.AddLabel(Theme.Text.Figure with { Size = 34 });
        card.level.Node.Stretch(12, 6, 12, Slab.Depth);
        card.upgradeReady = face.AddImage("Ready", "armoury/ready").Box(Anchor.TopRight, -20, -16, 56, 56).Node.Bobbing(4, period: 0.9f);
        return card;
    }
}
