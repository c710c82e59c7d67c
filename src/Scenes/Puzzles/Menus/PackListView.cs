/*
 * Builds the pack list and returns its root, leaving it to the caller to put that into a scene.
 * Build creates the window around a LevelPackManager panel, has AddCard make a card with its own
 * Pack for each catalogue entry, and then fills the footer. The cards' parts are stored in the
 * Pack's fields, and the code here does not choose which of them are visible.
 */
namespace Flagfall.Scenes;

/// <summary>The list of level packs: a card for each.</summary>
public static class PackListView
{
    /// <summary>
    /// AddCard wraps round this list with a modulo: id 4 takes the last cover and id 5 the first
    /// again.
    /// </summary>
    static readonly Slab[] Covers = [Theme.Button.Confirm, Theme.Button.Neutral, Theme.Button.Fight, Theme.Button.Magic, Theme.Button.Reward];

    public static Node Build()
    {
        var dialog = Dialog.Create<LevelPackManager>(new(1660, 660), out var panel, "/Packs/Title", Theme.Button.Confirm);
        dialog.AddCloseButton();
        var shelf = dialog.Frame.AddScroll("Shelf", Axis.Horizontal, new Layout { Spacing = new(20), Padding = 20 });
        shelf.Node.Stretch(40, 80, 40, 40).Add(new SnapScrollRect { use = true });
        panel.packs = [.. PuzzleCatalogue.Packs.Select((pack, id) => AddCard(shelf.Content, id, pack))];

        var unlockAll = dialog.Footer.AddAdButton("UnlockAll", "/Packs/UnlockAll", panel.UnlockAll);
        panel.unlockAllGO = unlockAll.Node;
        // The caption has no key, as its label goes to panel.adsText for the panel to fill.
        unlockAll.WithCaption(null, out panel.adsText);
        panel.nativeAds = NativeAdView.Build(dialog.Footer);
        return dialog.Root;
    }

    static Pack AddCard(Node shelf, int id, PuzzlePack content)
    {
        // The button below takes this object's OnClick, so the Pack has to exist before its card
        // does.
        var pack = new Pack { levelContain = content.Levels.Length };
        var button = shelf.AddButton($"Pack{id}", Covers[id % Covers.Length], null, pack.OnClick).Box(0, 0, 292, 480);
        var face = button.Face;
        face.AddLabel(Theme.Text.Plain with { Wraps = true }, content.NameKey, "Name").Box(Anchor.Top, 0, -78, 256, 104);
        var window = face.AddImage("Window", Shapes.Disc, Theme.Ink).Box(0, -4, 216, 216).Node;
        window.AddImage("Paper", Shapes.Disc, Theme.Button.Paper.Top).Node.Stretch(6);
        pack.previewObj = window.AddImage("Preview", content.Picture).Node.Stretch(34).Swaying(5, 2.2f + 0.2f * id);

        // These pills share one box at the foot of the card, and are meant to be seen one at a
        // time.
        pack.unlockObj = AddStatus(face, "Open", "ui/play", "/Puzzle/Play").Root;
        pack.currentObj = AddStatus(face, "Current", "ui/play", "/Puzzle/Play").Root.Pulsing();
        pack.doneObj = AddStatus(face, "Done", Theme.Icon.Tick, "/Packs/Done").Root;
        // No key here, since the label becomes pack.lockText and gets its words from there.
        var locked = AddStatus(face, "Locked", Theme.Icon.Lock, null);
        (pack.lockObj, pack.lockText) = (locked.Root, locked.Value);
        // Hangs from the locked pill rather than the window, so that switching the pill also
        // switches the silhouette.
        locked.Root.AddImage("Shadow", content.Picture.Silhouette, Theme.Button.Disabled.Bottom).Box(0, 167, 148, 148);

        pack.ads = window.AddImage("Ad", Theme.Icon.Ad).Box(Anchor.BottomRight, -22, 30, 84, 84).Node;
        pack.noti = button.Node.AddImage("New", Shapes.Capsule, Theme.Red).Box(Anchor.TopRight, -54, -4, 124, 46).Node;
        pack.noti.AddLabel(Theme.Text.Small, "/Packs/New").Node.Stretch(10, 0, 10, 0);
        return button.Node.Add(pack);
    }

    static Pill AddStatus(Node face, string name, Picture icon, string? key)
    {
        var status = face.AddPill(name, icon);
        status.Root.Box(Anchor.Bottom, 6, 58, 232, 64);
        status.Icon.Box(Anchor.Left, 20, 0, 68, 68);
        status.Value.Key = key;
        return status;
    }
}
