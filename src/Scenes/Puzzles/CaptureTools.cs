/*
 * Adds the screenshot buttons to the developer overlay, along with the camera node that serves
 * them. AddTo creates one ScreenCapture, and all the buttons act on it, so a zoom set by one
 * carries over to the others.
 */
namespace Flagfall.Scenes;

/// <summary>The developer overlay's camera, and the buttons that work it.</summary>
static class CaptureTools
{
    const int PreviewWidth = 640;
    const int PreviewHeight = 360;
    const int SquareSide = 1080;
    const float PreviewCameraSize = 5.2f;

    public static void AddTo(MainScene scene, Node root)
    {
        // Without a button row nothing is built, not even the camera node.
        if (DeveloperOverlay.Buttons(scene) is not { } row)
        {
            return;
        }

        var node = root.AddChild("CaptureCamera");
        var capture = node.Add(new ScreenCapture { t = PreviewCameraSize });
        capture.cam = node.Add(new CameraRig { Enabled = false });
        capture.renderTextToPng = node.Add(new RenderTextToPNG { width = PreviewWidth, height = PreviewHeight });
        DeveloperOverlay.AddButton(row, "Screenshot", capture.CaptureScreen);
        DeveloperOverlay.AddButton(row, "Square shot", () => capture.TakeScreenShot(SquareSide, SquareSide));
        DeveloperOverlay.AddButton(row, "Last shot", () => ShowLastShot(capture));
        DeveloperOverlay.AddButton(row, "Level shot", capture.TakeScreenShot);
        DeveloperOverlay.AddButton(row, "Preview", capture.TakePreviewScreenShot);
        DeveloperOverlay.AddButton(row, "Shot zoom", () => SwitchZoom(capture));
    }

    static void SwitchZoom(ScreenCapture capture)
    {
        // The camera's own size serves as the switch, so there is no flag to keep in step: smaller
        // than the default means already zoomed in.
        if (capture.cam.Size < capture.defaultSize)
        {
            capture.ZoomOut();
        }
        else
        {
            capture.ZoomIn(LevelFrame.Whole.Center, LevelFrame.Whole.Height / 2, delay: 0);
        }
    }

    static void ShowLastShot(ScreenCapture capture)
    {
        // With no picture to show, no dialog opens; otherwise the hint dialog is borrowed to
        // display it.
        if (capture.GetPictureAndShowIt() is { } picture)
        {
            HintPanel.Instance.SetUp(picture, false);
        }
    }
}
