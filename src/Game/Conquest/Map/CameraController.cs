namespace Flagfall.Game;

/// <summary>Pans, zooms and focuses the world map's camera.</summary>
public sealed class CameraController : Component
{
    public const float ClosestSize = 3;
    public const float WholeMapSize = 13.5f;

    /// <summary>A finger that moves less than this in a frame is not panning.</summary>
    public const float StillPixels = 5;

    const float LessonSize = 4;
    const float ButtonZoomSpeed = 10;
    const float ButtonReleaseDelay = 0.1f;
    const float FocusTime = 0.5f;
    const float CloseEnoughSize = 0.1f;

    /// <summary>The point that the camera follows.</summary>
    public Node target;

    public CameraRig controlledCamera;
    public float swipeSensitivity = 0.25f;
    public bool isActive = true;
    public bool isZoomingIn;
    public bool isZoomingOut;
    public bool isDragging;
    public bool zooming;

    /// <summary>The last move of the current press, in screen pixels.</summary>
    public Vector2 touchDelta;

    Vector2 touchStartPos;
    bool clickOnUI;
    Routine? easing;

    /// <summary>Whether the view can come any closer, or go any further out.</summary>
    public bool CanZoomIn => Size > ClosestSize;

    public bool CanZoomOut => Size < WholeMapSize;

    float Size
    {
        get => controlledCamera.Size;
        set => controlledCamera.Size = value;
    }

    public void SetZoomIn(bool pressed) => HoldButton(ref isZoomingIn, pressed, StopZoomingIn);

    public void SetZoomOut(bool pressed) => HoldButton(ref isZoomingOut, pressed, StopZoomingOut);

    /// <summary>Glides to a node at the closest zoom, unless the invasion lesson has the camera.</summary>
    public void CameraFocusOn(Node focus, Vector2 offset = default)
    {
        if (!TutorialController.Instance.isPlayInvadedTut)
        {
            Focus(focus.Position + offset, ClosestSize);
        }
    }

    /// <summary>The invasion lesson's focus, which widens a little once it is there.</summary>
    public void CameraFocusOn2(Node focus, Vector2 offset = default) => Focus(focus.Position + offset, LessonSize);

    public void ChangeCameraSize(float targetSize, float speed)
    {
        easing?.Stop();
        easing = Run(ChangePOV(targetSize, speed));
    }

    public void SetupChooseFirst() => ShowWholeMap();

    public void SetupForAttack()
    {
        MoveTarget(Vector2.Zero);
        ResetTranform();
    }

    public void CameraOnPlay() => ShowWholeMap();

    public void ResetTranform() => controlledCamera.Node.LocalPosition = Vector2.Zero;

    protected override void OnUpdate()
    {
        // The invasion lesson can only be left through its marker, which must not be dragged off the screen.
        if (!isActive || Instances.Find<TutorialController>() is { isPlayInvadedTut: true }
            || Instances.Find<SelectCountryUI>() is { Node.Active: true })
        {
            return;
        }

        switch (Input.Touches)
        {
            case [var finger]:
                Pan(finger);
                break;
            case [var first, var second]:
                Pinch(first, second);
                break;
            case []:
                isDragging = zooming = false;
                break;
        }

        if (isZoomingIn || isZoomingOut)
        {
            Zoom((isZoomingIn ? -ButtonZoomSpeed : ButtonZoomSpeed) * Time.Delta);
        }
    }

    void HoldButton(ref bool held, bool pressed, Action release)
    {
        CancelCalls(release);
        held |= pressed;
        if (!pressed)
        {
            CallLater(ButtonReleaseDelay, release);
        }
    }

    void StopZoomingIn() => isZoomingIn = false;

    void StopZoomingOut() => isZoomingOut = false;

    void Pan(Touch finger)
    {
        if (isZoomingIn || isZoomingOut || zooming)
        {
            return;
        }

        switch (finger.Phase)
        {
            case TouchPhase.Began:
                clickOnUI = UIHelper.IsPointerOverUIElement();
                (isDragging, touchStartPos, touchDelta) = (false, finger.Position, Vector2.Zero);
                break;
            case TouchPhase.Moved:
                (isDragging, touchDelta, touchStartPos) = (true, finger.Position - touchStartPos, finger.Position);
                Drag();
                break;
            case TouchPhase.Stationary:
                isDragging &= touchDelta.Length() >= StillPixels;
                break;
        }
    }

    void Drag()
    {
        if (clickOnUI)
        {
            return;
        }

        // A real drag takes the camera over from a focus that is under way; the tremble of a tap does not.
        if (touchDelta.Length() >= StillPixels)
        {
            target.CancelTweens();
        }

        target.Position -= touchDelta * swipeSensitivity * Time.Delta;
    }

    void Pinch(Touch first, Touch second)
    {
        zooming = true;
        float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        Zoom((before - Vector2.Distance(first.Position, second.Position)) * swipeSensitivity * Time.Delta);
    }

    void Zoom(float change) => Size = change > 0 ? MathF.Min(Size + change, WholeMapSize) : MathF.Max(Size + change, ClosestSize);

    void Focus(Vector2 point, float finalSize)
    {
        Size = ClosestSize;
        target.CancelTweens();
        target.MoveTo(point, FocusTime, Ease.OutCirc);
        ChangeCameraSize(finalSize, speed: 1);
    }

    void ShowWholeMap()
    {
        easing?.Stop();
        Size = WholeMapSize;
        MoveTarget(Vector2.Zero);
    }

    void MoveTarget(Vector2 point)
    {
        target.CancelTweens();
        target.Position = point;
    }

    IEnumerable<Wait> ChangePOV(float targetSize, float speed)
    {
        while (MathF.Abs(Size - targetSize) > CloseEnoughSize)
        {
            Size = Maths.Lerp(Size, targetSize, speed * Time.Delta);
            yield return Wait.Frame;
        }
    }
}
