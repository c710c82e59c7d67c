namespace Flagfall.Scenes;

/// <summary>Small movements that keep a screen alive. They run on unscaled time and restart whenever their node is shown.</summary>
public static class Motion
{
    /// <summary>Swells and shrinks for ever.</summary>
    public static Node Pulsing(this Node node, float amount = 0.08f, float period = 1.1f) =>
        node.Looping(period, t => node.Scaled(1 + amount * (1 - float.CosPi(2 * t)) / 2));

    public static Node Spinning(this Node node, float period) => node.Looping(period, t => node.Rotation = -360 * t);

    public static Node Swaying(this Node node, float degrees = 5, float period = 2) =>
        node.Looping(period, t => node.Rotation = degrees * float.SinPi(2 * t));

    /// <summary>Floats up and down about where it is now.</summary>
    public static Node Bobbing(this Node node, float height, float period = 1.6f)
    {
        var rest = node.LocalPosition;
        return node.Looping(period, t => node.At(rest + new Vector2(0, height * float.SinPi(2 * t))));
    }

    /// <summary>Pops up from nothing.</summary>
    public static Node PoppingIn(this Node node, float delay = 0) => node.Entering(delay, 0.3f, t => node.Scaled(Ease.OutBack.At(t)));

    /// <summary>Slides from an offset to where it is now.</summary>
    public static Node SlidingIn(this Node node, float fromX, float fromY, float delay = 0)
    {
        var rest = node.LocalPosition;
        return node.Entering(delay, 0.35f, t => node.At(rest + new Vector2(fromX, fromY) * (1 - Ease.OutBack.At(t))));
    }

    /// <summary>Sinks while a button is pressed and swells under the mouse, for controls that are not slabs.</summary>
    public static Node Answering(this Node face, Button button) =>
        face.Tracking(() => face.Scaled(button.IsPressed ? 0.96f : button.IsHovered ? 1.03f : 1));

    /// <summary>Fades away while a dialog is open, for controls that would show through the shade among the dialog's own.
    /// It still stands in its place for what keeps clear of the HUD, so the world behind the dialog does not move.</summary>
    public static Node GivingWay(this Node node)
    {
        node.Add<GivesWay>();
        return node.Tracking(() => node.Opacity = DialogLayer.Uncovered);
    }

    /// <summary>Marks a control that lies over the world, so that what is marked to keep clear of the HUD gives way to it.</summary>
    public static Node Overlaying(this Node node)
    {
        node.Add<Overlay>();
        return node;
    }

    /// <inheritdoc cref="Overlaying(Node)"/>
    public static T Overlaying<T>(this T widget) where T : Component
    {
        widget.Node.Overlaying();
        return widget;
    }

    /// <summary>Repeats a pose, given its progress from 0 to 1.</summary>
    public static Node Looping(this Node node, float period, Action<float> pose)
    {
        node.Add(new Animator { Unscaled = true }).AddState("Loop", period, pose).Looping();
        return node;
    }

    /// <summary>Keeps a node's looks in step with something else, late in each frame.</summary>
    public static Node Tracking(this Node node, Action update) => node.Add(new Tracker(update)).Node;

    /// <summary>Plays a pose once, given its progress from 0 to 1.</summary>
    public static Node Entering(this Node node, float delay, float seconds, Action<float> pose)
    {
        float length = delay + seconds;
        node.Add(new Animator { Unscaled = true }).AddState("Enter", length, t => pose(Maths.InverseLerp(delay, length, t * length)));
        return node;
    }

    /// <summary>Runs an action each time that a node is shown.</summary>
    public static Node OnShown(this Node node, Action action) => node.Add(new ShownHook(action)).Node;

    sealed class ShownHook(Action action) : Component
    {
        protected override void OnEnable() => action();
    }

    sealed class Tracker(Action update) : Component
    {
        protected override void OnLateUpdate() => update();
    }
}
