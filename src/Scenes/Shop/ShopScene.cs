/*
 * Lays out the shop and the new hat dialog, and connects them to their panels. The shop has a
 * keeper who models hats, and a scrolling column of offers, tabs and tiles. ShopPanel is the
 * meeting point: the builders store their nodes in it and subscribe to onTab and onSkinChosen,
 * which restyle the tabs, tiles and keeper. The same tiles serve hats and gold, so they are fitted
 * again at each change of tab.
 */
namespace Flagfall.Scenes;

/// <summary>The shop: a market stall on the left, and on the right the offers over two tabs of tiles.</summary>
public static class ShopScene
{
    const float StallWidth = 396;
    /// <summary>
    /// Stall, gap and shelves fill the body exactly: 396 + 32 + 1236 = 1664, the dialog's 1760 less
    /// 48 on either side.
    /// </summary>
    const float ShelfWidth = 1236;
    const float Gap = 12;
    const float OfferHeight = 176;

    /// <summary>The hats are drawn for a ball 160 pixels across.</summary>
    const float HatScale = Ball.Diameter / 160;

    /// <summary>
    /// Four across take 4 * 292 + 3 * 12 = 1204 of the shelf's 1236.
    /// </summary>
    static readonly Vector2 SkinTile = new(292, 340);
    /// <summary>
    /// Three across take 3 * 394 + 2 * 12 = 1206; a fourth would not fit on the shelf.
    /// </summary>
    static readonly Vector2 GoldTile = new(394, 450);

    public static void Install(MainScene scene) => scene.AddDialogs(
        Shop(), NewHat(), OfferDialogs.Offer(), OfferDialogs.StarterParty(), ShortOfGoldDialogs.Conquest(), ShortOfGoldDialogs.Puzzles());

    /// <summary>A hat won as a prize, on the player's ball.</summary>
    static Node NewHat()
    {
        var dialog = Dialog.Create<NewHatPanel>(new(900, 680), out var panel, "/Skin/New", Theme.Button.Magic);
        dialog.AddRays();
        // Created without rig data: the ball has nothing to show until the panel calls dress with
        // a hat.
        var figure = panel.figure = dialog.Body.AddFigure("Figure", 200, null);
        figure.Unscaled = true;
        figure.Node.Box(0, -6, 200, 200).PoppingIn(0.1f);
        var sparkle = Effects.Sparkle(figure.Node, size: 200);
        panel.dress = hat =>
        {
            // The data goes in before the clip starts, so that the ball cheers with the new hat
            // already on.
            figure.Data = Wearing(hat);
            figure.Play("happy");
            sparkle.Play();
        };

        panel.hatName = dialog.Body.AddLabel(Theme.Text.Figure with { Size = 56 }, name: "HatName").Box(0, -146, 760, 70);
        dialog.Body.AddLabel(Theme.Text.Body, "/Skin/Yours").Box(Anchor.Bottom, 0, 40, 800, 70);
        dialog.Footer.AddButton("Confirm", Theme.Button.Confirm, "/Common/Ok", panel.Close).WithWidth(320);
        return dialog.Root;
    }

    static Node Shop()
    {
        var dialog = Dialog.Create<ShopPanel>(new(1760, 900), out var panel, "/Shop/Title", Theme.Button.Fight);
        dialog.Frame.At(0, -60);
        dialog.Body.Stretch(48, 92, 48, 40);
        dialog.AddCloseButton();
        // Set before the stall and the tiles are built: the keeper wears the first skin in this
        // list, and there is one tile for each skin.
        panel.itemList = ShopCatalogue.Items();
        AddStall(dialog.Body.AddChild("Stall").Box(Anchor.Left, StallWidth / 2, 0, StallWidth, 720), panel);

        var shelves = dialog.Body.AddScroll("Shelves", Axis.Vertical, Layout.Column(Gap));
        shelves.Node.Stretch(StallWidth + 32, 0, 0, 0);
        panel.content = shelves;
        shelves.FadeLength = 90;
        dialog.Frame.AddScrollBar(shelves).Box(Anchor.Right, -30, -30, 12, 740);
        // The height of 0 is only a start: the grid inside fits its node vertically to its cards,
        // and the tiles below do the same.
        AddOffers(shelves.Content.AddChild("Offers").Sized(ShelfWidth, 0), panel);
        AddTabs(shelves.Content.AddChild("Tabs").Sized(ShelfWidth, 104), panel);
        AddTiles(shelves.Content.AddChild("Tiles").Sized(ShelfWidth, 0), panel);
        return dialog.Root;
    }

