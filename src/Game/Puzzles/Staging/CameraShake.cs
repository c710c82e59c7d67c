namespace Flagfall.Game;

/// <summary>Fits the puzzle camera to the screen, and shakes or zooms it when a level asks.</summary>
public sealed class CameraShake : Component
{
    const float ZoomInSpeed = 1.5f;

    static readonly (float Aspect, string Name, float Size)[] Fits =
        [(0.451f, "9:20", 6.4f), (0.474f, "9:19", 6.2f), (0.5f, "9:18", 5.7f), (0.563f, "9:16", 5), (float.MaxValue, "3:4", 6)];

    /// <summary>They hang below this node and rest at its origin: a shake moves them, a zoom moves the node.</summary>
    public CameraRig[] cameras;
    public float shakeTimer = -1;
    public float shakePower;
    public float defaultSize = 5;

    public static CameraShake Instance => Instances.Get<CameraShake>();

    public void SetSize()
    {
        float aspect = Screen.Width / Screen.Height;
        var fit = Fits.First(fit => aspect <= fit.Aspect);
        MyDebug.Log($"aspect {aspect}");
        MyDebug.Log(fit.Name);
        defaultSize = fit.Size;
        Restore();
    }

    public void Shake(float shakePower, float shakeTimer) => (this.shakePower, this.shakeTimer) = (shakePower, shakeTimer);

    public bool isShaking() => shakeTimer > 0;

    public void ShakeScreen()
    {
        var jolt = shakeTimer >= 0 ? Rng.InsideUnitCircle * shakePower : cameras[0].Node.LocalPosition / -2;
        foreach (var camera in cameras)
        {
            camera.Node.LocalPosition += jolt;
        }

        if (shakeTimer >= 0)
        {
            shakeTimer -= Time.Delta;
        }
    }

    public void ZoomIn(Vector2 pos, float size)
    {
        StopRoutines();
        Run(CameraZoom.In(Node, cameras, pos, size, ZoomInSpeed));
    }

    public void ZoomOut()
    {
        StopRoutines();
        Run(CameraZoom.Out(Node, cameras, defaultSize));
    }

    public void Restore()
    {
        StopRoutines();
        shakeTimer = -1;
        Node.Position = Vector2.Zero;
        foreach (var camera in cameras)
        {
            (camera.Size, camera.Node.LocalPosition) = (defaultSize, Vector2.Zero);
        }
    }

    protected override void OnCreate()
    {
        Instances.Set(this);
        SetSize();
    }

    // A shake that went on while time stands still would never end, and carry the camera off.
    protected override void OnUpdate()
    {
        if (Time.Delta > 0)
        {
            ShakeScreen();
        }
    }

    protected override void OnDisable() => StopRoutines();
}
