namespace Flagfall.Scenes;

/// <summary>The widget kit. A new image or label fills its parent until <c>Box</c> places it.</summary>
public static class Widgets
{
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
        var root = parent.AddImage(name, Shapes.Capsule, Theme.Plate).Node.Box(0, 0, 290, 66);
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

    /// <summary>A red dot on the parent's top right corner that asks for attention.</summary>
    public static Node AddBadge(this Node parent)
    {
        var badge = parent.AddImage("Badge", "ui/badge").Box(Anchor.TopRight, -8, -8, 52, 52).Node.Pulsing();
        badge.AddLabel(Theme.Text.Small with { Outline = 0 }).Text = "!";
        return badge;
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

    /// <summary>Keeps taps from what lies under a node, without showing anything.</summary>
    public static Image BlockPointer(this Node node) => node.Add(new Image { Alpha = 0, BlocksPointer = true });

    /// <summary>A round flag in an outline. Place <paramref name="rim"/>.</summary>
    public static Image AddRoundFlag(this Node parent, Picture? flag, float outline, out Node rim)
    {
        rim = parent.AddImage("Rim", Shapes.Disc, Theme.Ink).Node;
        var image = rim.AddImage("Flag", flag);
        image.Node.Stretch(outline);
        return image;
    }

    /// <summary>
    /// A picture that points at what it stands beside, such as a price tag, on a node that may carry words as well. In a
    /// mirrored layout the picture turns round, and the words stay readable.
    /// </summary>
    public static Node AddPointer(this Node parent, string name, Picture picture)
    {
        var node = parent.AddChild(name).Stretch();
        node.AddImage("Picture", picture).Node.Handed = true;
        return node;
    }

    /// <summary>A ribbon across the upper edge of a sheet of paper.</summary>
    public static Label AddHeading(this Node paper, Slab skin, float width)
    {
        var title = paper.AddRibbon(skin, width, out var ribbon);
        ribbon.At(Anchor.Top, 0, 16);
        return title;
    }

    /// <summary>The banner that carries a title. The label's parent is the ribbon.</summary>
    public static Label AddRibbon(this Node parent, Slab skin, float width, out Node ribbon)
    {
        ribbon = parent.AddChild("Ribbon").Sized(width, 156);
        foreach (var end in (ReadOnlySpan<Vector2>)[Anchor.Left, Anchor.Right])
        {
            var tail = ribbon.AddImage("Tail", "ui/ribbon-tail", skin.Dark).Box(end, (end.X - 0.5f) * 60, -30, 150, 128).Node;
            tail.AddImage("Outline", "ui/ribbon-tail-outline").Node.Add<Trimming>();
            tail.Add<Trimming>();
            (tail.FacesLeft, tail.Handed) = (end == Anchor.Right, true);
        }

        ribbon.AddImage("Slab", skin.Raised);
        var title = ribbon.AddLabel(Theme.Text.Title, name: "Title");
        title.Node.Stretch(36, 8, 36, Slab.Depth + 4);
        return title;
    }
}

/// <summary>The parts of a pill: see <see cref="Widgets.AddPill"/>.</summary>
public sealed record Pill(Node Root, Image Icon, Label Value);
