namespace Flagfall.Scenes;

/// <summary>
/// A hand that acts out a level's next move, over and over, for as long as its node is active. Where it goes down and
/// where it comes up, it turns about its fingertip so that it covers no words and no pictures, such as a basket's label
/// or the card that it drags.
/// </summary>
public sealed class GuidingHand(LevelSolution solution) : Component
{
    const float Speed = 7;
    const float FadeSeconds = 0.2f;
    const float PressSeconds = 0.25f;
    const float PressedScale = 0.82f;

    /// <summary>The gap kept between the glove and what it keeps off, in pixels of the design screen.</summary>
    const float Gap = 12;

    /// <summary>Upright first, then ever further round.</summary>
    static readonly float[] Turns = [0, 35, -35, 70, -70, 110, -110, 145, -145, 180];

    readonly DrawOrder order = new();
    readonly List<(Component, Rect)> things = [];
    Node ripple;
    Sprite glove;
    Sprite held;

    /// <summary>Adds the hand that teaches a kind; it goes soon after the player's first touch.</summary>
    public static void AddTeacher(Node parent, LevelSolution solution)
    {
        var hand = Add(parent, "Teacher", solution);
        hand.Add(new HandMove { delay = FadeSeconds });
        hand.Add<LevelTut>();
    }

    /// <summary>Adds the hand that answers the hint; it goes at the next press on the level.</summary>
    public static void AddHint(Node parent, LevelSolution solution)
    {
        var hand = Add(parent, "HintHand", solution);
        var tutor = hand.Add<HandTut>();
        hand.Add(new TutController { isAlwayActive = true });
        parent.Add(new HintObj { actionHint = () => tutor.SetUp(Vector2.Zero) });
    }

    protected override void OnEnable() => Run(Demonstrate());

    static Node Add(Node parent, string name, LevelSolution solution)
    {
        var node = parent.AddChild(name);
        var hand = node.Add(new GuidingHand(solution));
        hand.ripple = node.AddPiece("puzzles/ring", Vector2.Zero, 1, PuzzleOrders.Hand).Node;
        hand.glove = node.AddSprite("Hand", "tutorial/hand", PuzzleOrders.Hand, width: 1.5f);

        // Held as the eraser cursor holds it, under the fingertip and below the glove.
        hand.held = node.AddPiece("erasers/0", new(0.5f), 2, PuzzleOrders.Hand - 1);
        hand.held.Node.Active = false;
        return node;
    }

    IEnumerable<Wait> Demonstrate()
    {
        Node.CancelTweens();
        Node.Opacity = 0;
        yield return Wait.Seconds(PressSeconds);
        while (!solution.IsSolved && solution.Right().FirstOrDefault() is { } gesture)
        {
            ShownThings.Find(order, things, world: true, thing => thing.Node.IsAtOrBelow(Node));
            float endTurn = TurnAt(gesture.Path[^1]);
            (Node.Rotation, Node.Position, Node.Scale, ripple.Opacity) = (TurnAt(gesture.Path[0]), gesture.Path[0], Vector2.One, 0);
            (held.Node.Active, held.Picture) = (gesture.Holding is not null, gesture.Holding ?? held.Picture);
            yield return Wait.For(Node.FadeTo(1, FadeSeconds));
            while (gesture.When?.Invoke() == false)
            {
                yield return Wait.Frame;
            }

            ripple.Animate(0, 1, 2 * PressSeconds, t => ripple.Scaled(2 * t).Opacity = 1 - t);
            yield return Wait.For(Node.ScaleTo(PressedScale, PressSeconds));
            float length = gesture.Path.Zip(gesture.Path.Skip(1), Vector2.Distance).Sum();
            Node.RotateTo(endTurn, MathF.Max(length / Speed, PressSeconds));
            foreach (var point in gesture.Path.Skip(1))
            {
                yield return Wait.For(Node.MoveTo(point, Vector2.Distance(Node.Position, point) / Speed, Ease.Linear));
            }

            yield return Wait.For(Node.ScaleTo(1, PressSeconds));
            yield return Wait.For(Node.FadeTo(0, FadeSeconds).After(PressSeconds));
        }
    }

    /// <summary>The turn at which the glove, with its fingertip on a point, covers the least of what is on show, and stays on the screen.</summary>
    float TurnAt(Vector2 point)
    {
        var (place, turn) = (Node.Position, Node.Rotation);
        float best = 0, least = float.PositiveInfinity;
        foreach (float candidate in Turns)
        {
            (Node.Position, Node.Rotation) = (point, candidate);
            float covered = Covered();
            if (covered < least)
            {
                (best, least) = (candidate, covered);
            }

            if (covered == 0)
            {
                break;
            }
        }

        (Node.Position, Node.Rotation) = (place, turn);
        return best;
    }

    float Covered()
    {
        var world = glove.Rect.Transformed(glove.Node.LocalToWorld);
        var camera = Camera.Main;
        var area = new Rect(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        if (!Screen.Rect.Contains(area))
        {
            return float.MaxValue;
        }

        return ShownThings.Covered(area.Grown(Gap), things);
    }
}
