namespace Flagfall.Scenes;

/// <summary>The usual sizes of a dialog's paper. The ribbon and the footer lie outside it; any height up to 720 fits the screen.</summary>
public static class DialogSize
{
    public static readonly Vector2 Small = new(1000, 460);
    public static readonly Vector2 Medium = new(1100, 620);
    public static readonly Vector2 Large = new(1560, 720);
}

/// <summary>The frame that dialogs share, with its opening and closing. A dialog supplies only what is its own.</summary>
public sealed class Dialog
{
    const float OpenTime = 0.28f;
    const float CloseTime = 0.16f;
    const float FooterBelowPaper = -100, FooterOnEdge = -36, RowWidth = 1800;

    // The battle's bottom bar reaches 225 above the bottom of the screen; a dialog that can come up over a battle keeps
    // its buttons a little higher than that. Dialogs stand in the middle of a screen that is never lower than the design's.
    static readonly float ButtonsFloor = 254 - Screen.DesignSize.Y / 2;

    readonly Panel panel;

    Dialog(Panel panel, Node window, Vector2 size, Slab ribbon)
    {
        (this.panel, Window) = (panel, window);
        var paper = window.AddImage("Frame", Theme.Button.Paper.Frame);
        paper.OpaqueInside = true;
        Frame = paper.Box(0, 30, size.X, size.Y).Node;
        Body = Frame.AddChild("Body").Stretch(56, 96, 56, 56);
        Title = Frame.AddHeading(ribbon, MathF.Min(size.X - 360, 820));
        Footer = Frame.AddChild("Footer").Box(Anchor.Bottom, 0, FooterY, size.X, SlabButton.Height);
        Footer.Add(Layout.Row(36));
    }

    /// <summary>How far below the paper's lower edge the footer's middle lies.</summary>
    public float FooterY { get; private set; } = FooterBelowPaper;

    /// <summary>The whole screen, inactive until the panel shows. Put it under <see cref="MainScene.Dialogs"/>.</summary>
    public Node Root => panel.Node;

    /// <summary>The whole screen too, but what is on it pops in and out with the frame.</summary>
    public Node Window { get; }

    /// <summary>The paper.</summary>
    public Node Frame { get; }

    /// <summary>The part of the paper that the ribbon and the margins leave free.</summary>
    public Node Body { get; }

    /// <summary>A row under the paper, for the buttons.</summary>
    public Node Footer { get; }

    public Label Title { get; }

    /// <summary>Builds the frame around a new panel.</summary>
    /// <param name="title">The key of the title; null when the panel writes its own.</param>
    public static Dialog Create<T>(Vector2 size, out T panel, string? title = null, Slab? ribbon = null) where T : Panel, new()
    {
        var window = Bare(out panel);
        var dialog = new Dialog(panel, window, size, ribbon ?? Theme.Button.Neutral);
        dialog.Title.Key = title;
        return dialog;
    }

    /// <summary>A panel with the shade and the popping but no paper. Fill the returned window; the root is the panel's node.</summary>
    public static Node Bare<T>(out T panel) where T : Panel, new()
    {
        var root = NewRoot(out panel);
        var shade = root.AddImage("Shade", null, Theme.Shade);
        shade.BlocksPointer = true;
        var window = root.AddChild("Window").Stretch();
        var layer = root.Add(new DialogLayer(shade.Node, window));
        Animate(panel, shown => layer.Shown = shown, size => window.Scaled(size));
        return window;
    }

    /// <summary>A panel that fills the screen and fades in and out. It returns the root, which stops the pointer.</summary>
    public static Node FullScreen<T>(out T panel, Picture? backdrop = null) where T : Panel, new()
    {
        var root = NewRoot(out panel);
        var image = root.Add(new Image { Picture = backdrop, Stretched = true, IsBackdrop = true, BlocksPointer = true });
        image.Alpha = backdrop is null ? 0 : 1;
        Animate(panel, shown => root.Opacity = shown, _ => { });
        return root;
    }

    /// <summary>
    /// Keeps every button of the dialog above the battle's bottom bar, for a dialog that can come up as a battle ends or
    /// while it runs: a player may still be tapping the spawn row when it arrives, and stop for a breath just as it has.
    /// The footer moves onto the paper's lower edge, and the paper rises as far as that needs. Rows of buttons that come
    /// and go in the footer's place (<see cref="AddButtonRow"/>) and controls placed by <see cref="FooterY"/> follow.
    /// </summary>
    public Dialog OverTheBattle()
    {
        FooterY = FooterOnEdge;
        Footer.At(Anchor.Bottom, 0, FooterY);
        float lowest = ButtonsFloor + SlabButton.Height / 2 - FooterY + Frame.Size.Y / 2;
        Frame.At(0, MathF.Max(Frame.Position.Y, lowest));
        return this;
    }

    /// <summary>A row of buttons in the footer's place, for buttons that come and go together. Its parent covers the paper.</summary>
    public Node AddButtonRow(Node paper, string name)
    {
        var row = paper.AddChild(name).Box(Anchor.Bottom, 0, FooterY, RowWidth, SlabButton.Height);
        row.Add(Layout.Row(36));
        return row;
    }

    /// <summary>Adds the cross on the top right corner; by default it closes the panel.</summary>
    public SlabButton AddCloseButton(Action? onClick = null) =>
        Frame.AddIconButton("Close", Theme.Button.Fight, "ui/close", onClick ?? panel.Close).Box(Anchor.TopRight, -4, -22, 100, 108);

    /// <summary>Puts turning rays behind the paper, for good news.</summary>
    public void AddRays() => Sunburst.AddGolden(Window).Node.SiblingIndex = 0;

    static Node NewRoot<T>(out T panel) where T : Panel, new()
    {
        var root = new Node(typeof(T).Name).Stretch().Hidden();
        panel = root.Add<T>();
        return root;
    }

    // Unscaled, since dialogs open and close while the game is paused. A dialog answers taps only once it has opened: one
    // that pops up by itself, such as a level-up over a result, must not take a tap that was aimed at what lies beneath it,
    // least of all on a look-alike button in the same place, nor before the player has stopped tapping and moving. A closing
    // dialog answers no second tap.
    static void Animate(Panel panel, Action<float> show, Action<float> resize)
    {
        var group = panel.Node.Add(new Group { WaitsForRest = true });
        var animator = panel.Node.Add(new Animator { Unscaled = true });
        animator.AddState("Open", OpenTime, t => Pose(t >= 1, Ease.OutQuad.At(t), float.Lerp(0.8f, 1, Ease.OutBack.At(t))));
        animator.AddState(Panel.CloseTrigger, CloseTime, t => Pose(false, 1 - t, float.Lerp(1, 0.85f, Ease.InQuad.At(t))))
            .AtEnd(panel.Deactive);
        animator.OnTrigger(Panel.CloseTrigger, to: Panel.CloseTrigger, from: "Open");

        void Pose(bool answers, float shown, float size)
        {
            group.Interactable = answers;
            show(shown);
            resize(size);
        }
    }
}
