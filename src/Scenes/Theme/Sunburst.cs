namespace Flagfall.Scenes;

/// <summary>Slowly turning rays that fade outwards, behind a prize. They are plain triangles, so any size is cheap.</summary>
public sealed class Sunburst : Renderer
{
    const int Rays = 12;
    const float DegreesASecond = 9;

    static readonly int[] Corners = [.. Enumerable.Range(0, Rays * 3)];
    static readonly float[] Alphas = [.. Corners.Select(corner => corner % 3 == 0 ? 1f : 0)];

    public float Radius { get; init; } = 1100;

    public static Sunburst AddTo(Node parent, float radius = 1100, float alpha = 0.42f) =>
        parent.AddChild("Sunburst").Add(new Sunburst { Radius = radius, Color = Theme.Gold.WithAlpha(alpha) });

    protected override void Draw(Painter painter)
    {
        Span<Vector2> points = stackalloc Vector2[Corners.Length];
        for (int ray = 0; ray < Rays; ray++)
        {
            float angle = ray * 360f / Rays - Time.Unscaled * DegreesASecond;
            points[ray * 3 + 1] = Maths.Direction(angle) * Radius;
            points[ray * 3 + 2] = Maths.Direction(angle + 160f / Rays) * Radius;
        }

        painter.Triangles(points, Corners, Color.White, Alphas);
    }
}
