namespace Flagfall.Scenes;

/// <summary>
/// The backdrop of a battle: bands of sky, mountains, hills and ground that repeat without end, the further ones
/// moving with the camera. A band is drawn only above what the nearer ones hide and below its own outline, so that
/// little of the screen is filled twice.
/// </summary>
public sealed class Landscape : Renderer
{
    const float GroundTop = -4.8f, HillsFoot = -4.85f, MountainsFoot = -4.55f, SkyFoot = -3.6f, SkyTop = 2.5f;

    // The share of the camera's movement that each band goes along with.
    const float CloudLag = 0.88f, MountainLag = 0.72f, HillLag = 0.45f, GroveLag = 0.16f;

    const float CloudDrift = 0.12f;
    const float CloudPeriod = 27, GrovePeriod = 17, VergePeriod = 29;
    const float SwayDegrees = 1.1f;

    static readonly int[] Corners = [0, 1, 2, 0, 2, 3];
    static readonly Picture Sun = "landscape/sun", LargeCloud = "landscape/cloud-large", SmallCloud = "landscape/cloud-small";
    static readonly Picture Birds = "landscape/birds";

    static readonly (Picture Picture, Vector2 At, float Scale)[] Clouds =
    [
        (LargeCloud, new(0, -0.9f), 0.9f), (SmallCloud, new(6, -0.2f), 1), (Birds, new(9, -1.2f), 0.7f), (SmallCloud, new(12, -1.4f), 0.8f),
        (LargeCloud, new(17, -0.3f), 0.75f), (SmallCloud, new(22.5f, -1.1f), 0.9f), (LargeCloud, new(9, 3), 1.25f),
        (SmallCloud, new(21, 4.5f), 1.4f), (LargeCloud, new(1, 7.5f), 1.5f), (LargeCloud, new(15, 10), 1.1f),
    ];

    static readonly Prop[] Grove =
        [new(PropKind.Slim, 0, 0.5f), new(PropKind.Tall, 1, 0.48f), new(PropKind.Low, 5, 0.5f), new(PropKind.Slim, 8.6f, 0.42f),
         new(PropKind.Tall, 12, 0.42f), new(PropKind.Low, 13, 0.45f)];

    static readonly Prop[] Verge =
        [new(PropKind.Odd, 0.6f, 0.8f), new(PropKind.Tall, 4.6f, 0.85f), new(PropKind.Low, 5.8f, 0.7f), new(PropKind.Slim, 9, 0.75f),
         new(PropKind.Low, 14, 0.8f), new(PropKind.Slim, 19.4f, 0.8f), new(PropKind.Odd, 21.4f, 0.7f), new(PropKind.Tall, 25, 0.78f),
         new(PropKind.Low, 26.6f, 0.6f)];

    /// <summary>In device pixels: the sky and the bands are drawn in stretches this wide, each only where it shows.</summary>
    const float StretchPixels = 64;

    Sky? sky;

    // Where each stretch of the sky lies, and from how high it is drawn: kept from frame to frame.
    float[] skyEdges = [], skyFroms = [];
    Band[] bands = [];
    Picture[] props = [];
    string? shown;

    enum PropKind
    {
        Tall,
        Slim,
        Low,
        Odd,
    }

    protected override void OnEnable() => OnLayout();

    // A land names its landscape, which is a folder of pictures.
    protected override void OnLayout()
    {
        if (GameManager.Instance.currentAttackingCountry is not { } land || land.landscape == shown)
        {
            return;
        }

        shown = land.landscape;
        sky = new(Art("sky"));
        var ground = Art("ground");
        bands = [new(Art("far"), MountainsFoot, MountainLag), new(Art("hills"), HillsFoot, HillLag),
            new(ground, GroundTop - ground.Size.Y / Picture.PixelsPerUnit, 0)];
        props = [.. Enum.GetNames<PropKind>().Select(kind => Art(kind.ToLowerInvariant()))];

        Picture Art(string part) => $"landscape/{shown}/{part}";
    }

