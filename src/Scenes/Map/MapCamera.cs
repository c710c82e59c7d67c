namespace Flagfall.Scenes;

/// <summary>
/// The feel of the map's camera. The view glides to whatever zoom the controller sets instead of jumping there, and a
/// swipe is scaled with the zoom so that the land stays under the finger.
/// </summary>
sealed class MapCamera(CameraController controller, CameraRig view) : Component
{
    const float GlideAFrame = 0.22f;
    const float Arrived = 0.005f;

    public static CameraController AddTo(Node map)
    {
        var node = map.AddChild("MapCamera");
        var target = node.AddChild("Target");
        var wanted = node.AddChild("Wanted").Add(new CameraRig { Size = CameraController.WholeMapSize, Follow = target, Priority = -1 });
        var view = node.AddChild("View").Add(new CameraRig { Follow = target, Background = MapPalette.Sea });
        var controller = node.Add(new CameraController { target = target, controlledCamera = wanted });
        node.Add(new MapCamera(controller, view));
        return controller;
    }

    protected override void OnEnable() => view.Size = controller.controlledCamera.Size;

    protected override void OnLateUpdate()
    {
        float wanted = controller.controlledCamera.Size;
        view.Size = MathF.Abs(wanted - view.Size) < Arrived ? wanted : view.Size * MathF.Pow(wanted / view.Size, GlideAFrame);
        controller.swipeSensitivity = Time.FramesPerSecond * 2 * view.Size / Screen.DesignSize.Y;
    }
}
