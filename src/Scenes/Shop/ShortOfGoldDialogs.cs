/*
 * Builds two dialogs and returns the root node of each, which Dialog keeps hidden until the panel
 * shows. Conquest fills a row with cards, a free one and then one per gold pack, through Card and
 * PlaceAction; Puzzles has a single offer, coins for an ad.
 */
namespace Flagfall.Scenes;

/// <summary>The two answers to a price that the player cannot pay.</summary>
static class ShortOfGoldDialogs
{
    public static Node Conquest()
    {
        var dialog = Dialog.Create<CoinRewardPanel>(new(1600, 720), out var panel, "/Shop/NotEnoughGold", Theme.Button.Fight);
        dialog.Frame.At(0, -30);
        dialog.Window.AddCornerCoins();
        panel.closeBtn = dialog.AddCloseButton(panel.Closeee).Node;
        dialog.Body.Add(Layout.Row(16));

        var free = Card(dialog.Body, new("/Shop/FreeGold", "shop/coin-stack"), CoinRewardPanel.reward, ShopWidgets.Mint);
        PlaceAction(free.AddFreeButton("FreeGold", panel.OnReward)).Pulsing(0.05f);
        // The spread runs GoldPack at once, so the pack cards join the row here, after the free
        // one, and entry i belongs to pack i.
        panel.tag1st = [.. MoneyPack.GoldPacks.Select(GoldPack)];
        // AddBonusTag returns the words, whose parent is the whole tag; both lists share the
        // packs' order.
        panel.firstBuyTag = [.. panel.tag1st.Select(tag => tag.Node.Parent!)];
        return dialog.Root;

        Label GoldPack(MoneyPack pack, int index)
        {
            var card = Card(dialog.Body, ShopCatalogue.LookOf(pack), pack.Coins, ShopWidgets.Sky);
            PlaceAction(card.AddBuyButton($"BuyGold{index}", pack));
            return card.AddBonusTag();
        }
    }

    public static Node Puzzles()
    {
        var dialog = Dialog.Create<NotEnouDiamonds>(DialogSize.Small, out var panel, "/Shop/NotEnoughGold", Theme.Button.Fight);
        dialog.AddCloseButton();
        dialog.Body.AddImage("Coins", "shop/coin-stack").Box(Anchor.Left, 170, 0, 320, 280).Node.Swaying(3);
        dialog.Body.AddLabel(Theme.Text.Body, "/Shop/WatchForGold").Box(180, 74, 520, 140);
        dialog.Body.AddRewardRow("Gold", Theme.Icon.Coin, out var row).Text = $"+{NotEnouDiamonds.Reward}";
        row.At(180, -80);
        dialog.Footer.AddFreeButton("FreeGold", panel.OnClickAds).WithWidth(420);
        return dialog.Root;
    }

    static Node Card(Node row, PackLook look, int coins, Slab skin)
    {
        var card = row.AddImage("Card", skin.Card).Box(0, 0, 360, 570).Node;
        card.AddHalo().Box(0, 90, 340, 320);
        card.AddImage("Art", look.Art).Box(0, 68, 310, 270);
        card.AddGoldAmount(coins, 58).Box(0, -104, 320, 76);
        return card;
    }

    /// <summary>
    /// Box replaces the 340 width from AddButton with 304, which leaves 28 on either side of a 360
    /// card.
    /// </summary>
    static Node PlaceAction(SlabButton button) => button.Box(Anchor.Bottom, 0, 84, 304, 112).Node;
}