    protected override void Draw(Painter painter)
    {
        var view = painter.Visible;
        float cameraX = view.Center.X;
        float stretch = StretchPixels / painter.PixelsPerUnit;
        DrawSky(painter, view, stretch);
        Place(painter, Sun, new(cameraX + view.Width * 0.22f, float.Lerp(SkyFoot, view.Max.Y, 0.62f)), MathF.Sqrt(view.Height / 12));
        foreach (var (picture, at, scale) in Clouds)
        {
            for (float x = First(view, at.X + cameraX * CloudLag + Time.Now * CloudDrift, CloudPeriod); x < Last(view); x += CloudPeriod)
            {
                Place(painter, picture, at with { X = x }, scale);
            }
        }

        for (int i = 0; i < bands.Length; i++)
        {
            bands[i].Draw(painter, view, stretch, cameraX, bands.AsSpan(i + 1));
        }

        var ground = bands[^1];
        painter.Opaque = ground.IsSolid;
        Stretch(painter, ground.Picture, view.Min.X, view.Max.X, view.Min.Y, ground.Foot, 0, 0);
        painter.Opaque = false;
        Scatter(painter, Grove, view, new(cameraX * GroveLag, GroundTop - 0.06f), GrovePeriod);
        Scatter(painter, Verge, view, new(0, GroundTop - 0.36f), VergePeriod);
    }

    // Of something that comes round every period, the first and the last place from which it could reach into the view.
    static float First(Rect view, float x, float period) => view.Min.X - 3 + Maths.Repeat(x - view.Min.X + 3, period);

    static float Last(Rect view) => view.Max.X + 3;

    static void Place(Painter painter, Picture picture, Vector2 at, float scale)
    {
        var size = picture.Size * (scale / Picture.PixelsPerUnit);
        painter.Draw(picture, new Rect(at - picture.Pivot * size, at + (Vector2.One - picture.Pivot) * size), Color.White);
    }

    /// <summary>Draws a stretch of a picture's left edge between two places, without a raster of that size.</summary>
    static void Stretch(Painter painter, Picture picture, float left, float right, float foot, float top, float partFrom, float partTo)
    {
        if (top > foot)
        {
            painter.Mesh(
                picture, 1 / Picture.PixelsPerUnit,
                [new(left, foot), new(right, foot), new(right, top), new(left, top)],
                [new(0, partFrom), new(0, partFrom), new(0, partTo), new(0, partTo)], Corners, Color.White);
        }
    }

    // The sky's colours run from its foot to the top of the view, and are drawn only above what the bands hide.
    void DrawSky(Painter painter, Rect view, float stretch)
    {
        float top = MathF.Max(SkyTop, view.Max.Y), cameraX = view.Center.X;
        int stretches = Math.Max(1, (int)MathF.Ceiling(view.Width / stretch));
        if (sky is null)
        {
            return;
        }

        if (skyFroms.Length < stretches)
        {
            (skyEdges, skyFroms) = (new float[stretches + 1], new float[stretches]);
        }

        Span<float> edges = skyEdges.AsSpan(0, stretches + 1), froms = skyFroms.AsSpan(0, stretches);
        for (int i = 0; i < stretches; i++)
        {
            (edges[i], edges[i + 1]) = (view.Min.X + i * stretch, MathF.Min(view.Max.X, view.Min.X + (i + 1) * stretch));
            float foot = Band.HiddenUpTo(painter, SkyFoot, edges[i], edges[i + 1], cameraX, bands);
            froms[i] = (foot - SkyFoot) / (top - SkyFoot);
        }

        painter.Opaque = true;
        sky.Draw(painter, edges, froms, SkyFoot, top);
        painter.Opaque = false;
    }

    void Scatter(Painter painter, Prop[] row, Rect view, Vector2 origin, float period)
    {
        var toDevice = painter.Transform;
        foreach (var prop in row)
        {
            float sway = prop.Kind is PropKind.Tall or PropKind.Slim ? SwayDegrees * MathF.Sin(Time.Now * 1.3f + prop.X) : 0;
            for (float x = First(view, origin.X + prop.X, period); x < Last(view); x += period)
            {
                painter.Transform = Maths.Pose(origin with { X = x }, sway, Vector2.One) * toDevice;
                Place(painter, props[(int)prop.Kind], Vector2.Zero, prop.Scale);
            }
        }

        painter.Transform = toDevice;
    }

    readonly record struct Prop(PropKind Kind, float X, float Scale);
}
