namespace Flagfall.Game;

/// <summary>Eases its node's body back whenever it leaves an area. Unlike a wall it gives way, and so never jams a chain.</summary>
public sealed class Fence : Component
{
    /// <summary>The speed of the return for each unit that the body is outside.</summary>
    const float Stiffness = 25;

    public Rect area;

    Body body;

    protected override void OnCreate() => body = Node.Get<Body>();

    protected override void OnFixedStep()
    {
        var back = Stiffness * (Vector2.Clamp(Node.Position, area.Min, area.Max) - Node.Position);
        if (back != Vector2.Zero && !body.Frozen)
        {
            body.Velocity = new(back.X == 0 ? body.Velocity.X : back.X, back.Y == 0 ? body.Velocity.Y : back.Y);
        }
    }
}
