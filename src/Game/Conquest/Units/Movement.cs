namespace Flagfall.Game;

/// <summary>Walks a unit toward the other side's tower, and throws it back.</summary>
public sealed class Movement : Component
{
    const float LeastDrift = -0.5f, MostDrift = 1;
    const float ShortestThrow = 0.83f, LongestThrow = 1;

    /// <summary>In level units a second.</summary>
    public float speed;

    /// <summary>1 toward the right, -1 toward the left.</summary>
    public int direction;

    Tween? throwing;

    public bool IsKnockingBack => throwing is { IsPlaying: true };

    public void Setup(float stepsPerSecond, int heading)
    {
        (speed, direction) = (stepsPerSecond / UnitStatsData.StepsPerUnit, heading);
        Halt();
    }

    public void OnMove()
    {
        if (!IsKnockingBack)
        {
            var game = GameManager.Instance;
            MoveTo((direction > 0 ? game.botController.tower : game.playerController.tower).Node);
        }
    }

    public void MoveTo(Node target)
    {
        var position = Node.Position;
        Node.Position = position with { X = Maths.MoveTowards(position.X, target.Position.X, speed * Time.Delta) };
    }

    public void GetKnockBack(float force)
    {
        Halt();
        float distance = Rng.Range(LeastDrift, MostDrift) + direction * force;
        throwing = Node.MoveXTo(Node.Position.X - distance, Rng.Range(ShortestThrow, LongestThrow));
    }

    /// <summary>Ends a knock-back where it is.</summary>
    public void Halt() => throwing?.Cancel();

    protected override void OnDisable() => Halt();
}
