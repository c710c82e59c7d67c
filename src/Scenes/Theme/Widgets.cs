namespace Flagfall.Scenes;

/// <summary>The widget kit. A new image or label fills its parent until <c>Box</c> places it.</summary>
public static class Widgets
{
    /// <summary>Gives a node its size, and its centre's offset from the middle of its parent.</summary>
    public static Node Box(this Node node, float x, float y, float width, float height) => node.Box(Anchor.Center, x, y, width, height);

    /// <summary>Gives a node its size, and its centre's offset from a point of its parent.</summary>
    public static Node Box(this Node node, Vector2 anchor, float x, float y, float width, float height) =>
        node.At(anchor, x, y).Sized(width, height);

    /// <inheritdoc cref="Box(Node, float, float, float, float)"/>
    public static T Box<T>(this T widget, float x, float y, float width, float height) where T : Component =>
        widget.Box(Anchor.Center, x, y, width, height);

    /// <inheritdoc cref="Box(Node, Vector2, float, float, float, float)"/>
    public static T Box<T>(this T widget, Vector2 anchor, float x, float y, float width, float height) where T : Component
    {
        widget.Node.Box(anchor, x, y, width, height);
        return widget;
    }

    /// <summary>Switches a node off until the game wants it.</summary>
    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static Image AddImage(this Node parent, string name, Picture? picture, Color? tint = null) =>
        parent.AddChild(name).Stretch().Add(new Image { Picture = picture, Color = tint ?? Color.White });

    /// <summary>A picture in the world, at its own size unless a width is given.</summary>
    public static Sprite AddSprite(this Node parent, string name, Picture picture, int order = 0, float? width = null)
    {
        var sprite = parent.AddChild(name).Add(new Sprite { Picture = picture, Order = order });
        if (width is { } units)
        {
            sprite.Size = picture.Size * (units / picture.Size.X);
        }

        return sprite;
    }

    /// <summary>A label bound to a localised text; with no key, one for the game to fill.</summary>
    public static Label AddLabel(this Node parent, TextStyle style, string? key = null, string name = "Label") =>
        parent.AddChild(name).Stretch().Add(new Label { Style = style, Key = key });

    /// <summary>A button with words on it; with no key, a bare slab.</summary>
    public static SlabButton AddButton(this Node parent, string name, Slab skin, string? key, Action? onClick)
    {
        var button = SlabButton.AddTo(parent.AddChild(name).Sized(340, 140), skin);
        button.Clicked += onClick;
        return key is null ? button : button.WithLabel(key);
    }

    /// <summary>A square button with a picture on it.</summary>
    public static SlabButton AddIconButton(this Node parent, string name, Slab skin, Picture icon, Action? onClick) =>
        parent.AddButton(name, skin, null, onClick).WithIcon(icon).Box(0, 0, 112, 120);

    /// <summary>Makes a node's rectangle tappable without changing how it looks.</summary>
    public static Button OnTap(this Node node, Action onClick)
    {
        var button = node.GetOrAdd<Button>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A matt slab that stops the pointer, to put things on.</summary>
    public static Node AddCard(this Node parent, string name, Slab? skin = null)
    {
        var card = parent.AddImage(name, (skin ?? Theme.Button.Paper).Card);
        card.BlocksPointer = true;
        return card.Node;
    }

    /// <summary>A sunken area on paper.</summary>
    public static Node AddWell(this Node parent, string name) => parent.AddImage(name, Shapes.Rounded, Theme.Well).Node;

    /// <summary>A well with an icon and a figure, as rewards are listed. The label's parent is the row.</summary>
    public static Label AddRewardRow(this Node parent, string name, Picture icon, out Node row)
    {
        row = parent.AddWell(name).Box(0, 0, 460, 120);
        row.AddImage("Icon", icon).Box(Anchor.Left, 70, 0, 88, 88);
        var amount = row.AddLabel(Theme.Text.Figure, name: "Amount");
        amount.Node.Stretch(130, 8, 20, 8);
        return amount;
    }

    /// <summary>A dark capsule with an icon over its left end and a value in it.</summary>
    public static Pill AddPill(this Node parent, string name, Picture icon)
    {
        var root = parent.AddImage(name, Shapes.Capsule, Theme.Ink.WithAlpha(0.86f)).Node.Box(0, 0, 290, 66);
        var value = root.AddLabel(Theme.Text.Plain, name: "Value");
        value.Node.Stretch(62, 2, 22, 2);
        return new(root, root.AddImage("Icon", icon).Box(Anchor.Left, 14, 0, 84, 84), value);
    }

    /// <summary>A bar on a dark track. Set the returned image's fill; place <paramref name="track"/>.</summary>
    public static Image AddBar(this Node parent, string name, Color color, out Node track)
    {
        track = parent.AddImage(name, Shapes.Capsule, Theme.Ink).Node.Box(0, 0, 500, 44);
        var fill = track.AddImage("Fill", Shapes.Tube, color);
        fill.Node.Stretch(5);
        return fill;
    }

    /// <summary>A red dot on the parent's top right corner that asks for attention. The label's parent is the badge.</summary>
    public static Label AddBadge(this Node parent, string text = "!")
    {
        var badge = parent.AddImage("Badge", "ui/badge").Box(Anchor.TopRight, -8, -8, 52, 52).Node.Pulsing();
        var label = badge.AddLabel(Theme.Text.Small with { Outline = 0 });
        label.Text = text;
        return label;
    }

    /// <summary>A scroll view that fills its parent, whose content lays out what is added to it.</summary>
    public static ScrollView AddScroll(this Node parent, string name, Axis axis, Layout? layout = null)
    {
        var view = ScrollView.AddTo(parent.AddChild(name).Stretch(), axis);
        if (layout is not null)
        {
            view.Content.Add(layout).Fits = axis;
        }

        return view;
    }

    /// <summary>Shows how far a vertical list has been scrolled, while it is longer than its view. Place the returned track.</summary>
    public static Node AddScrollBar(this Node parent, ScrollView list)
    {
        const float ThumbShare = 0.25f;
        var track = parent.AddImage("ScrollBar", Shapes.Capsule, Theme.Well).Node;
        var thumb = track.AddImage("Thumb", Shapes.Capsule, Theme.Faded).Node;
        return track.Tracking(() =>
        {
            float length = ThumbShare * track.Size.Y;
            track.Opacity = list.Overflows ? 1 : 0;
            thumb.Box(0, (0.5f - Maths.Clamp01(list.Progress)) * (track.Size.Y - length), track.Size.X, length);
        });
    }

    /// <summary>The banner that carries a title. The label's parent is the ribbon.</summary>
    public static Label AddRibbon(this Node parent, Slab skin, float width, out Node ribbon)
    {
        ribbon = parent.AddChild("Ribbon").Sized(width, 156);
        foreach (var end in (ReadOnlySpan<Vector2>)[Anchor.Left, Anchor.Right])
        {
            var tail = ribbon.AddImage("Tail", "ui/ribbon-tail", skin.Dark).Box(end, (end.X - 0.5f) * 60, -30, 150, 128).Node;
            tail.AddImage("Outline", "ui/ribbon-tail-outline");
            tail.FacesLeft = end == Anchor.Right;
        }

        ribbon.AddImage("Slab", skin.Raised);
        var title = ribbon.AddLabel(Theme.Text.Title, name: "Title");
        title.Node.Stretch(36, 8, 36, Slab.Depth + 4);
        return title;
    }
}

/// <summary>The parts of a pill: see <see cref="Widgets.AddPill"/>.</summary>
public sealed record Pill(Node Root, Image Icon, Label Value);
