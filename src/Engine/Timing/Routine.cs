namespace Flagfall.Engine;

/// <summary>The points in a frame at which routines go on.</summary>
enum Moment
{
    Update,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a routine waits for. Apart from the end of the frame and a fixed step, that is always a later frame.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    public static Wait FixedStep => new() { Moment = Moment.FixedStep };

    public static Wait EndOfFrame => new() { Moment = Moment.EndOfFrame };

    internal Moment Moment { get; private init; }

    internal float Length { get; private init; }

    internal bool Unscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Length = seconds };

    /// <summary>Seconds that pass whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new() { Length = seconds, Unscaled = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsPlaying);
}

/// <summary>Something that happens over time, run by a component: see <see cref="Component.Run(IEnumerable{Wait})"/>.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    readonly int nodeEpoch;
    readonly int ownerEpoch;
    Wait wait;
    double due;
    int waitingSinceFrame;
    bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        (this.owner, this.steps) = (owner, steps);
        (nodeEpoch, ownerEpoch) = (owner.Node.ActivityEpoch, owner.RoutineEpoch);
        ended = !owner.Node.ActiveInHierarchy;
    }

    public bool IsRunning => !ended && !owner.IsDestroyed && owner.Node.ActivityEpoch == nodeEpoch && owner.RoutineEpoch == ownerEpoch;

    /// <summary>Stopped, finished, failed, or told by its owner that it has been outlived; it reads only the routine.</summary>
    internal bool HasEnded => ended;

    /// <summary>The owner's routine that was started before this one, in the chain that the owner keeps.</summary>
    internal Routine? OwnersEarlier { get; set; }

    public void Stop() => ended = true;

    /// <summary>Takes the next step if what the routine waits for has come.</summary>
    internal void Resume(Moment moment, FrameClock clock, bool starting = false)
    {
        try
        {
            // The time is asked first, as it needs only the routine itself: a crowd's routines are mostly still waiting.
            if (starting ? IsRunning : IsDue(moment, clock) && Runs() && wait.Condition?.Invoke() != false)
            {
                ended |= !steps.MoveNext();
                wait = steps.Current;
                due = Now(clock) + wait.Length - FrameClock.Tolerance;
                waitingSinceFrame = clock.Frame;
            }
        }
        catch (Exception fault)
        {
            ended = true;
            Log.Fault(fault);
        }
    }

    // Once outlived, a routine stays so: it is marked ended, so that the scheduler lets go of it.
    bool Runs()
    {
        if (IsRunning)
        {
            return true;
        }

        ended = true;
        return false;
    }

    bool IsDue(Moment moment, FrameClock clock) => wait.Moment == moment
        && (moment != Moment.Update || (clock.Frame > waitingSinceFrame && Now(clock) >= due));

    double Now(FrameClock clock) => wait.Unscaled ? clock.Unscaled : clock.Now;
}