    static void AddStall(Node stall, ShopPanel panel)
    {
        stall.AddImage("Picture", "shop/stall");
        var keeper = panel.vip = stall.AddFigure("Keeper", 190, Wearing(panel.itemList.skinList[0]));
        keeper.Unscaled = true;
        keeper.Node.At(-4, -46);
        stall.AddCounter(Currency.Gold).Root.At(14, -262);

        var sparkle = Effects.Sparkle(stall.AddChild("HatTrick").At(0, 60), 70);
        // A plain assignment, which drops any earlier handler. AddTiles adds its own with +=, so
        // the stall has to be built first.
        panel.onSkinChosen = hat =>
        {
            keeper.Data = Wearing(hat);
            keeper.Play("happy");
            sparkle.Play();
        };
    }

    static RigData Wearing(Item hat) =>
        Ball.Data(BallLook.Grounded).Extend().Part("skin", "ball", hat.icon.Name, y: 14, angle: 6, scale: HatScale).Build();

    static void AddOffers(Node offers, ShopPanel panel)
    {
        // Fitting the height lets the column close up when a timed offer is hidden, and the tabs
        // and tiles move up with it.
        offers.Add(Layout.Grid(2, Gap)).Fits = Axis.Vertical;
        var starter = TimedOffer(offers, MoneyPack.Starter, ShopWidgets.Sky, "StarterPack", panel.StarterPackBtn, out panel.countingText);
        var special = TimedOffer(offers, MoneyPack.SpecialOffer1, ShopWidgets.Lilac, "SpecialOffer", OpenSpecial, out panel.countingText2);
        // The starter pack comes first and the special offer second. The tabs also look through
        // this array to see whether a timed offer is showing.
        panel.purchaseTransform = [starter, special];

        var free = Offer(offers, new("/Shop/FreeGold", "shop/coin-stack"), ShopPanel.coinReward, ShopWidgets.Mint);
        PlaceAction(free.AddIconButton("FreeGold", Theme.Button.Reward, Theme.Icon.Ad, panel.OnClickFreeCoin).WithCaption("/Common/Free"));

        // Opens the popup for a closer look instead of buying at once, and reads its Instance only
        // at the tap.
        static void OpenSpecial() => GiftPopupUI.Instance.Setup(IAP_Gift.SpecialOffer);
    }

    static Node Offer(Node offers, PackLook look, int coins, Slab skin)
    {
        // A card is (1236 - 24) / 2 = 606 wide, so two of them and the gap between take 1224 of
        // the shelf.
        var card = offers.AddImage("Offer", skin.Card).Box(0, 0, (ShelfWidth - 2 * Gap) / 2, OfferHeight).Node;
        card.AddImage("Art", look.Art).Box(Anchor.Left, 100, 9, 170, 140);
        card.AddLabel(Theme.Text.Note with { Wraps = false }, look.NameKey).Box(Anchor.Left, 294, 42, 210, 50);
        card.AddGoldAmount(coins, 46).Box(Anchor.Left, 294, -16, 210, 64);
        return card;
    }

    /// <summary>
    /// The label for the time left starts empty and is handed back, so that the panel can write the
    /// countdown into it.
    /// </summary>
    static Node TimedOffer(Node offers, MoneyPack pack, Slab skin, string name, Action open, out Label timeLeft)
    {
        var card = Offer(offers, ShopCatalogue.LookOf(pack), pack.Coins, skin);
        card.AddButton(name, Theme.Button.Confirm, null, open)
            .WithLabel("/Common/View", Theme.Text.Plain).Box(Anchor.Right, -112, -16, 188, 92);
        timeLeft = card.AddLabel(Theme.Text.Small with { Color = Theme.Gold }, name: "TimeLeft").Box(Anchor.Right, -112, 54, 196, 44);
        return card;
    }

