namespace Flagfall.Scenes;

/// <summary>The pieces that the puzzle mode's screens have in common.</summary>
public static class MenuKit
{
    static readonly RigData Scholar =
        Ball.Data(BallLook.Grounded).Extend().Part("cap", "hat", "puzzle-menu/cap", y: 12, scale: 0.74f).Build();

    /// <summary>A whole screen over the menus' backdrop, with a way back in its top left corner.</summary>
    public static Node Screen<T>(out T panel, MenuColor color, Action<T> back) where T : Panel, new()
    {
        var root = Dialog.FullScreen(out T created);
        MenuBackdrop.Colour(root, color);
        root.AddIconButton("Close", Theme.Button.Fight, "ui/back", () => back(created)).Node.At(Anchor.TopLeft, 82, -80);
        panel = created;
        return root;
    }

    /// <summary>Counters down the screen's right edge.</summary>
    public static Node[] AddCounters(this Node screen, params Currency[] currencies)
    {
        var column = screen.AddChild("Counters").Box(Anchor.TopRight, -160, -178, 250, 280);
        column.Add(Layout.Column(26)).Align = Anchor.Top;
        return Array.ConvertAll(currencies, currency => column.AddCounter(currency).Root.Sized(230, 66));
    }

    public static Node AddLives(this Node parent) => LivesCounter.Build(parent);

    /// <summary>The player's ball in a scholar's cap.</summary>
    public static Rig AddScholar(this Node parent, float size, string clip)
    {
        var ball = parent.AddHomeBall(size, clip);
        ball.Data = Scholar;
        return ball;
    }

    /// <summary>A swaying picture in front of its own small sunburst. Its parent is the node to place.</summary>
    public static Image AddShowpiece(this Node parent, Picture? picture, float size)
    {
        var stand = parent.AddChild("Showpiece").Sized(size, size);
        Sunburst.AddTo(stand, size * 0.95f, alpha: 1).Color = Theme.Button.Reward.Bottom;
        var image = stand.AddImage("Picture", picture);
        image.Node.Swaying(6, 2.4f);
        return image;
    }

    public static SlabButton AddAdButton(this Node parent, string name, string key, Action onClick) =>
        parent.AddButton(name, Theme.Button.Confirm, key, onClick).WithIcon(Theme.Icon.Ad).Box(0, 0, 500, 140);

    /// <summary>The button that leads to the eraser shop.</summary>
    public static SlabButton AddShopButton(this Node parent, Action onClick) =>
        parent.AddIconButton("Erasers", Theme.Button.Magic, Erasers.Pictures[0], onClick);
}
