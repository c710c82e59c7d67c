using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Flagfall.Engine;

/// <summary>The solver's world, and the bodies and hinges that stand in it.</summary>
sealed class Simulation
{
    static readonly Vector2 Gravity = new(0, -9.81f);

    /// <summary>More rounds than usual, so that a long chain pulled hard by its end does not stretch.</summary>
    SolverIterations iterations = new()
    {
        VelocityIterations = 24,
        PositionIterations = 24,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
    };

    /// <summary>It has no gravity of its own, since each body scales it.</summary>
    public World World { get; } = new(SolverVector.Zero);

    public List<Body> Bodies { get; } = [];

    public List<Hinge> Hinges { get; } = [];

    public void Step()
    {
        if (Bodies.Count == 0)
        {
            return;
        }

        foreach (var body in Bodies)
        {
            body.BeforeStep(Gravity);
        }

        foreach (var hinge in Hinges)
        {
            hinge.BeforeStep(World);
        }

        World.Step(Time.FixedDelta, ref iterations);
        World.ClearForces();
        foreach (var body in Bodies)
        {
            body.AfterStep();
        }
    }
}

/// <summary>Between the engine's vectors and the solver's.</summary>
static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this SolverVector vector) => new(vector.X, vector.Y);
}
