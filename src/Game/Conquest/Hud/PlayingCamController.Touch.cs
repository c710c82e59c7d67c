/*
 * Turns each frame's touches into camera moves and row swaps, called from OnUpdate while no
 * scripted move is running. Any touch ends following and feeds DetectSwipe; then one finger on the
 * field drags and two pinch. A pinch sets onZoom, which blocks both drags and swipes until
 * EndPinch clears it, a quarter of a second after the last finger lifts.
 */
namespace Flagfall.Game;

// One finger drags the view or swipes the rows of buttons; two fingers zoom.
public sealed partial class PlayingCamController
{
    const float ButtonRowsHeight = 250;
    const float SizeWithoutDrag = 13.5f, DragRangePerSize = 1.5f;
    const float PinchEndTime = 0.25f;

    public float swipeSensitivity = 0.5f;
    public float minSwipeDistance = 50;
    public bool onZoom;

    bool pinchEnding;
    bool isDragging;
    Vector2? fingerDownPosition;
    Vector2 touchDelta;

    static bool IsOverField(Touch touch) => touch.Position.Y >= ButtonRowsHeight;

    void ReadTouches()
    {
        var touches = Input.Touches;
        if (touches.Count > 0)
        {
            followed = null;
            DetectSwipe(touches[0]);
        }

        if (touches.Count == 1)
        {
            timeCount = 0;
            if (IsOverField(touches[0]) && !onZoom && !UIHelper.IsPointerOverUIElement())
            {
                OnDragCamera(touches[0]);
            }
        }
        else if (touches.Count == 2 && IsOverField(touches[0]) && IsOverField(touches[1]))
        {
            OnZoomCamera(touches[0], touches[1]);
        }
        else if (touches.Count == 0 && onZoom && !pinchEnding)
        {
            // Fingers never lift at the same moment, and the last one must not start a drag.
            pinchEnding = true;
            Timer.DelayAndDoTask(this, PinchEndTime, EndPinch);
        }

        isDragging &= touches.Count > 0;
    }

    void EndPinch() => onZoom = pinchEnding = false;

    void OnDragCamera(Touch touch)
    {
        if (touch.Phase is TouchPhase.Began or TouchPhase.Moved)
        {
            (isDragging, touchDelta) = (touch.Phase == TouchPhase.Moved, touch.Delta);
        }

        if (isDragging)
        {
            // The wider the view, the less it may slide: at a lensSize of 5 the limit is (13.5 -
            // 5) * 1.5 = 12.75 either side of 0, and from 13.5 upwards it is 0, which puts X in
            // the middle.
            float range = MathF.Max(0, SizeWithoutDrag - lensSize) * DragRangePerSize;
            X = Math.Clamp(X - touchDelta.X * swipeSensitivity * Time.Delta, -range, range);
        }
    }

    void OnZoomCamera(Touch first, Touch second)
    {
        onZoom = true;
        float gapBefore = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        // Negative when the fingers spread: a gap growing from 200 to 240 gives -40, which lowers
        // lensSize and so zooms in.
        float closing = gapBefore - Vector2.Distance(first.Position, second.Position);
        SetSize(Math.Clamp(lensSize + closing * swipeSensitivity * Time.Delta, minSize, maxSize));
    }

    void DetectSwipe(Touch touch)
    {
        // Swapping the rows lets time run again, so a swipe must not count while a dialog or another lesson holds the battle.
        if (onZoom || (Time.Scale == 0 && !TutorialController.Instance.IsTeachingSwap))
        {
            // Forgetting the start keeps a finger that went down before the block from completing
            // a swipe after it.
            fingerDownPosition = null;
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            fingerDownPosition = touch.Position;
        }
        else if (touch.Phase == TouchPhase.Ended && fingerDownPosition is { } start)
        {
            fingerDownPosition = null;
            var swipe = touch.Position - start;
            // Up and down count alike: (20, 60) swaps the rows, while (60, 20) is as long but
            // mostly sideways.
            if (swipe.Length() > minSwipeDistance && MathF.Abs(swipe.Y) > MathF.Abs(swipe.X))
            {
                GameUI.Instance.SwapButton();
            }
        }
    }
}
