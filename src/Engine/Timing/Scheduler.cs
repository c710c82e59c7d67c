/*
 * Drives a component's coroutine-like routines and its delayed calls from two lists that frame
 * code passes over by index. Start takes a routine's first step at once; Resume offers it later
 * steps at each moment. Work that ends is only marked during a pass and removed after one, so
 * indices stay valid while callbacks start or cancel things.
 */
namespace Flagfall.Engine;

/// <summary>Keeps a run's routines and delayed calls, each in the order in which they were started.</summary>
sealed class Scheduler
{
    readonly List<Routine> routines = [];
    readonly List<DelayedCall> calls = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume(Moment.Update, Stage.Current.Clock, starting: true);
        if (routine.IsRunning)
        {
            routines.Add(routine);
            owner.Keep(routine);
        }

        return routine;
    }

    public void Resume(Moment moment)
    {
        var clock = Stage.Current.Clock;
        // The count is taken before the loop, so a routine started by another's step waits for the
        // next pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            Prefetch.AskAhead(routines, i);
            routines[i].Resume(moment, clock);
        }

        // An owner that goes ends its routines there and then, so that the list is cleared without visiting the owners.
        if (moment == Moment.EndOfFrame)
        {
            routines.RemoveAll(routine => routine.HasEnded);
        }
    }

    public void Schedule(Component owner, Action method, float delay) =>
        calls.Add(new(owner, method, Stage.Current.Clock.Now + delay));

    /// <summary>
    /// A null method cancels all of the owner's calls. Setting a flag leaves the list intact when a
    /// call being made cancels others.
    /// </summary>
    public void Cancel(Component owner, Action? method)
    {
        foreach (var call in calls)
        {
            call.Over |= call.Owner == owner && (method is null || call.Method == method);
        }
    }

    public void MakeDueCalls()
    {
        double now = Stage.Current.Clock.Now + FrameClock.Tolerance;
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.Over |= call.Owner.IsDestroyed;
            if (!call.Over && now >= call.Due)
            {
                // Marked before it runs, so the call is made only once.
                call.Over = true;
                Log.Guard(call.Method);
            }
        }

        calls.RemoveAll(call => call.Over);
    }

    sealed record DelayedCall(Component Owner, Action Method, double Due)
    {
        public bool Over { get; set; }
    }
}
