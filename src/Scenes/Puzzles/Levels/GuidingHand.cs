namespace Flagfall.Scenes;

/// <summary>A hand that acts out a level's next move, over and over, for as long as its node is active.</summary>
public sealed class GuidingHand(LevelSolution solution) : Component
{
    const float Speed = 7;
    const float FadeSeconds = 0.2f;
    const float PressSeconds = 0.25f;
    const float PressedScale = 0.82f;

    Node ripple;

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
        node.Add(new GuidingHand(solution)).ripple = node.AddPiece("puzzles/ring", Vector2.Zero, 1, PuzzleOrders.Hand).Node;
        node.AddSprite("Hand", "tutorial/hand", PuzzleOrders.Hand, width: 1.5f);
        return node;
    }

    IEnumerable<Wait> Demonstrate()
    {
        Node.CancelTweens();
        Node.Opacity = 0;
        yield return Wait.Seconds(PressSeconds);
        while (!solution.IsSolved && solution.Right().FirstOrDefault() is { } gesture)
        {
            (Node.Position, Node.Scale, ripple.Opacity) = (gesture.Path[0], Vector2.One, 0);
            yield return Wait.For(Node.FadeTo(1, FadeSeconds));
            while (gesture.When?.Invoke() == false)
            {
                yield return Wait.Frame;
            }

            ripple.Animate(0, 1, 2 * PressSeconds, t => ripple.Scaled(2 * t).Opacity = 1 - t);
            yield return Wait.For(Node.ScaleTo(PressedScale, PressSeconds));
            foreach (var point in gesture.Path.Skip(1))
            {
                yield return Wait.For(Node.MoveTo(point, Vector2.Distance(Node.Position, point) / Speed, Ease.Linear));
            }

            yield return Wait.For(Node.ScaleTo(1, PressSeconds));
            yield return Wait.For(Node.FadeTo(0, FadeSeconds).After(PressSeconds));
        }
    }
}
