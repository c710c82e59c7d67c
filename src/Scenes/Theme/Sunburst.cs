namespace Flagfall.Scenes;

/// <summary>Slowly turning rays that fade outwards, behind a prize. They are plain triangles, so any size is cheap.</summary>
public sealed class Sunburst : Renderer
{
    const int Rays = 12;
    const float RayDegrees = 160f / Rays;
    const float DegreesASecond = 9;

    /// <summary>How many device pixels a ray's sides take to fade, where it is brightest.</summary>
    const float Feather = 4;

    // A ray's points are its root, its two tips, and one beside the root for the sliver that softens each side.
    const int PointsARay = 5;

    static readonly Color Light = Color.Hex("#fff4d6");
    static readonly Color Amber = Color.Hex("#ffb43c").WithAlpha(0.9f);

    static readonly int[] Corners =
        [.. Enumerable.Range(0, Rays).SelectMany(_ => (int[])[0, 1, 2, 0, 3, 1, 0, 2, 4], (ray, corner) => ray * PointsARay + corner)];

    static readonly float[] Alphas = [.. Enumerable.Range(0, Rays * PointsARay).Select(point => point % PointsARay == 0 ? 1f : 0)];

    public float Radius { get; init; } = 1000;

    public static Sunburst AddTo(Node parent, float radius = 1000, float alpha = 0.42f) =>
        parent.AddChild("Sunburst").Add(new Sunburst { Radius = radius, Color = Light.WithAlpha(alpha) });

    /// <summary>Amber rays for a dialog's shade, on which pale ones would look grey.</summary>
    public static Sunburst AddGolden(Node parent) => parent.AddChild("Sunburst").Add(new Sunburst { Color = Amber });

    protected override void Draw(Painter painter)
    {
        float feather = Feather / MathF.Max(painter.PixelsPerUnit, Feather / Radius);
        Span<Vector2> points = stackalloc Vector2[Alphas.Length];
        for (int ray = 0; ray < Rays; ray++)
        {
            float angle = ray * 360f / Rays - Time.Unscaled * DegreesASecond;
            int root = ray * PointsARay;
            points[root + 1] = Maths.Direction(angle) * Radius;
            points[root + 2] = Maths.Direction(angle + RayDegrees) * Radius;
            points[root + 3] = Maths.Direction(angle - 90) * feather;
            points[root + 4] = Maths.Direction(angle + RayDegrees + 90) * feather;
        }

        painter.Triangles(points, Corners, Color.White, Alphas);
    }
}
