namespace Flagfall.Scenes;

/// <summary>The pieces that the shop, the offers and the not-enough dialogs share.</summary>
static class ShopWidgets
{
    public static readonly Slab Sky = Theme.Button.Sky;
    public static readonly Slab Sun = new("#fff2a8", "#ffcf57", "#d9962a");
    public static readonly Slab Mint = new("#d3f7b0", "#8fdc72", "#4fa445");
    public static readonly Slab Lilac = new("#e2d2ff", "#b99cf7", "#8362d1");

    /// <summary>A label in which sprite 0 is a coin and sprite 1 an ad.</summary>
    public static Label WithMarks(this Label label)
    {
        label.Sprites = [Theme.Icon.Coin, Theme.Icon.Ad];
        return label;
    }

    public static Label AddGoldAmount(this Node parent, int amount, float size)
    {
        var label = parent.AddLabel(Theme.Text.Plain with { Size = size }, name: "Amount").WithMarks();
        label.Text = $"{amount}<sprite=0>";
        return label;
    }

    /// <summary>A button that shows the store's price for a pack, and buys it.</summary>
    public static SlabButton AddBuyButton(this Node parent, string name, MoneyPack pack, TextStyle? style = null)
    {
        var buyer = new ShopCoinButton { pack = pack };
        var button = parent.AddButton(name, Theme.Button.Confirm, null, buyer.Purchase).WithLabel(style: style);
        buyer.onProductFetched = button.Node.Add(new UpdateTextIAP { priceText = button.Label! }).OnProductFetched;
        button.Node.Add(buyer);
        return button;
    }

    /// <summary>The button for what the shop gives away for an ad.</summary>
    public static SlabButton AddFreeButton(this Node parent, string name, Action onClick) =>
        parent.AddButton(name, Theme.Button.Reward, "/Common/Free", onClick).WithIcon(Theme.Icon.Ad);

    /// <summary>The red tag on a gold pack's corner. The label's parent is the tag.</summary>
    public static Label AddBonusTag(this Node card)
    {
        var tag = card.AddImage("Bonus", "shop/bonus-tag").Box(Anchor.TopLeft, 76, -44, 172, 100).Node.Swaying(4);
        var words = tag.AddLabel(Theme.Text.Small with { Size = 28 });
        words.Node.Stretch(12, 6, 12, 6);
        return words;
    }

    /// <summary>A soft light behind a picture that is added next.</summary>
    public static Image AddHalo(this Node parent) => parent.AddImage("Halo", "effects/glow", Color.White.WithAlpha(0.8f));
}