    static Node PlaceAction(SlabButton button) => button.Box(Anchor.Right, -112, 4, 188, 104).Node;

    static void AddTabs(Node row, ShopPanel panel)
    {
        row.Add(Layout.Row(Gap));
        Tab(ItemList.Skins, "Skins", Inked.Icon("emoji/top-hat"));
        Tab(ItemList.Gold, "Gold", Theme.Icon.Coin);

        void Tab(int type, string name, Picture icon)
        {
            var tab = row.AddButton($"{name}Tab", Theme.Button.Neutral, null, () => Open(type))
                .WithLabel($"/Shop/{name}", Theme.Text.Plain).WithIcon(icon).Box(0, 0, 400, 104);
            // Every tab hears of each change and compares the type shown with its own, so one
            // turns Neutral as the other turns to Paper, even when the tab was not opened by a
            // tap.
            panel.onTab += shown => tab.Skin = shown == type ? Theme.Button.Neutral : Theme.Button.Paper;
        }

        // Timed offers push the tiles down, which would leave their prices out of sight.
        void Open(int type)
        {
            panel.ActiveTab(type);
            // With a timed offer showing, this scrolls 176 + 12 = 188 down, past one row of offers
            // and its gap; otherwise it returns to the top.
            panel.content.JumpTo(Array.Exists(panel.purchaseTransform, offer => offer.Active) ? OfferHeight + Gap : 0);
        }
    }

    static void AddTiles(Node tiles, ShopPanel panel)
    {
        tiles.Add(Layout.Grid(4, Gap)).Fits = Axis.Vertical;
        // One tile for each skin. The gold packs index into the same array, so there must be at
        // least as many skins as gold packs.
        panel.buttons = [.. panel.itemList.skinList.Select((_, index) => Tile(tiles, index))];

        // The gold packs borrow the first tiles, so their tags hang on holders that show only with that tab.
        var holders = MoneyPack.GoldPacks.Select((_, index) => panel.buttons[index].Node.AddChild("GoldOnly").Stretch()).ToList();
        var tags = holders.ConvertAll(holder => holder.AddBonusTag());
        panel.bonusCoin = [.. tags.Select(tag => tag.Node.Parent!)];
        panel.onTab += type =>
        {
            bool gold = type == ItemList.Gold;
            // Sizes differ between the tabs, so every tile is fitted again, including those that
            // the gold tab does not use.
            Array.ForEach(panel.buttons, tile => Fit(tile, gold));
            holders.ForEach(holder => holder.Active = gold);
            // The bonus words are worked out at each change of tab, so they are as fresh as the
            // last time a tab was opened.
            foreach (var (tag, pack) in tags.Zip(MoneyPack.GoldPacks))
            {
                tag.Text = CoinRewardPanel.BonusText(pack);
            }
        };

        // The hat that the keeper has on is the one yellow card, and says so in place of its button, as the eraser in use
        // does. A card that was only tapped keeps its colour and is ringed, so that two cards never both look chosen.
        var wornTags = Array.ConvertAll(panel.buttons, AddWornTag);
        // Found by the name that Tile gives the node, so the two strings have to stay the same.
        var wornCards = Array.ConvertAll(panel.buttons, tile => tile.Node.Named("WornCard"));
        // Starts with the hat that the stall puts on the keeper. The handlers below share this
        // variable, so returning to the hats tab marks the last one chosen.
        int worn = panel.itemList.skinList[0].id;
        // Subscribed after the handler that fits the tiles, and so called after it. It counts on
        // the tiles' item and isUnlocked being set when the event is raised.
        panel.onTab += type => ShowWorn(type == ItemList.Skins);
        panel.onSkinChosen += hat =>
        {
            worn = hat.id;
            ShowWorn(true);
        };

        void ShowWorn(bool hats)
        {
            foreach (var (k, (tile, tag)) in panel.buttons.Zip(wornTags).Index())
            {
                // The test for the tab comes first because the ids overlap: gold pack 0 would
                // otherwise pass for the paper hat, whose id is also 0. The item is read only for
                // an active, unlocked tile.
                tag.Active = hats && tile.Node.Active && tile.isUnlocked && tile.item.id == worn;
                wornCards[k].Active = tag.Active;
                // The price and the worn tag share the button's space, so exactly one of them is
                // switched on.
                tile.priceText.Node.Active = !tag.Active;
                // Made clear instead of inactive, because the tag is a child of this node and
                // would vanish along with it.
                tile.buttonSprite.Alpha = tag.Active ? 0 : 1;
            }
        }
    }

