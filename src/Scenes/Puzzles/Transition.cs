namespace Flagfall.Scenes;

/// <summary>The cover between two levels, with a round hole that opens as far as a node is scaled.</summary>
public sealed class Transition(Node circle) : Renderer
{
    const int Segments = 48;

    /// <summary>The circle's scale at which the hole has passed the screen's corners.</summary>
    const float OpenScale = 1000;

    static readonly int[] Ring =
        [.. Enumerable.Range(0, Segments).SelectMany(segment => (int[])[0, 1, 2, 1, 3, 2], (segment, corner) => 2 * segment + corner)];

    public static Node Build()
    {
        var root = new Node(nameof(FadePanel)).Stretch().Hidden();
        root.Add(new Canvas { OverrideSorting = true, SortingLayer = DrawLayers.UI, Order = 90 });
        root.Add(new FadeAnimation { fadePanel = root.Add(new Image { Alpha = 0, BlocksPointer = true }) });
        var panel = root.Add(new FadePanel { fade = root.AddChild("Fade"), circle = root.AddChild("Circle") });
        panel.fade.Add(new Transition(panel.circle) { Color = Theme.Button.Magic.Dark });
        var piece = panel.fade.AddImage("Piece", "puzzle-menu/piece", Theme.Gold).Box(0, 0, 220, 220).Node.Swaying(12, 1);
        piece.Looping(1, _ => piece.Scaled(Maths.InverseLerp(OpenScale / 8, 0, panel.circle.Scale.X)));
        return root;
    }

    protected override void Draw(Painter painter)
    {
        float reach = Screen.Size.Length() / 2;
        Span<Vector2> points = stackalloc Vector2[2 * (Segments + 1)];
        for (int i = 0; i <= Segments; i++)
        {
            var outwards = Maths.Direction(360f * i / Segments) * reach;
            (points[2 * i], points[2 * i + 1]) = (outwards * (circle.Scale.X / OpenScale), outwards * 1.1f);
        }

        painter.Triangles(points, Ring, Color.White);
    }
}
