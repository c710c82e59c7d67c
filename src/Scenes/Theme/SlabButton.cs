namespace Flagfall.Scenes;

/// <summary>The game's button: a slab that brightens under the mouse, sinks when pressed and turns grey when it is off.</summary>
public sealed class SlabButton : Button
{
    /// <summary>That of the buttons in a dialog's footer, and of any other until it is given a size.</summary>
    public const float Height = 140;

    const float SinkDepth = 7;
    const float Margin = 22;

    Image slab;
    Image glow;
    float sunk;
    bool drawnOff;

    public Slab Skin { get; set; }

    /// <summary>The flat top of the slab. Whatever is put on it sinks with the button.</summary>
    public Node Face { get; private set; }

    public Label? Label { get; private set; }

    public Image? Icon { get; private set; }

    public override bool LooksOff => drawnOff;

    public static SlabButton AddTo(Node node, Slab skin)
    {
        var button = new SlabButton { Skin = skin, slab = node.AddImage("Slab", skin.Raised) };
        button.Face = button.slab.Node.AddChild("Face").Stretch(3, 3, 3, Slab.Depth);
        // A button is read as its words are, even where it stands on the map or the battlefield, whose direction is the game's.
        button.Face.Direction = LayoutDirection.Reading;
        button.glow = button.Face.AddImage("Glow", Shapes.Rounded, Color.Clear);
        button.glow.Node.Stretch(3);
        return node.Add(button);
    }

    /// <summary>Gives the button its words; with no key, a label for the game to fill.</summary>
    public SlabButton WithLabel(string? key = null, TextStyle? style = null)
    {
        Label = Face.AddLabel(style ?? Theme.Text.Button, key);
        return this;
    }

    /// <summary>Adds a picture: before the label if there is one, otherwise in the middle.</summary>
    public SlabButton WithIcon(Picture picture)
    {
        Icon = Face.AddImage("Icon", picture);
        return this;
    }

    /// <summary>Gives the button a width, at the usual height.</summary>
    public SlabButton WithWidth(float width)
    {
        Node.Sized(width, Height);
        return this;
    }

    /// <summary>Writes a word across the lower edge, under an icon.</summary>
    public SlabButton WithCaption(string? key, out Label caption)
    {
        caption = Face.AddLabel(Theme.Text.Small, key, "Caption").Box(Anchor.Bottom, 0, -6, Node.Size.X + 44, 44);
        return this;
    }

    /// <inheritdoc cref="WithCaption(string?, out Label)"/>
    public SlabButton WithCaption(string key) => WithCaption(key, out _);

    protected override void OnDisable() => sunk = 0;

    protected override void OnLayout()
    {
        sunk = Maths.MoveTowards(sunk, IsPressed ? 1 : 0, 0.34f);
        drawnOff = !Interactable;
        slab.Picture = (drawnOff ? Theme.Button.Disabled : Skin).Raised;
        slab.Node.At(0, -SinkDepth * sunk).Scaled(1 - 0.04f * sunk);
        glow.Alpha = Maths.MoveTowards(glow.Alpha, IsHovered && !IsPressed ? 0.16f : 0, 0.04f);
        Icon?.Grey = drawnOff;
        ArrangeFace();
    }

    // The icon may come and go, as the ad's does, and the label takes whatever room it leaves.
    void ArrangeFace()
    {
        float side = MathF.Min(Face.Size.X, Face.Size.Y) * 0.74f;
        bool beside = Label is { Node.Active: true };
        Icon?.Box(beside ? Anchor.Left : Anchor.Center, beside ? Margin + side / 2 : 0, 0, side, side);
        Label?.Node.Stretch(Icon is { Node.Active: true } ? Margin + side + 8 : Margin, 4, Margin, 4);
    }
}
