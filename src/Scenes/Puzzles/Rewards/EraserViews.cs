/*
 * Assembles the eraser shop and two dialogs about a single eraser, storing the nodes that change
 * later in fields of their panels. The shop's cards come from Erasers: the id picks the page, the
 * price and the chest-only flag, and AddCard turns these into a card with an EaserButton on it.
 * Paging is done by an OuterScrollview on the horizontal scroll, which AddPager connects to two
 * arrows. Clicks go straight to methods of the panels and of EaserButton.
 */
namespace Flagfall.Scenes;

/// <summary>The eraser shop, and the dialogs that show one eraser.</summary>
public static class EraserViews
{
    /// <summary>
    /// The horizontal scroll and its pages must agree on this size, or a page would no longer line
    /// up with the view.
    /// </summary>
    static readonly Vector2 PageSize = new(1340, 620);

    public static Node Shop()
    {
        var root = MenuKit.Screen<CoinShopPanel>(out var panel, MenuColor.Teal, shop => shop.Close());
        var sheet = panel.viewPort = root.AddImage("Sheet", Theme.Button.Paper.Frame).Box(0, 30, 1400, 750).Node;
        var pages = sheet.AddScroll("Pages", Axis.Horizontal, Layout.Row(0)).Box(0, -24, PageSize.X, PageSize.Y);
        Node everyday = AddPage(pages), rare = AddPage(pages);
        // Runs in picture order, so the position in btns equals the eraser's id; id 9 is the last
        // on the everyday page and id 10 the first on the rare one.
        panel.btns = [.. Erasers.Pictures.Select((_, id) => AddCard((id < Erasers.FirstRare ? everyday : rare), id))];
        sheet.AddRibbon(Theme.Button.Magic, 640, out var ribbon).Key = "/Erasers/Title";
        ribbon.At(Anchor.Top, 0, 16);

        // Holds the rare cards' scroll and the arrows together, so the panel can treat the whole
        // rare part of the shop as one group.
        panel.rareSection = [rare.Parent!, AddPager(sheet, pages.Node.Add<OuterScrollview>())];
        // The index follows the order of the arguments: 1 is the gold counter. Reordering the
        // currencies would hand the panel the wrong one.
        panel.coinPanel = root.AddCounters(Currency.Hint, Currency.Gold)[1];
        root.AddAdButton("GetHint", "/Hint/GetOne", panel.WatchAds).Node.At(0, -440);
        return root;
    }

    public static Node NewEraser()
    {
        var dialog = Dialog.Create<NewEraserPanel>(new(900, 640), out var panel, "/Erasers/New", Theme.Button.Magic);
        dialog.AddRays();
        panel.preview = AddPreview(dialog);
        panel.lockMess = AddMessage(dialog, "/Erasers/Offer");
        panel.unlockMess = AddMessage(dialog, "/Erasers/Yours");
        // The close button and the Ok button below share one handler, so both ways out behave
        // alike.
        dialog.AddCloseButton(panel.OnClickClose);
        panel.lockBtn = dialog.Footer.AddAdButton("Unlock", "/Erasers/Unlock", panel.OnClickUnlock).Node;
        panel.unlockBtn = dialog.Footer.AddButton("Confirm", Theme.Button.Confirm, "/Common/Ok", panel.OnClickClose).Node;
        return dialog.Root;
    }

    public static Node ChestOnly()
    {
        var dialog = Dialog.Create<MessEraserPanel>(new(1000, 640), out var panel, "/Erasers/SuperRare", Theme.Button.Magic);
        dialog.AddCloseButton();
        panel.preview = AddPreview(dialog);
        AddMessage(dialog, "/Erasers/ChestOnly");
        dialog.Footer.AddButton("Play", Theme.Button.Confirm, "/Puzzle/Play", panel.OnClickPlay);
        return dialog.Root;
    }

    static Image AddPreview(Dialog dialog)
    {
        var preview = dialog.Body.AddShowpiece(null, 310);
        // The image sits inside a wrapper that AddShowpiece makes, so the wrapper is what gets
        // moved and popped in; moving the image alone would pull it away from the rest.
        preview.Node.Parent!.At(0, 66).PoppingIn(0.1f);
        return preview;
    }

    static Node AddMessage(Dialog dialog, string key) => dialog.Body.AddLabel(Theme.Text.Body, key).Box(Anchor.Bottom, 0, 60, 800, 130).Node;

