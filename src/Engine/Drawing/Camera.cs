namespace Flagfall.Engine;

/// <summary>An orthographic view of the world, centred on its node. Of the running <see cref="CameraRig"/>s, the best steers it.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that the world is drawn through: the one enabled last.</summary>
    public static Camera Main => Instances.Find<Camera>() ?? SceneLoader.Current.AddChild("Camera").Add<Camera>();

    /// <summary>Half the height, in world units, of what a 16:9 screen shows. Other shapes show more, never less.</summary>
    public float Size { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    public float PixelsPerUnit => Screen.DesignSize.Y / (2 * Size);

    /// <summary>What the screen shows of the world.</summary>
    public Rect View => Rect.Around(Node.Position, Screen.Size / PixelsPerUnit);

    internal List<CameraRig> Rigs { get; } = [];

    internal Matrix3x2 ToScreen => Maths.Pose(Screen.Center - Node.Position * PixelsPerUnit, 0, new(PixelsPerUnit));

    public Vector2 ScreenToWorld(Vector2 pixel) => Node.Position + (pixel - Screen.Center) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 world) => Screen.Center + (world - Node.Position) * PixelsPerUnit;

    protected override void OnEnable() => Instances.Set(this);

    protected override void OnLayout()
    {
        CameraRig? live = null;
        foreach (var rig in Rigs)
        {
            live = live is null || rig.Priority >= live.Priority ? rig : live;
        }

        live?.Steer(this);
    }
}

/// <summary>A place and a zoom for the main camera. The highest priority steers it; among equals, the rig enabled last.</summary>
public sealed class CameraRig : Component
{
    Camera? camera;

    public int Priority { get; set; }

    /// <inheritdoc cref="Camera.Size"/>
    public float Size { get; set; } = 5;

    /// <summary>What shows where nothing is drawn. It costs nothing, unlike a picture that fills the screen.</summary>
    public Color? Background { get; set; }

    public Node? Follow { get; set; }

    /// <summary>The seconds that it takes to all but catch up with <see cref="Follow"/>.</summary>
    public float Damping { get; set; }

    /// <summary>How hard the view shakes; at 1 it strays by about a hundredth of its height.</summary>
    public float NoiseAmplitude { get; set; }

    public float NoiseFrequency { get; set; } = 1;

    protected override void OnEnable() => (camera = Camera.Main).Rigs.Add(this);

    protected override void OnDisable() => camera?.Rigs.Remove(this);

    internal void Steer(Camera target)
    {
        if (Follow is { } followed)
        {
            float share = Damping <= 0 ? 1 : 1 - MathF.Pow(0.01f, Time.Delta / Damping);
            Node.Position = Vector2.Lerp(Node.Position, followed.Position, share);
        }

        float t = Time.Now * NoiseFrequency;
        var noise = new Vector2(MathF.Sin(t * 23) + MathF.Sin(t * 37 + 1), MathF.Sin(t * 29 + 2) + MathF.Sin(t * 43)) / 2;
        target.Node.Position = Node.Position + noise * (NoiseAmplitude * Size / 50);
        target.Size = Size;
        target.Background = Background ?? target.Background;
    }
}
