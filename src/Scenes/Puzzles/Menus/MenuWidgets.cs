namespace Flagfall.Scenes;

/// <summary>The pieces that the puzzle mode's screens have in common.</summary>
public static class MenuWidgets
{
    static readonly RigData Scholar =
        Ball.Data(BallLook.Grounded).Extend().Part("cap", "hat", "puzzle-menu/cap", y: 12, scale: 0.74f).Build();

    /// <summary>A whole screen over the menus' backdrop, with a way back in its top left corner.</summary>
    public static Node Screen<T>(out T panel, MenuColor color, Action<T> back) where T : Panel, new()
    {
        var root = Dialog.FullScreen(out T created);
        MenuBackdrop.Tint(root, color);
        root.AddBackButton("Close", () => back(created)).InTopLeftCorner();
        panel = created;
        return root;
    }

    /// <summary>The lives, beside the button in the top left corner.</summary>
    public static void AddLives(this Node screen, bool opensDialog = true) =>
        LivesCounter.Build(screen, opensDialog).Box(Anchor.TopLeft, 336, -72, 270, 66);

    /// <summary>The button in the top left corner that leads back to the world map.</summary>
    public static void AddMapButton(this Node screen, Action onClick) => screen
        .AddIconButton("Map", Theme.Button.Paper, "home/globe", onClick).WithCaption("/Puzzle/Map").InTopLeftCorner();

    /// <summary>The player's ball in a scholar's cap.</summary>
    public static Rig AddScholar(this Node parent, float size, string clip)
    {
        var ball = parent.AddHomeBall(size, clip);
        ball.Data = Scholar;
        return ball;
    }

    /// <summary>A swaying picture in front of its own small sunburst.</summary>
    public static Image AddShowpiece(this Node parent, Picture? picture, float size, float x = 0, float y = 0)
    {
        var stand = parent.AddChild("Showpiece").Box(x, y, size, size).PoppingIn(0.08f);
        Sunburst.AddTo(stand, size * 0.95f, alpha: 1).Color = Theme.Button.Reward.Bottom;
        var image = stand.AddImage("Picture", picture);
        image.Node.Swaying(6, 2.4f);
        return image;
    }

    /// <summary>The button that leads to the eraser shop.</summary>
    public static SlabButton AddShopButton(this Node parent, Action onClick) =>
        parent.AddIconButton("Erasers", Theme.Button.Magic, Erasers.Pictures[0], onClick);
}