    /// <returns>The node that the page's cards go under.</returns>
    static Node AddPage(ScrollView pages)
    {
        // Two rows of everyday cards need 2 * 298 + 16 = 612 of the page's 620, so a taller card
        // would make that page scroll.
        var page = pages.Content.AddScroll("Page", Axis.Vertical, Layout.Grid(5, 16)).Box(0, 0, PageSize.X, PageSize.Y);
        page.Node.Add<InnerScrollview>();
        return page.Content;
    }

    static Node AddPager(Node sheet, OuterScrollview pages)
    {
        var pager = sheet.AddChild("Pager").Stretch();
        var back = pager.AddIconButton("PreviousPage", Theme.Button.Reward, "ui/back", pages.PreviousPage).Box(Anchor.Left, -80, -20, 120, 160);
        var next = pager.AddIconButton("NextPage", Theme.Button.Reward, "ui/next", pages.NextPage).Box(Anchor.Right, 80, -20, 120, 160);

        // Each page's indicator is the arrow that leads to the other.
        pages.indicators = [next.Node, back.Node];
        return pager;
    }

    static EaserButton AddCard(Node page, int id)
    {
        var eraser = new EaserButton { id = id, price = Erasers.PriceOf(id), superRare = id >= Erasers.FirstSuperRare };
        var card = eraser.IsRare ? page.AddCard($"Eraser{id}", eraser.superRare ? Theme.Button.Magic : Theme.Button.Neutral) : page.AddWell($"Eraser{id}");
        card.Box(0, 0, 250, eraser.IsRare ? 560 : 298);
        // Raises the actions on rare cards: Place puts them at 56 + 30 = 86, and at 56 on everyday
        // cards.
        float lift = eraser.IsRare ? 30 : 0;
        eraser.previewSprite = Erasers.Pictures[id];
        // A showpiece has a parent of its own that must move with it, while the plain image is
        // moved itself; hence the choice of node in the next statement.
        eraser.preview = eraser.IsRare ? card.AddShowpiece(null, 200) : card.AddImage("Preview", null).Box(0, 0, 180, 180);
        (eraser.IsRare ? eraser.preview.Node.Parent! : eraser.preview.Node).At(0, 50);

        var style = Theme.Text.Plain with { Size = 40 };
        eraser.selectBtn = Place(card.AddButton($"Use{id}", Theme.Button.Neutral, null, eraser.OnClickSelect).WithLabel("/Erasers/Use", style).Node);
        eraser.usingBtn = Place(card.AddChild("InUse"));
        AddPrice(eraser.usingBtn, "InUse", Theme.Icon.Tick, "/Erasers/InUse", out _, out _);

        var unlock = card.AddButton($"Unlock{id}", eraser.IsRare ? Theme.Button.Reward : Theme.Button.Confirm, null, eraser.OnClickUnlock);
        eraser.unlockBtn = Place(unlock.Node);
        // The label is kept because its key is null and the price is still to be filled in. The
        // free row is the reverse: its words are fixed here, and its icon is what the component
        // keeps.
        eraser.priceObj = AddPrice(unlock.Face, "Price", Theme.Icon.Coin, null, out _, out eraser.priceText);
        eraser.adsObj = AddPrice(unlock.Face, "Free", Theme.Icon.Ad, eraser.superRare ? "/Erasers/Chest" : "/Erasers/Free", out eraser.adsIcon, out _);
        if (eraser.superRare)
        {
            // Drawn over the ad icon's spot, 60 wide against 54, since these erasers come from
            // chests.
            eraser.adsObj.AddImage("Chest", "puzzle-menu/chest").Box(Anchor.Left, 44, 0, 60, 60);
        }

        return card.Add(eraser);

        // Gives the use button, the in-use row and the unlock button one and the same box, so only
        // one of them can sensibly be visible at a time.
        Node Place(Node action) => action.Box(Anchor.Bottom, 0, 56 + lift, 222, 96);
    }

    /// <summary>
    /// Makes an icon with words beside it, filling the parent. The icon, centred at 44 and 54 wide,
    /// ends at 71, and the words start at 76.
    /// </summary>
    static Node AddPrice(Node parent, string name, Picture picture, string? key, out Node icon, out Label text)
    {
        var row = parent.AddChild(name).Stretch();
        icon = row.AddImage("Icon", picture).Box(Anchor.Left, 44, 0, 54, 54).Node;
        text = row.AddLabel(Theme.Text.Plain with { Size = 40 }, key);
        text.Node.Stretch(76, 2, 12, 2);
        return row;
    }
}
