namespace Flagfall.Scenes;

/// <summary>A cover over the whole screen, with a round hole in the middle.</summary>
public sealed class Iris : Renderer
{
    const int Segments = 64;
    const float OpeningTime = 0.35f;

    /// <summary>The circles of points: the hole's soft edge, where the cover turns solid, and its rim beyond the screen.</summary>
    const int Circles = 3;

    static readonly int[] Ring =
    [
        .. Enumerable.Range(0, Segments)
            .SelectMany(_ => (int[])[0, 1, 3, 1, 4, 3, 1, 2, 4, 2, 5, 4], (segment, corner) => Circles * segment + corner),
    ];

    static readonly float[] Alphas = [.. Enumerable.Range(0, Circles * (Segments + 1)).Select(point => point % Circles == 0 ? 0 : 1f)];

    /// <summary>From 0, shut, to 1, where the hole has passed the screen's corners.</summary>
    public float Opening { get; set; }

    /// <summary>Softens a cut: the moment that a screen is gone, its colour is left behind and opens on what has come instead.</summary>
    public static void OpenAfter(MainScene scene, Color color, Func<bool> isShown)
    {
        var iris = scene.Top.AddChild("Iris").Add(new Iris { Color = color, Opening = 1 });
        bool wasShown = false;
        iris.Node.Tracking(() =>
        {
            bool shown = isShown();
            iris.Opening = wasShown && !shown ? 0 : Maths.MoveTowards(iris.Opening, 1, 1 / (OpeningTime * Time.FramesPerSecond));
            wasShown = shown;
        });
    }

    protected override void Draw(Painter painter)
    {
        if (Opening >= 1)
        {
            return;
        }

        float reach = Screen.Size.Length() / 2;
        float hole = reach * Opening;
        Span<Vector2> points = stackalloc Vector2[Alphas.Length];
        for (int i = 0; i <= Segments; i++)
        {
            var outwards = Maths.Direction(360f * i / Segments);
            points[Circles * i] = outwards * MathF.Max(0, hole - 1.5f / painter.PixelsPerUnit);
            points[Circles * i + 1] = outwards * hole;
            points[Circles * i + 2] = outwards * reach * 1.1f;
        }

        painter.Triangles(points, Ring, Color.White, Alphas);
    }
}
