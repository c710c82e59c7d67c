namespace Flagfall.Engine;

/// <summary>A run's physics. After the components' part of each fixed step, bodies move and then triggers are reported.</summary>
sealed class PhysicsWorld
{
    static readonly PerRun<PhysicsWorld> OfRun = new(() => new());

    readonly TriggerReporter triggers = new();
    readonly ColliderPointer pointer = new();
    Simulation? simulation;

    PhysicsWorld()
    {
        Stage.Current.InputRead += BeginFrame;
        Stage.Current.FixedStepped += Step;
    }

    public static PhysicsWorld Current => OfRun.Value;

    public ColliderSet Colliders { get; } = new();

    /// <summary>For each layer, the layers that it meets.</summary>
    public LayerMask[] LayersMet { get; } = [.. Enumerable.Repeat(LayerMask.All, LayerMask.LayerCount)];

    /// <summary>The area of the overlap test in hand.</summary>
    public Shape Probe { get; } = new();

    public Simulation Simulation => simulation ??= new();

    void BeginFrame()
    {
        Colliders.Invalidate();
        pointer.Deliver(Colliders);
    }

    void Step()
    {
        simulation?.Step();
        Colliders.Invalidate();
        triggers.Report(Colliders, LayersMet);
        Colliders.Invalidate();
    }
}
