namespace Flagfall.Scenes;

/// <summary>A glow that fades inwards from the edges of its node. It draws nothing in the middle, so it is cheap at any size.</summary>
public sealed class EdgeGlow : Renderer
{
    static readonly int[] Frame = [0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7];
    static readonly float[] Alphas = [0.85f, 0.85f, 0.85f, 0.85f, 0, 0, 0, 0];

    public float Depth { get; init; }

    protected override void Draw(Painter painter)
    {
        var (outer, inner) = (Node.Rect, Node.Rect.Grown(-Depth));
        painter.Triangles(
            [
                outer.Min, outer.At(Anchor.BottomRight), outer.Max, outer.At(Anchor.TopLeft),
                inner.Min, inner.At(Anchor.BottomRight), inner.Max, inner.At(Anchor.TopLeft),
            ],
            Frame, Color.White, Alphas);
    }
}
