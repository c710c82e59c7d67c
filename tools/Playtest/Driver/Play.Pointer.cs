namespace Flagfall.Playtest;

// Acting as a finger would. A target is a node's name, a visible text in double quotes, or "x,y" on the design screen.
public sealed partial class Play
{
    /// <summary>How long a tap waits for its target, as a person waits for a dialog to finish popping up.</summary>
    const float Patience = 0.5f;

    /// <summary>How long a tap waits for a control that has come under the finger to take it.</summary>
    const float Settling = 1.5f;
    const float DragPixelsAFrame = 30;
    const int PinchFrames = 20;
    const int FramesBetweenLooks = 3;
    const int DoubleClickFrames = 6;
    const int HammerRate = 2;
    const int RoundsBetweenRests = 8;

    readonly Sight sight = new();

    /// <summary>Whether a target is in sight and nothing covers it; a button must also be ready to answer.</summary>
    public bool Sees(string target) => sight.Locate(target) is not null;

    /// <summary>The visible texts and the controls that can be tapped.</summary>
    public string Look()
    {
        var controls = Controls().Select(control => $"{control.Button.Node.Name} ({(int)control.Point.X},{(int)control.Point.Y})");
        return $"texts: {string.Join(" | ", Texts())}\ncontrols: {string.Join(", ", controls)}";
    }

    /// <summary>Whether a target is in sight and a press on it now would begin a tap.</summary>
    public bool Answers(string target) => sight.Locate(target) is { } point && Pointer.Answers(point);

    public List<string> Texts() => [.. sight.Labels().Select(seen => seen.Label.PlainText)];

    public List<(Button Button, Vector2 Point)> Controls() => sight.Controls();

    public Play Until(string target, float seconds = 30)
    {
        int polls = 0;
        return Until(() => polls++ % FramesBetweenLooks == 0 && Sees(target), seconds, target);
    }

    /// <summary>Where a target can be tapped, once it is in sight and, if it has just come under the finger, answers it.</summary>
    public Vector2 Locate(string target)
    {
        InSight(target);
        return Until(() => Answers(target), Settling, $"{target} to answer")
            .sight.Locate(target)!.Value;
    }

    /// <summary>Where a target is, once it is in sight, whether or not it would answer a tap just now.</summary>
    public Vector2 InSight(string target) =>
        Until(() => Sees(target), Patience, $"{target}, which is hidden or covered").sight.Locate(target)!.Value;

    public Play Tap(string target) => Tap(Locate(target));

    /// <summary>Taps where a node appears, whether it is on a canvas or in the world, once a press there would reach it.</summary>
    public Play Tap(Node node) => Tap(Answering(Canvas.ScreenPosition(node)));

    /// <summary>A place, once a press there would be heard, as a person waits for what has just come under the finger.</summary>
    public Vector2 Answering(Vector2 point)
    {
        Until(() => Pointer.Answers(point), Settling, $"{point} to answer");
        return point;
    }

    public Play Tap(Vector2 point) => Press(point).Release();

    /// <summary>Clicks twice in quick succession where a target is; the second click lands on whatever is there by then.</summary>
    public Play DoubleTap(string target)
    {
        var point = Locate(target);
        return Tap(point).Step(DoubleClickFrames).Tap(point);
    }

    /// <summary>
    /// Taps every one of some places twice a second, for some seconds, on whatever lies there at each tap, as an impatient
    /// player does.
    /// </summary>
    public Play Hammer(float seconds, params string[] targets) => Hammer(seconds, rest: 0, targets);

    /// <summary>
    /// The same, but the player stops for a breath of some seconds after every few seconds of tapping, which is when a
    /// dialog that waits for the pointer to rest comes up under the finger.
    /// </summary>
    public Play Hammer(float seconds, float rest, params string[] targets)
    {
        var places = Array.ConvertAll(targets, InSight);
        int round = Time.FramesPerSecond / HammerRate, tapping = 2 * places.Length;
        for (float left = seconds * Time.FramesPerSecond, rounds = 1; left > 0; rounds++)
        {
            Array.ForEach(places, place => Tap(place));
            int pause = Math.Max(0, round - tapping);
            if (rest > 0 && rounds % RoundsBetweenRests == 0)
            {
                pause += (int)(rest * Time.FramesPerSecond);
            }

            Step(pause);
            left -= tapping + pause;
        }

        return this;
    }

    /// <summary>
    /// Taps one place after another, one blow each half second, for some seconds, as an impatient finger that wanders
    /// does: each blow lands on whatever lies at its place by then.
    /// </summary>
    public Play Wander(float seconds, params string[] targets)
    {
        var places = Array.ConvertAll(targets, InSight);
        int round = Time.FramesPerSecond / HammerRate;
        for (int blow = 0, left = (int)(seconds * Time.FramesPerSecond); left > 0; blow++, left -= round)
        {
            Tap(places[blow % places.Length]).Step(round - 2);
        }

        return this;
    }

    public Play Press(Vector2 point)
    {
        Input.Feed.Press(point);
        return Step();
    }

    /// <summary>Moves the pointer in a straight line, whether it is down or not.</summary>
    public Play MoveTo(Vector2 point, float pixelsAFrame = DragPixelsAFrame)
    {
        for (var at = Input.Position; at != point; Step())
        {
            Input.Feed.Move(at = Maths.MoveTowards(at, point, pixelsAFrame));
        }

        return this;
    }

    public Play Release()
    {
        Input.Feed.Release(Input.Position);
        return Step();
    }

    public Play Drag(params string[] targets) => Drag([.. targets.Select(Locate)]);

    /// <summary>Presses at the first point, passes through the others and lets go at the last.</summary>
    public Play Drag(params Vector2[] points)
    {
        Press(points[0]);
        Array.ForEach(points[1..], point => MoveTo(point));
        return Step(2).Release();
    }

    /// <summary>Spreads two fingers about the middle of the screen by a factor; below 1 they close.</summary>
    public Play Pinch(float factor)
    {
        var reach = new Vector2(factor > 1 ? 400 / factor : 400, 0);
        Both(Input.Feed.Press, 1);
        for (int frame = 1; frame <= PinchFrames; frame++)
        {
            Both(Input.Feed.Move, float.Lerp(1, factor, (float)frame / PinchFrames));
        }

        Both(Input.Feed.Release, factor);
        return this;

        void Both(Action<Vector2, int> act, float spread)
        {
            act(Screen.Center - reach * spread, 0);
            act(Screen.Center + reach * spread, 1);
            Step();
        }
    }
}
