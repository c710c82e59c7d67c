namespace Flagfall.Scenes;

/// <summary>One press of the finger, in world units: down at the first point, through the others, and up again.</summary>
public sealed record Gesture(params Vector2[] Path)
{
    /// <summary>World units a second.</summary>
    public float Speed { get; init; } = 18;

    /// <summary>The finger waits for this before it goes down.</summary>
    public Func<bool>? When { get; init; }

    /// <summary>After the path, says each frame where the finger is to go, until it says null.</summary>
    public Func<Vector2?>? Steer { get; init; }

    /// <summary>What the guiding hand holds as it acts the gesture out, such as the eraser of a rub.</summary>
    public Picture? Holding { get; init; }

    /// <summary>Seconds that the level needs to settle before the next gesture.</summary>
    public float Pause { get; init; } = 0.1f;

    public static Gesture Tap(Node node) => new(node.Position);

    public static Gesture Drag(params Node[] through) => new([.. through.Select(node => node.Position)]);

    /// <summary>One stroke that goes to and fro over each area in turn.</summary>
    public static Gesture Sweep(IEnumerable<Rect> areas, float rowHeight) => new([.. areas.SelectMany(area =>
    {
        int rows = (int)MathF.Ceiling(area.Height / rowHeight);
        return Enumerable.Range(0, rows * 2).Select(turn => area.At(new((turn + 1) / 2 % 2, 1 - (turn / 2 + 0.5f) / rows)));
    })]);
}
