using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Flagfall.Engine;

/// <summary>Pins the <see cref="Body"/> of its node to another, wherever the two stand in their first step together.</summary>
public sealed class Hinge : Component
{
    RevoluteJoint? joint;

    public Body? Connected { get; set; }

    /// <summary>The pin, in the node's own space.</summary>
    public Vector2 Anchor { get; set; }

    public bool UseMotor { get; set; }

    /// <summary>Degrees a second by which the motor turns the connected body against this one.</summary>
    public float MotorSpeed { get; set; }

    public float MaxMotorTorque { get; set; }

    internal void BeforeStep(World world)
    {
        var (own, other) = (Node.Find<Body>()?.Solved, Connected?.Solved);
        if (joint is not null && (joint.BodyA != own || joint.BodyB != other))
        {
            Unpin(world);
        }

        if (own is null || other is null)
        {
            return;
        }

        if (joint is null)
        {
            world.Add(joint = new RevoluteJoint(own, other, Node.ToWorld(Anchor).ToSolver(), useWorldCoordinates: true));
        }

        joint.MotorEnabled = UseMotor;
        joint.MotorSpeed = float.DegreesToRadians(MotorSpeed);
        joint.MaxMotorTorque = MaxMotorTorque;
    }

    protected override void OnEnable() => PhysicsWorld.Current.Simulation.Hinges.Add(this);

    protected override void OnDisable()
    {
        var simulation = PhysicsWorld.Current.Simulation;
        simulation.Hinges.Remove(this);
        Unpin(simulation.World);
    }

    void Unpin(World world)
    {
        // A body takes its joints with it when it leaves the world.
        if (joint is not null && world.JointList.Contains(joint))
        {
            world.Remove(joint);
        }

        joint = null;
    }
}
