namespace Flagfall.Scenes;

/// <summary>What the player sees between the puzzle menus, the levels and the world map.</summary>
public static class Transition
{
    /// <summary>The circle's scale at which the hole has passed the screen's corners.</summary>
    const float OpenScale = 1000;

    /// <summary>The cover between two levels, with a round hole that opens as far as the panel's circle is scaled.</summary>
    public static Node Build()
    {
        var root = new Node(nameof(FadePanel)).Stretch().Hidden();
        root.SortApart(DrawLayers.UI, 90);
        root.Add(new FadeAnimation { fadePanel = root.BlockPointer() });
        var panel = root.Add(new FadePanel { fade = root.AddChild("Fade"), circle = root.AddChild("Circle") });
        var iris = panel.fade.Add(new Iris { Color = Theme.Button.Magic.Dark });
        var piece = AddPiece(panel.fade);
        piece.Tracking(() =>
        {
            iris.Opening = panel.circle.Scale.X / OpenScale;
            piece.Scaled(Maths.InverseLerp(OpenScale / 8, 0, panel.circle.Scale.X));
        });
        return root;
    }

    /// <summary>Fills the wait for a level that was started from a menu, and opens the backdrop on whatever follows it.</summary>
    public static void Dress(MainScene scene, Node backdrop)
    {
        var piece = AddPiece(backdrop).PoppingIn().Hidden();
        backdrop.Tracking(() => piece.Active = !Home.Instance.Node.Active && !PanelManager.Instance.IsAnyDialogOpen);
        Iris.OpenAfter(scene, Theme.Button.Magic.Bottom, () => backdrop.Active);
    }

    static Node AddPiece(Node parent) => parent.AddImage("Piece", "puzzle-menu/piece", Theme.Gold).Box(0, 0, 220, 220).Node.Swaying(12, 1);
}
