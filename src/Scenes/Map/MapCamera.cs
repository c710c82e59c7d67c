using System.Runtime.CompilerServices;

namespace Flagfall.Scenes;

/// <summary>
/// The feel of the map's camera. The view glides to whatever zoom the controller sets instead of jumping there, and a
/// swipe is scaled with the zoom so that the land stays under the finger. Where the game puts the view, it frames it: the
/// view stands a little off the point that it looks at, so that every ball and mark is whole between the HUD's bars or
/// out of sight, and the targets that the player is to tap next are brought into sight as far as the zoom allows. A pan
/// leaves the framing as it was, for the map stays under the finger; a zoom after it keeps the middle of the screen and
/// makes whole what it brings to the edges and under the HUD, but leaves out of sight what the player dragged away.
/// The view moves only for that: a dialog opening or closing over the map, or the HUD hiding or fading for it, leaves the
/// map behind it as the player was looking at it.
/// </summary>
sealed class MapCamera(WorldMapHandler map, CameraController controller, CameraRig view) : Component
{
    const float GlideAFrame = 0.22f;
    const float Arrived = 0.005f;

    /// <summary>Balls come and go and the HUD slides in, so a framing is looked at again this often, in frames.</summary>
    const int FramingEvery = 6;

    /// <summary>
    /// How long, in frames, the framing goes on following the balls and the HUD after the game has put the view, the
    /// zoom or the window has changed, or balls and marks have come or gone: long enough for the HUD to slide in.
    /// </summary>
    const int SettleFrames = Time.FramesPerSecond;

    /// <summary>How long, in frames, the HUD must stand still before the view is framed again for its new shape, as after a
    /// change of language: a HUD that slides in or out is on its way somewhere and is not framed for.</summary>
    const int HudStill = 12;

    Vector2 shift;
    Vector2 wantedShift;
    Vector2 framedAt;
    float sizeWas;
    bool panned;
    bool zoomedSincePan;
    int framingUntil;
    Vector2 screenWas;
    (int Count, int Ones) framedWas;
    int hudSeen, hudSeenSince, hudFramedFor;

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
        framingUntil = Time.Frame + SettleFrames;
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
        if (Time.Frame % FramingEvery == 0)
        {
            if (point != framedAt || wanted != sizeWas || Screen.Size != screenWas || FramedOnes() != framedWas || HudHasChanged())
            {
                (framingUntil, screenWas, framedWas) = (Time.Frame + SettleFrames, Screen.Size, FramedOnes());
            }

            if ((!panned || zoomedSincePan) && Time.Frame <= framingUntil)
            {
                Frame(point);
            }
        }
        else if (point != framedAt || wanted != sizeWas)
        {
            framingUntil = Time.Frame + SettleFrames;
        }

        (framedAt, sizeWas) = (point, wanted);
        shift = Vector2.Lerp(shift, wantedShift, GlideAFrame);
        view.Node.Position = point + shift;
    }

    // Which balls and marks stand on the map, whatever their places: those move with the HUD, and a dialog over the map must
    // not set the framing going.
    static (int Count, int Ones) FramedOnes()
    {
        var framed = ClearOfOverlays.Framed;
        int ones = 0;
        for (int i = 0; i < framed.Count; i++)
        {
            ones ^= RuntimeHelpers.GetHashCode(framed[i]);
        }

        return (framed.Count, ones);
    }

    // The defender that is knocked off its land flies out of the picture; the view stays on the land.
    void Frame(Vector2 point)
    {
        hudFramedFor = HudShape();
        wantedShift = Framing.Shift(point, controller.controlledCamera.Size, map.IsPlayingCinematic ? map.defenderBall?.Node : null, seeks: !panned);
    }

    /// <summary>
    /// Whether the HUD has come to rest in another shape than the one the view was framed for, while it is on the screen
    /// and no dialog lies over it. One that hides for a dialog or a screen over the map, or comes back from one, does not
    /// count: it comes back as it was.
    /// </summary>
    bool HudHasChanged()
    {
        int shape = HudShape();
        if (shape != hudSeen)
        {
            (hudSeen, hudSeenSince) = (shape, Time.Frame);
            return false;
        }

        bool onScreen = Instances.Find<ChoosingComponentUI>() is { Node.ActiveInHierarchy: true } && DialogLayer.Uncovered >= 1;
        return onScreen && shape != hudFramedFor && Time.Frame - hudSeenSince >= HudStill;
    }

    static int HudShape()
    {
        var shape = new HashCode();
        foreach (var area in Overlay.Areas())
        {
            shape.Add(area);
        }

        return shape.ToHashCode();
    }
}
