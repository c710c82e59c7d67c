namespace Flagfall.Scenes;

/// <summary>The kinds of button.</summary>
public static class Buttons
{
    /// <summary>A button with words on it; with no key, a bare slab.</summary>
    public static SlabButton AddButton(this Node parent, string name, Slab skin, string? key, Action? onClick)
    {
        var button = SlabButton.AddTo(parent.AddChild(name).Sized(340, SlabButton.Height), skin);
        button.Clicked += onClick;
        return key is null ? button : button.WithLabel(key);
    }

    /// <summary>A square button with a picture on it.</summary>
    public static SlabButton AddIconButton(this Node parent, string name, Slab skin, Picture icon, Action? onClick) =>
        parent.AddButton(name, skin, null, onClick).WithIcon(icon).Box(0, 0, 112, 120);

    /// <summary>A button for something that costs an ad.</summary>
    public static SlabButton AddAdButton(this Node parent, string name, string key, Action onClick, Slab? skin = null) =>
        parent.AddButton(name, skin ?? Theme.Button.Confirm, key, onClick).WithIcon(Theme.Icon.Ad).WithWidth(500);

    /// <summary>A button with a word on its left and a price in coins on its right. It returns the price's label.</summary>
    public static Label AddPriceButton(this Node parent, string name, Slab skin, string key, Action onClick, out Node button)
    {
        var slab = parent.AddButton(name, skin, null, onClick).WithWidth(540);
        slab.Face.AddLabel(Theme.Text.Button with { Size = 52 }, key).Node.Stretch(22, 4, 262, 4);
        var price = slab.Face.AddPill("Price", Theme.Icon.Coin);
        price.Root.Box(Anchor.Right, -122, 0, 200, 62).Get<Image>().Alpha = 0.5f;
        price.Icon.Box(Anchor.Left, 4, 0, 70, 70);
        price.Value.Node.Stretch(42, 2, 14, 2);
        button = slab.Node;
        return price.Value;
    }

    /// <summary>The arrow that leaves a screen, which points the way the screen is read from.</summary>
    public static SlabButton AddBackButton(this Node parent, string name, Action onClick)
    {
        var button = parent.AddIconButton(name, Theme.Button.Neutral, "ui/back", onClick);
        button.Icon!.Node.Handed = true;
        return button;
    }

    /// <summary>A button that turns a page: back for -1, on for 1. In a mirrored layout, on points left.</summary>
    public static SlabButton AddArrow(this Node parent, string name, int direction, Action onClick)
    {
        var button = parent.AddIconButton(name, Theme.Button.Reward, "ui/next", onClick);
        (button.Icon!.Node.FacesLeft, button.Icon.Node.Handed) = (direction < 0, true);
        return button;
    }

    /// <summary>Makes a node's rectangle tappable without changing how it looks.</summary>
    public static Button OnTap(this Node node, Action onClick)
    {
        var button = node.GetOrAdd<Button>();
        button.Clicked += onClick;
        return button;
    }
}
