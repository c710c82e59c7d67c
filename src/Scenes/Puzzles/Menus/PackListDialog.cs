/*
 * Builds the dialog that lists the level packs and hands its nodes to the objects that run it.
 * Install adds the finished dialog to the scene. Build makes the window, fills a sideways shelf
 * with one card for each catalogue entry, and gives the LevelPackManager panel its cards, its
 * footer button and its ad view. AddCard ties each card to a Pack, which receives the status
 * pills, the tags and the lock text as fields. Apart from the Finished tag, which follows the
 * others, nothing here decides which of them shows.
 */
namespace Flagfall.Scenes;

/// <summary>The list of level packs: a card for each.</summary>
public static class PackListDialog
{
    /// <summary>
    /// Picked by the pack's index modulo the length, so with five covers the sixth pack (id 5)
    /// wears the first one again.
    /// </summary>
    static readonly Slab[] Covers =
        [Theme.Button.Confirm, Theme.Button.Neutral, Theme.Button.Fight, Theme.Button.Magic, Theme.Button.Reward];

    public static void Install(MainScene scene) => scene.AddDialogs(Build());

    static Node Build()
    {
        var dialog = Dialog.Create<LevelPackManager>(new(1660, 660), out var panel, "/Packs/Title", Theme.Button.Confirm);
        dialog.AddCloseButton();
        var shelf = dialog.Frame.AddScroll("Shelf", Axis.Horizontal, new Layout { Spacing = new(20), Padding = 20 });
        shelf.Node.Stretch(40, 80, 40, 40).Add(new SnapScrollRect { use = true });
        // The id is the pack's place in the catalogue, counted from 0, so panel.packs keeps the
        // catalogue's order.
        panel.packs = [.. PuzzleCatalogue.Packs.Select((pack, id) => AddCard(shelf.Content, id, pack))];

        var unlockAll = dialog.Footer.AddAdButton("UnlockAll", "/Packs/UnlockAll", panel.UnlockAll);
        panel.unlockAllGO = unlockAll.Node;
        var count = unlockAll.Node.AddImage("Count", Shapes.Capsule, Theme.Ink).Box(Anchor.TopRight, -40, -4, 120, 58).Node;
        panel.adsText = count.AddLabel(Theme.Text.Plain);
        panel.nativeAds = NativeAdView.Build(dialog.Footer);
        return dialog.Root;
    }

    static Pack AddCard(Node shelf, int id, PuzzlePack content)
    {
        // Made before its button, because the button needs pack.OnClick. It joins the node only in
        // the last line, when its fields are filled.
        var pack = new Pack { levelContain = content.Levels.Length };
        var button = shelf.AddButton($"Pack{id}", Covers[id % Covers.Length], null, pack.OnClick).Box(0, 0, 292, 480);
        var face = button.Face;
        face.AddLabel(Theme.Text.Plain with { Size = 38, Wraps = true }, content.NameKey, "Name").Box(Anchor.Top, 0, -72, 268, 92);
        var window = face.AddImage("Window", Shapes.Disc, Theme.Ink).Box(0, -4, 216, 216).Node;
        window.AddImage("Paper", Shapes.Disc, Theme.Button.Paper.Top).Node.Stretch(6);
        // The last number grows with the id (2.2, 2.4, 2.6), so that neighbouring pictures do not
        // sway in step.
        pack.previewObj = window.AddImage("Preview", Inked.Icon(content.Picture)).Node.Stretch(34).Swaying(5, 2.2f + 0.2f * id);

        // AddStatus puts all four pills in the same box, so two that were active together would
        // cover each other.
        pack.unlockObj = AddStatus(face, "Open", "ui/play", "/Puzzle/Play").Root;
        pack.currentObj = AddStatus(face, "Current", "ui/play", "/Puzzle/Play").Root.Pulsing();
        pack.doneObj = AddStatus(face, "Done", Theme.Icon.Tick, "/Packs/Done").Root;
        var locked = AddStatus(face, "Locked", Theme.Icon.Lock, null);
        (pack.lockObj, pack.lockText) = (locked.Root, locked.Value);
        // A child of the locked pill, so it comes and goes with it; the offset of 167 lifts it
        // from the pill towards the round window.
        locked.Root.AddImage("Shadow", content.Picture.Silhouette, Theme.Button.Disabled.Bottom).Box(0, 167, 148, 148);

        pack.ads = window.AddImage("Ad", Theme.Icon.Ad).Box(Anchor.BottomRight, -22, 30, 84, 84).Node;
        pack.noti = AddCornerTag(button.Node, "New", Theme.Red, "/Packs/New");

        // The pack that was played last shows as the current one even when it is done, which would leave its end unmarked.
        var finished = AddCornerTag(button.Node, "Finished", Theme.Button.Confirm.Dark, "/Packs/Done");
        // Both tags sit in the same corner, so Finished gives way whenever New is active.
        return button.Node.Tracking(() => finished.Active = pack.currentObj.Active && !pack.noti.Active).Add(pack);
    }

    static Node AddCornerTag(Node card, string name, Color color, string key)
    {
        var tag = card.AddImage(name, Shapes.Capsule, Theme.Ink).Box(Anchor.TopRight, -60, 0, 136, 54).Node;
        tag.AddImage("Fill", Shapes.Capsule, color).Node.Stretch(5);
        tag.AddLabel(Theme.Text.Small, key).Node.Stretch(14, 0, 14, 0);
        return tag;
    }

    /// <summary>
    /// A null key is for the pill whose text is written later, through pack.lockText.
    /// </summary>
    static Pill AddStatus(Node face, string name, Picture icon, string? key)
    {
        var status = face.AddPill(name, icon);
        status.Root.Box(Anchor.Bottom, 6, 58, 232, 64);
        status.Icon.Box(Anchor.Left, 20, 0, 68, 68);
        status.Value.Key = key;
        return status;
    }
}
