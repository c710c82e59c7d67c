/*
 * Builds the node trees for the eraser shop and the two single-eraser dialogs, and hands their
 * panels the nodes to work on. Shop puts two vertical pages into one horizontal scroll and makes a
 * card per picture in Erasers, whose id thresholds settle the page. A card carries an EaserButton
 * that holds its buttons, tags and preview. The code here only builds and wires, and
 * PuzzleRewards.Install adds the three results to the scene.
 */
namespace Flagfall.Scenes;

/// <summary>The eraser shop, and the dialogs that show one eraser.</summary>
public static class EraserDialogs
{
    /// <summary>
    /// Shared by the outer scroll and the pages inside it, so that one page exactly fills the view.
    /// </summary>
    static readonly Vector2 PageSize = new(1340, 620);
    static readonly TextStyle Small = Theme.Text.Plain with { Size = 40 };

    public static Node Shop()
    {
        var root = MenuWidgets.Screen<CoinShopPanel>(out var panel, MenuColor.Teal, shop => shop.Close());
        var sheet = panel.viewPort = root.AddImage("Sheet", Theme.Button.Paper.Frame).Box(0, 30, 1400, 750).Node;
        var pages = sheet.AddScroll("Pages", Axis.Horizontal, Layout.Row(0)).Box(0, -24, PageSize.X, PageSize.Y);
        Node everyday = AddPage(pages), rare = AddPage(pages);
        // A picture's index is the eraser's id, so btns[id] is that eraser's card. Of the 15 ids,
        // 0 to 9 go to the everyday page and 10 to 14 to the rare one.
        panel.btns = [.. Erasers.Pictures.Select((_, id) => AddCard(id < Erasers.FirstRare ? everyday : rare, id))];
        sheet.AddHeading(Theme.Button.Magic, 640).Key = "/Erasers/Title";

        panel.rareSection = [rare.Parent!, AddPager(sheet, pages.Node.Add<OuterScrollview>())];
        panel.coinPanel = root.AddCounter(Currency.Gold).Root.Box(Anchor.TopLeft, 310, -72, 240, 66);
        root.AddCounters(Currency.Hint);
        root.AddAdButton("GetHint", "/Hint/GetOne", panel.WatchAds).Node.At(0, -440);
        return root;
    }

