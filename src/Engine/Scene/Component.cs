using System.Diagnostics.CodeAnalysis;

namespace Flagfall.Engine;

/// <summary>A piece of behaviour on a node. It comes alive when the node first becomes active on the stage.</summary>
/// <remarks>Its phase methods are found by name, so a trimmed build keeps them.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    bool created;

    /// <summary>The latest of the routines that this component has started, each linked to the one before it.</summary>
    Routine? latestRoutine;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    internal int EnlistedPhases { get; set; }

    /// <summary>Set by <see cref="Rest"/>, and cleared by <see cref="Wake"/>.</summary>
    internal bool WantsRest { get; private set; }

    /// <summary>For each phase that the component rests in, the number with which it joined that phase's list; else 0.</summary>
    internal long[]? RestingPlaces { get; set; }

    /// <summary>Counts <see cref="StopRoutines"/>, so that a routine can tell that it has been outlived.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine up to its first wait. It ends when the node is deactivated, and never starts on an inactive one.</summary>
    public Routine Run(IEnumerable<Wait> routine) => Run(routine.GetEnumerator());

    /// <summary>Runs a routine that may already be under way: each runner takes whichever step comes next.</summary>
    public Routine Run(IEnumerator<Wait> routine) => Stage.Current.Scheduler.Start(this, routine);

    public void StopRoutines()
    {
        RoutineEpoch++;
        EndRoutines();
    }

    /// <summary>
    /// Leaves the component out of the recurring phases from their next round until <see cref="Wake"/>, for one with
    /// nothing to do until it is told. It keeps its place among the others, and its switching on and off works as before.
    /// </summary>
    protected void Rest() => WantsRest = true;

    /// <summary>Brings a resting component back into its phases, in the places that it had.</summary>
    protected void Wake()
    {
        WantsRest = false;
        LeaveRest();
    }

    /// <summary>Calls a method after some scaled time. Unlike a routine, the call outlives the node's deactivation.</summary>
    public void CallLater(float seconds, Action method) => Stage.Current.Scheduler.Schedule(this, method, seconds);

    /// <summary>Cancels this component's pending calls of one method, or of all.</summary>
    public void CancelCalls(Action? method = null) => Stage.Current.Scheduler.Cancel(this, method);

    public override string ToString() => $"{Node.Name} ({GetType().Name})";

    /// <summary>Once, when the node first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame in which the component runs.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every 0.02 s of scaled time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After updates, routines and tweens: the place to advance animation.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Last before drawing: the place to arrange what the frame has changed.</summary>
    protected virtual void OnLayout() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnBackground(bool inBackground) { }

    protected virtual void OnLowMemory() { }

    /// <summary>Before the run ends, while every node still stands.</summary>
    protected virtual void OnQuit() { }

    internal void NotifyFocus(bool focused) => OnFocus(focused);

    internal void NotifyBackground(bool inBackground) => OnBackground(inBackground);

    internal void NotifyLowMemory() => OnLowMemory();

    internal void NotifyQuit() => OnQuit();

    /// <summary>Brings the component into line with its node and its own switch.</summary>
    internal void Refresh()
    {
        if (Node is null)
        {
            return;
        }

        if (!created && !IsDestroyed && Node.ActiveInHierarchy)
        {
            created = true;
            Call(Phase.Create);
        }

        bool shouldRun = Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Stage.Current.LifeCycle.Enlist(this);
        }
        else
        {
            // It is met again in each phase, so that it leaves the lists as a component that had not rested would.
            LeaveRest();
        }

        Call(shouldRun ? Phase.Enable : Phase.Disable);
    }

    /// <summary>Keeps a routine that has started, letting go of those of its own that have ended.</summary>
    internal void Keep(Routine routine)
    {
        var earlier = latestRoutine;
        while (earlier is { HasEnded: true })
        {
            earlier = earlier.OwnersEarlier;
        }

        for (var kept = earlier; kept is not null; kept = kept.OwnersEarlier)
        {
            while (kept.OwnersEarlier is { HasEnded: true } ended)
            {
                kept.OwnersEarlier = ended.OwnersEarlier;
            }
        }

        routine.OwnersEarlier = earlier;
        latestRoutine = routine;
    }

    /// <summary>
    /// Marks every routine of this component as ended, when they have been outlived: the scheduler then lets go of them
    /// without asking each one's owner every frame.
    /// </summary>
    internal void EndRoutines()
    {
        for (var routine = latestRoutine; routine is not null; routine = routine.OwnersEarlier)
        {
            routine.Stop();
        }

        latestRoutine = null;
    }

    void LeaveRest()
    {
        if (RestingPlaces is not null)
        {
            Stage.Current.LifeCycle.Wake(this);
        }
    }

    internal void Retire()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        EndRoutines();
        Refresh();
        if (created)
        {
            Call(Phase.Destroy);
        }
    }

    internal void Call(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.FixedStep: OnFixedStep(); break;
                case Phase.Update: OnUpdate(); break;
                case Phase.Animate: OnAnimate(); break;
                case Phase.LateUpdate: OnLateUpdate(); break;
                case Phase.Layout: OnLayout(); break;
                case Phase.Create: OnCreate(); break;
                case Phase.Enable: OnEnable(); break;
                case Phase.Start: OnStart(); break;
                case Phase.Disable: OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception fault)
        {
            Log.Fault(fault);
        }
    }
}