    static Node AddWornTag(ShopButton tile)
    {
        // Hung on the button's node, so the tag takes the button's place and size on either kind
        // of tile.
        var tag = tile.buttonSprite.Node.AddChild("Worn").Stretch().Hidden();
        tag.AddImage("Tick", Theme.Icon.Tick).Box(Anchor.Left, 40, 4, 60, 60);
        tag.AddLabel(Theme.Text.Plain with { Size = 40 }, "/Shop/Worn").Node.Stretch(76, 4, 10, 4);
        return tag;
    }

    // A hat's picture leaves room below it for a ball, which its name can use.
    static void Fit(ShopButton tile, bool gold)
    {
        tile.Node.Size = gold ? GoldTile : SkinTile;
        // The name spans 118 to 182 above the tile's foot. A hat's icon reaches down to 140 and
        // shares 42 of that, while a gold icon stops at 178 and barely touches it.
        tile.iconImg.Node.Stretch(16, gold ? 36 : 16, 16, gold ? 178 : 140);
        tile.nameText.Style = Theme.Text.Plain with { Size = gold ? 50 : 38 };
    }

    static ShopButton Tile(Node tiles, int index)
    {
        var node = tiles.AddChild($"Tile{index}");
        var tile = node.Add(new ShopButton
        {
            panelImg = node.Add<Image>(),
            lockSprite = ShopWidgets.Lilac.Card,
            unlockSprite = ShopWidgets.Sky.Card,
            currentSprite = ShopWidgets.Lilac.Ringed,
            normalBtnSprite = Theme.Button.Confirm.Raised,
            selectedBtnSprite = Theme.Button.Neutral.Raised,
        });
        // A tap on the card selects the item; the button inside has its own handler for buying.
        node.OnTap(tile.OnSelected);
        // Added before the halo, icon, name and button, so that it covers the card's own colour
        // but none of them.
        node.AddImage("WornCard", ShopWidgets.Sun.Card).Node.Stretch().Hidden();
        node.AddHalo().Node.Stretch(16, 10, 16, 120);
        tile.iconImg = node.AddImage("Icon", null);
        // The second value grows with the index, from 2.4 for the first tile to 3.8 for the
        // eighth, so that neighbours do not sway in step.
        tile.iconImg.Node.Swaying(2, 2.4f + index * 0.2f);
        tile.nameText = node.AddLabel(Theme.Text.Plain).WithMarks().Box(Anchor.Bottom, 0, 150, 260, 64);

        // Made without a picture, because the tile holds two button pictures, normal and selected,
        // to choose between.
        tile.buttonSprite = node.AddImage($"Buy{index}", null).Box(Anchor.Bottom, 0, 72, 244, 92);
        tile.buttonSprite.Node.Answering(tile.buttonSprite.Node.OnTap(tile.OnClickBuyBtn));
        tile.priceText = tile.buttonSprite.Node.AddLabel(Theme.Text.Plain with { Size = 40 }).WithMarks();
        // The larger inset at the bottom leaves out the slab's depth, so the price is centred on
        // the raised face and not on the whole button.
        tile.priceText.Node.Stretch(14, 4, 14, Slab.Depth + 2);
        return tile;
    }
}
