namespace Flagfall.Game;

/// <summary>A developer's camera, for screenshots and for a run through the levels that saves a preview of each.</summary>
public sealed class ScreenCapture : Component
{
    const float ZoomInSpeed = 2.5f;

    /// <summary>Where the capture looks from. It stays disabled, so that it never steers the screen.</summary>
    public CameraRig cam;
    public RenderTextToPNG renderTextToPng;

    /// <summary>The camera's size for level previews.</summary>
    public float t;
    public float defaultSize = 8;
    public Picture? sprite;

    public static ScreenCapture instance => Instances.Get<ScreenCapture>();

    static string ScreenshotFile => Path.Combine(Stage.Current.Options.DataFolder, "ScreenShotxxx.png");

    public static void TakeScreenShot_Static(int width, int height) => instance.TakeScreenShot(width, height);

    public void TakeScreenShot()
    {
        Log.Warning("take Screen Shot");
        renderTextToPng.SaveToPNG(0);
    }

    /// <summary>Saves what the capture camera sees at the end of this frame.</summary>
    public void TakeScreenShot(int width, int height) => Run(AtEndOfFrame(() => renderTextToPng.Save(ScreenshotFile, width, height)));

    public void TakePreviewScreenShot()
    {
        if (!GameController.Instance.isPlaying)
        {
            return;
        }

        Log.Warning("take Screen Shot preview");
        cam.Size = t;
        renderTextToPng.SaveToPreviewPNG(GameController.Instance.currentLevel);
        GameController.Instance.NextLevel();
    }

    /// <summary>Saves the whole screen, interface and all.</summary>
    public void CaptureScreen() => Run(AtEndOfFrame(() =>
    {
        using var shot = Screenshot.Take((int)Screen.Width);
        shot.SavePng(ScreenshotFile);
        Log.Info("Take ScreenShot Success");
    }));

    /// <summary>The last screenshot, if there is one.</summary>
    public Picture? GetPictureAndShowIt()
    {
        sprite = Screenshot.Load(ScreenshotFile);
        if (sprite is null)
        {
            Log.Warning("texture == null");
        }

        return sprite;
    }

    public void ZoomIn(Vector2 pos, float size, float delay)
    {
        if (delay > 0)
        {
            Timer.DelayAndDoTask(this, delay, () => ZoomIn(pos, size, 0));
            return;
        }

        Log.Info("zoom in");
        StopRoutines();
        Run(CameraZoom.In(cam.Node, [cam], pos, size, ZoomInSpeed));
    }

    public void ZoomOut()
    {
        StopRoutines();
        Run(CameraZoom.Out(cam.Node, [cam], defaultSize));
    }

    public void Restore()
    {
        StopRoutines();
        (cam.Node.Position, cam.Size) = (Vector2.Zero, defaultSize);
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => cam.Size = defaultSize = CameraShake.Instance.defaultSize;

    static IEnumerable<Wait> AtEndOfFrame(Action capture)
    {
        yield return Wait.EndOfFrame;
        capture();
    }
}
