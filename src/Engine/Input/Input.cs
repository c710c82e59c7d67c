namespace Flagfall.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger in this frame, in pixels of the design screen.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>The few keys that a game for fingers listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
}

/// <summary>What the player does in this frame. The primary pointer is the mouse, or the first finger down.</summary>
public static class Input
{
    static readonly PerRun<InputFeed> State = new(() => new());

    /// <summary>Where the host puts what the player does, for the coming frames.</summary>
    public static InputFeed Feed => State.Value;

    /// <summary>Where the primary pointer is, or last was.</summary>
    public static Vector2 Position => Feed.Position;

    /// <summary>The primary pointer went down in this frame.</summary>
    public static bool Pressed => Feed.Primary is { Phase: TouchPhase.Began };

    public static bool Held => Feed.Primary is { Phase: not TouchPhase.Ended };

    /// <summary>The primary pointer came up in this frame.</summary>
    public static bool Released => Feed.Primary is { Phase: TouchPhase.Ended };

    /// <summary>Every finger, in the order in which they came down. The wheel over the world shows here as two that pinch.</summary>
    public static IReadOnlyList<Touch> Touches => Feed.Touches;

    /// <summary>While it is off, a second finger is ignored.</summary>
    public static bool MultiTouch
    {
        get => Feed.MultiTouch;
        set => Feed.MultiTouch = value;
    }

    /// <summary>The characters typed in this frame.</summary>
    public static string Typed => Feed.Typed;

    public static bool KeyPressed(Key key) => key != Key.None && Feed.Key == key;

    internal static void BeginFrame() => Feed.BeginFrame();
}
