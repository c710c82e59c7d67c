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
