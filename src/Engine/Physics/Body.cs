using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Flagfall.Engine;

/// <summary>What moves a body: forces, code, or nothing.</summary>
public enum BodyKind
{
    /// <summary>Moved by forces, contacts and hinges.</summary>
    Dynamic,

    /// <summary>Moves only as it is told, and pushes dynamic bodies aside.</summary>
    Kinematic,
    Static,
}

/// <summary>
/// Lets physics move its node; moving the node by hand moves the body too. The node's colliders give it its shape, as they
/// are in its first step after being switched on. It must not be mirrored.
/// </summary>
public sealed class Body : Component
{
    Vector2 force;
    Vector2? destination;
    Pose previous, current, shown;
    bool massIsStale;
    float inertiaPerMass;

    public BodyKind Kind { get; set; }

    /// <summary>Holds the body where it is, in position and rotation.</summary>
    public bool Frozen { get; set; }

    public float Mass { get; set => (field, massIsStale) = (value, true); } = 1;

    /// <summary>From the node, along its axes, in world units. Until it is set, the middle of the colliders.</summary>
    public Vector2? CenterOfMass { get; set => (field, massIsStale) = (value, true); }

    public float GravityScale { get; set; } = 1;

    /// <summary>Of the centre of mass.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    internal SolverBody? Solved { get; private set; }

    /// <summary>Pushes the body for the length of the next step.</summary>
    public void AddForce(Vector2 push) => force += push;

    /// <summary>Takes the body to a position in the next step, pushing aside what is on the way.</summary>
    public void MoveTo(Vector2 position) => destination = position;

    internal void BeforeStep(Vector2 gravity)
    {
        if (Solved is null || Pose.Of(Node) != shown)
        {
            current = shown = Pose.Of(Node);
            Solved ??= Create();
            Solved.SetTransform(current.Position.ToSolver(), float.DegreesToRadians(current.Rotation));
        }

        var type = Frozen || Kind == BodyKind.Static ? BodyType.Static : Kind == BodyKind.Kinematic ? BodyType.Kinematic : BodyType.Dynamic;
        massIsStale |= type != Solved.BodyType;
        Solved.BodyType = type;
        if (massIsStale && type == BodyType.Dynamic)
        {
            Weigh(Solved);
        }

        Solved.LinearVelocity = (destination is { } target ? (target - current.Position) / Time.FixedDelta : Velocity).ToSolver();
        Solved.AngularVelocity = float.DegreesToRadians(AngularVelocity);
        Solved.AngularDamping = AngularDamping;
        Solved.ApplyForce((force + gravity * GravityScale * Mass).ToSolver());
        force = Vector2.Zero;
    }

    internal void AfterStep()
    {
        Velocity = destination is null ? Solved!.LinearVelocity.FromSolver() : Vector2.Zero;
        AngularVelocity = float.RadiansToDegrees(Solved!.AngularVelocity);
        destination = null;
        previous = current;
        if (Solved.BodyType != BodyType.Static)
        {
            current = new(Solved.Position.FromSolver(), float.RadiansToDegrees(Solved.Rotation));
            Show(current);
        }
    }

    protected override void OnEnable() => PhysicsWorld.Current.Simulation.Bodies.Add(this);

    protected override void OnDisable()
    {
        var simulation = PhysicsWorld.Current.Simulation;
        simulation.Bodies.Remove(this);
        if (Solved is not null)
        {
            simulation.World.Remove(Solved);
        }

        (Solved, Velocity, AngularVelocity) = (null, Vector2.Zero, 0);
    }

    // Steps are rarer than frames, so a body shown only where the last step left it would judder.
    protected override void OnAnimate()
    {
        if (Solved is not null && previous != current && Pose.Of(Node) == shown)
        {
            float share = Stage.Current.Clock.StepProgress;
            Show(new(Vector2.Lerp(previous.Position, current.Position, share), float.Lerp(previous.Rotation, current.Rotation, share)));
        }
    }

    void Show(Pose pose)
    {
        (Node.Position, Node.WorldRotation) = pose;
        shown = Pose.Of(Node);
    }

    SolverBody Create()
    {
        var world = PhysicsWorld.Current;
        var body = world.Simulation.World.CreateBody(bodyType: BodyType.Dynamic);
        body.SleepingAllowed = false;
        Matrix3x2.Invert(Maths.Pose(current.Position, current.Rotation, Vector2.One), out var toBody);
        foreach (var collider in Node.Components.OfType<Collider>().Where(collider => collider.IsRunning))
        {
            var shape = collider.Measure();
            var corners = shape.Corners.Select(corner => Vector2.Transform(corner, toBody).ToSolver());
            var fixture = shape.Radius is { } radius
                ? body.CreateCircle(radius, density: 1, Vector2.Transform(shape.Center, toBody).ToSolver())
                : body.CreateFixture(new PolygonShape([.. corners], density: 1));
            fixture.CollisionCategories = (Category)LayerMask.Of(Node.Layer).Bits;
            fixture.CollidesWith = collider.IsTrigger ? Category.None : (Category)world.LayersMet[Node.Layer].Bits;
        }

        inertiaPerMass = body.Inertia / body.Mass - body.LocalCenter.LengthSquared();
        massIsStale = true;
        return body;
    }

    void Weigh(SolverBody body)
    {
        massIsStale = false;
        var center = CenterOfMass?.ToSolver() ?? body.LocalCenter;

        // The solver takes the inertia about the origin and subtracts the centre's share, so it is set with the centre at rest there.
        body.LocalCenter = default;
        body.Mass = Mass;
        body.Inertia = inertiaPerMass * Mass;
        body.LocalCenter = center;
    }

    readonly record struct Pose(Vector2 Position, float Rotation)
    {
        public static Pose Of(Node node) => new(node.Position, node.WorldRotation);
    }
}
