namespace Flagfall.Engine;

/// <summary>
/// Turns the host's events into frames of input. A finger changes state at most once a frame, so a press and release
/// that arrive together are still both seen, a frame apart.
/// </summary>
public sealed class InputFeed
{
    readonly Queue<(int Finger, TouchPhase Phase, Vector2 Position)> events = [];
    readonly Queue<Key> keys = [];
    readonly List<Touch> fingers = [];
    readonly WheelPinch pinch = new();
    int? primaryFinger;
    float pendingWheel;
    string pendingText = "";

    internal Vector2 Position { get; private set; } = new(-1);

    internal Touch? Primary { get; private set; }

    internal IReadOnlyList<Touch> Touches => fingers.Count > 0 ? fingers : pinch.Touches;

    internal bool MultiTouch { get; set; } = true;

    /// <summary>Notches that the wheel turned away from the player in this frame.</summary>
    internal float Wheel { get; private set; }

    internal Key Key { get; private set; }

    internal string Typed { get; private set; } = "";

    public void Press(Vector2 position, int finger = 0) => events.Enqueue((finger, TouchPhase.Began, position));

    /// <summary>Moves a finger, or the mouse while no button is down.</summary>
    public void Move(Vector2 position, int finger = 0) => events.Enqueue((finger, TouchPhase.Moved, position));

    public void Release(Vector2 position, int finger = 0) => events.Enqueue((finger, TouchPhase.Ended, position));

    /// <summary>Lifts every finger where it is, as when the window loses focus.</summary>
    public void ReleaseAll() => fingers.ForEach(finger => Release(finger.Position, finger.Id));

    public void TurnWheel(float notches) => pendingWheel += notches;

    public void PressKey(Key key) => keys.Enqueue(key);

    public void Type(string text) => pendingText += text;

    /// <summary>Turns this frame's wheel into a pinch, once the interface has passed it over.</summary>
    internal void PinchWithWheel() => pinch.Add(MultiTouch && fingers.Count == 0 ? Wheel : 0);

    internal void BeginFrame()
    {
        (Wheel, pendingWheel) = (pendingWheel, 0);
        (Typed, pendingText) = (pendingText, "");
        Key = keys.TryDequeue(out var key) ? key : Key.None;

        fingers.RemoveAll(finger => finger.Phase == TouchPhase.Ended);
        for (int i = 0; i < fingers.Count; i++)
        {
            fingers[i] = fingers[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        while (events.TryPeek(out var next) && TryApply(next.Finger, next.Phase, next.Position))
        {
            events.Dequeue();
        }

        int primary = primaryFinger is { } id ? IndexOf(id) : -1;
        Primary = primary < 0 ? null : fingers[primary];
        primaryFinger = Primary is { Phase: not TouchPhase.Ended } ? primaryFinger : null;
        Position = Primary?.Position ?? Position;
        pinch.BeginFrame(Position);
    }

    // False when the event has to wait for the next frame.
    bool TryApply(int id, TouchPhase phase, Vector2 position)
    {
        int index = IndexOf(id);
        if (index >= 0)
        {
            var finger = fingers[index];
            if (finger.Phase is TouchPhase.Began or TouchPhase.Ended)
            {
                return false;
            }

            var delta = finger.Delta + position - finger.Position;
            var moving = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            fingers[index] = new(id, phase == TouchPhase.Ended ? phase : moving, position, delta);
        }
        else if (phase == TouchPhase.Began && (MultiTouch || fingers.Count == 0))
        {
            primaryFinger = fingers.Count == 0 ? id : primaryFinger;
            fingers.Add(new(id, phase, position, Vector2.Zero));
        }
        else if (fingers.Count == 0)
        {
            Position = position;
        }

        return true;
    }

    int IndexOf(int id)
    {
        int index = fingers.Count - 1;
        while (index >= 0 && fingers[index].Id != id)
        {
            index--;
        }

        return index;
    }
}
