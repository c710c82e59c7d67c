namespace Flagfall.Scenes;

/// <summary>
/// The feel of the map's camera. The view glides to whatever zoom the controller sets instead of jumping there, and a
/// swipe is scaled with the zoom so that the land stays under the finger. Where the game puts the view, it frames it: the
/// view stands a little off the point that it looks at, so that every ball and mark is whole between the HUD's bars or
/// out of sight, and the targets that the player is to tap next are brought into sight as far as the zoom allows. A pan
/// leaves the framing as it was, for the map stays under the finger; a zoom after it keeps the middle of the screen and
/// makes whole what it brings to the edges and under the HUD, but leaves out of sight what the player dragged away.
/// </summary>
sealed class MapCamera(WorldMapHandler map, CameraController controller, CameraRig view) : Component
{
    const float GlideAFrame = 0.22f;
    const float Arrived = 0.005f;

    /// <summary>Balls come and go and the HUD slides in, so a framing is looked at again this often, in frames.</summary>
    const int FramingEvery = 6;

    Vector2 shift;
    Vector2 wantedShift;
    Vector2 framedAt;
    float sizeWas;
    bool panned;
    bool zoomedSincePan;

    public static CameraController AddTo(Node map, WorldMapHandler handler)
    {
        var node = map.AddChild("MapCamera");
        var target = node.AddChild("Target");
        var wanted = node.AddChild("Wanted").Add(new CameraRig { Size = CameraController.WholeMapSize, Follow = target, Priority = -1 });
        var view = node.AddChild("View").Add(new CameraRig { Background = MapPalette.Sea });
        var controller = node.Add(new CameraController { target = target, controlledCamera = wanted });
        node.Add(new MapCamera(handler, controller, view));
        return controller;
    }

    protected override void OnEnable()
    {
        view.Size = controller.controlledCamera.Size;
        Frame(controller.target.Position);
        shift = wantedShift;
        view.Node.Position = controller.target.Position + shift;
    }

    protected override void OnLateUpdate()
    {
        float wanted = controller.controlledCamera.Size;
        view.Size = MathF.Abs(wanted - view.Size) < Arrived ? wanted : view.Size * MathF.Pow(wanted / view.Size, GlideAFrame);
        controller.swipeSensitivity = Time.FramesPerSecond * 2 * view.Size / Screen.DesignSize.Y;

        var point = controller.target.Position;
        if (controller.isDragging && controller.touchDelta.Length() >= CameraController.StillPixels)
        {
            (panned, zoomedSincePan) = (true, false);
        }
        else if (point != framedAt && !controller.isDragging)
        {
            // The game has moved the view, to a land or home.
            panned = false;
        }

        if (panned && wanted != sizeWas && !controller.isDragging)
        {
            // From here the view is framed round where the player left it, which the zoom keeps in the middle.
            controller.target.Position = point += shift;
            (shift, wantedShift, zoomedSincePan) = (Vector2.Zero, Vector2.Zero, true);
        }

        // While a focus glides or a zoom button is held, the frame follows a few times a second, which the glide smooths.
        if ((!panned || zoomedSincePan) && Time.Frame % FramingEvery == 0)
        {
            Frame(point);
        }

        (framedAt, sizeWas) = (point, wanted);
        shift = Vector2.Lerp(shift, wantedShift, GlideAFrame);
        view.Node.Position = point + shift;
    }

    // The defender that is knocked off its land flies out of the picture; the view stays on the land.
    void Frame(Vector2 point) =>
        wantedShift = Framing.Shift(point, controller.controlledCamera.Size, map.IsPlayingCinematic ? map.defenderBall?.Node : null, seeks: !panned);
}