    public static Node NewEraser()
    {
        var dialog = Dialog.Create<NewEraserPanel>(new(900, 640), out var panel, "/Erasers/New", Theme.Button.Magic);
        dialog.AddRays();
        panel.preview = AddPreview(dialog);
        // This message and the next share one box, so they overlap if both are visible; the panel
        // holds both, along with the footer button that belongs to each.
        panel.lockMess = AddMessage(dialog, "/Erasers/Offer");
        panel.unlockMess = AddMessage(dialog, "/Erasers/Yours");
        dialog.AddCloseButton(panel.OnClickClose);
        panel.lockBtn = dialog.Footer.AddAdButton("Unlock", "/Common/Unlock", panel.OnClickUnlock).Node;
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

    static Image AddPreview(Dialog dialog) => dialog.Body.AddShowpiece(null, 310, 0, 66);

    static Node AddMessage(Dialog dialog, string key) =>
        dialog.Body.AddLabel(Theme.Text.Body, key).Box(Anchor.Bottom, 0, 60, 800, 130).Node;

    /// <returns>The node that the page's cards go under.</returns>
    static Node AddPage(ScrollView pages)
    {
        // Five cards of 250 with gaps of 16 take 1314 of the 1340 width. Ten everyday cards make
        // two rows, 2 * 298 + 16 = 612 high, which just fits in 620, as does a rare card of 610.
        var page = pages.Content.AddScroll("Page", Axis.Vertical, Layout.Grid(5, 16)).Box(0, 0, PageSize.X, PageSize.Y);
        page.Node.Add<InnerScrollview>();
        return page.Content;
    }

    static Node AddPager(Node sheet, OuterScrollview pages)
    {
        var pager = sheet.AddChild("Pager").Stretch();
        var back = pager.AddArrow("PreviousPage", -1, pages.PreviousPage).Box(Anchor.Left, -80, -20, 120, 160);
        var next = pager.AddArrow("NextPage", 1, pages.NextPage).Box(Anchor.Right, 80, -20, 120, 160);

        // Each page's indicator is the arrow that leads to the other.
        pages.indicators = [next.Node, back.Node];
        return pager;
    }

    static EaserButton AddCard(Node page, int id)
    {
        // PriceOf gives 2500 for id 10, 6000 for 11 and 0 for the rest, so a price of 0 covers
        // both ad erasers and chest ones; superRare, true from id 12, tells them apart.
        var eraser = new EaserButton { id = id, price = Erasers.PriceOf(id), superRare = id >= Erasers.FirstSuperRare };
        eraser.previewSprite = Erasers.Pictures[id];
        Node card;
        // The page was chosen by comparing the id with FirstRare, but the card's look follows
        // IsRare, so the two rules have to agree.
        if (eraser.IsRare)
        {
            card = page.AddCard($"Eraser{id}", eraser.superRare ? Theme.Button.Magic : Theme.Button.Neutral).Box(0, 0, 250, 610);
            var window = card.AddChild("Window").Stretch(6);
            // Cuts off whatever part of the showpiece reaches past the window, which sits 6 inside
            // the card's edge.
            window.ClipsChildren = true;
            eraser.preview = window.AddShowpiece(null, 210, 0, 60);
        }
        else
        {
            card = page.AddWell($"Eraser{id}").Box(0, 0, 250, 298);
            eraser.preview = card.AddImage("Preview", null).Box(0, 50, 180, 180);
        }

        // The strip sits 30 higher on the tall rare card than on the everyday well.
        AddActions(card.AddChild("Actions").Box(Anchor.Bottom, 0, eraser.IsRare ? 86 : 56, 222, 96), eraser);
        // The component joins the card last, when its preview, buttons and tags are already set.
        return card.Add(eraser);
    }

    /// <summary>
    /// The use button, the in-use tag and the unlock button all stretch over the same strip, so
    /// they are alternatives, and the component gets a reference to each to switch between them.
    /// </summary>
    static void AddActions(Node place, EaserButton eraser)
    {
        eraser.selectBtn = place.AddButton($"Use{eraser.id}", Theme.Button.Neutral, null, eraser.OnClickSelect)
            .WithLabel("/Erasers/Use", Small).Node.Stretch();
        eraser.usingBtn = AddTag(place, "InUse", Theme.Icon.Tick, "/Erasers/InUse").Root;

        var skin = eraser.IsRare ? Theme.Button.Reward : Theme.Button.Confirm;
        var unlock = place.AddButton($"Unlock{eraser.id}", skin, null, eraser.OnClickUnlock);
        eraser.unlockBtn = unlock.Node.Stretch();
        (eraser.priceObj, _, eraser.priceText) = AddTag(unlock.Face, "Price", Theme.Icon.Coin, null);
        var free = AddTag(unlock.Face, "Free", Theme.Icon.Ad, eraser.superRare ? "/Erasers/Chest" : "/Common/Free");
        (eraser.adsObj, eraser.adsIcon) = (free.Root, free.Icon.Node);
        if (eraser.superRare)
        {
            // Sits at the ad icon's position and is slightly larger, 60 against 54, so it takes
            // that icon's place on chest erasers.
            free.Root.AddImage("Chest", "puzzle-menu/chest").Box(Anchor.Left, 44, 0, 60, 60);
        }
    }

    static Pill AddTag(Node parent, string name, Picture picture, string? key)
    {
        var row = parent.AddChild(name).Stretch();
        var text = row.AddLabel(Small, key);
        // The left inset of 76 clears the icon, which is centred at 44 and so ends at 71. A null
        // key, as for the price, leaves the words to whoever holds the label.
        text.Node.Stretch(76, 2, 12, 2);
        return new(row, row.AddImage("Icon", picture).Box(Anchor.Left, 44, 0, 54, 54), text);
    }
}
