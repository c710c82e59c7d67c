namespace Flagfall.Game;

/// <summary>Turns a short tap on the world map into the name of the land under it.</summary>
public sealed class GetObjectTouch : Component
{
    /// <summary>A press that ends farther than this from where it began was a pan, however gently it came to rest.</summary>
    const float LongestSlip = 24;

    public CameraController cameraController;

    /// <summary>The longest press that counts as a tap, in seconds.</summary>
    public float doubleClickTime = 0.5f;

    string objectName = "";

    /// <summary>When the finger went down; null when the press is not the map's to answer.</summary>
    DateTime? dateTime;

    Vector2 pressedAt;

    public string GetObjectName() => objectName;

    public void OnDo()
    {
        if (cameraController.touchDelta.Length() > CameraController.StillPixels)
        {
            return;
        }

        // Whatever a damaged save has left of the lands, a home once chosen is never offered again.
        if (PrefInfo.IsDoneChoosingCountry)
        {
            WorldMapHandler.Instance.HoldingEnemy();
        }
        else
        {
            CountrySelectConfirm.Instance.Setup(objectName);
            Enabled = false;
        }

        SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick);
    }

    protected override void OnUpdate()
    {
        if (Input.Touches is not [var touch] || UIHelper.IsPointerOverUIElement())
        {
            dateTime = null;
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            // A ball answers the press itself and sets the camera moving, so the release would fall on some other land.
            dateTime = NodeUnder(touch)?.Find<Balls>() is null ? Clock.UtcNow : null;
            pressedAt = touch.Position;
        }
        else if (touch.Phase == TouchPhase.Ended && (Clock.UtcNow - dateTime)?.TotalSeconds <= doubleClickTime
            && Vector2.Distance(pressedAt, touch.Position) <= LongestSlip)
        {
            Tap(touch);
        }
    }

    /// <summary>How near a land, on the screen, a tap on the sea still takes it: a finger is wider than a thin coast.</summary>
    const float Reach = 18;

    readonly Collider[] near = new Collider[8];

    static Node? NodeUnder(Touch touch) => Physics.Pick(Camera.Main.ScreenToWorld(touch.Position), LayerMask.All)?.Node;

    /// <summary>What lies under the finger, or else the land whose coast is nearest to it within reach, at any zoom.</summary>
    Node? PickedBy(Touch touch)
    {
        var point = Camera.Main.ScreenToWorld(touch.Position);
        if (Physics.Pick(point, LayerMask.All) is { } under)
        {
            return under.Node;
        }

        var lands = WorldMapHandler.Instance.countrySprites;
        Node? nearest = null;
        float best = float.PositiveInfinity;
        int count = Physics.OverlapCircle(point, Reach / Camera.Main.PixelsPerUnit, LayerMask.All, near);
        foreach (var collider in near.AsSpan(0, count))
        {
            float distance = Vector2.DistanceSquared(collider.ClosestPoint(point), point);
            if (distance < best && Array.Exists(lands, land => land.Node == collider.Node))
            {
                (nearest, best) = (collider.Node, distance);
            }
        }

        Array.Clear(near);
        return nearest;
    }

    void Tap(Touch touch)
    {
        if (cameraController.isZoomingIn || cameraController.isZoomingOut)
        {
            return;
        }

        objectName = PickedBy(touch)?.Name ?? "";
        if (objectName != "")
        {
            OnDo();
        }
    }
}
