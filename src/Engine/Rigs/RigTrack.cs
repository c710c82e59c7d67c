namespace Flagfall.Engine;

/// <summary>A clip as it plays on a track of a <see cref="Rig"/>. Without a clip it is the empty animation.</summary>
/// <param name="Time">Seconds played, which go on past the clip's end.</param>
public readonly record struct RigEntry(RigClip? Clip, bool Loop, float Time = 0)
{
    public string? Name => Clip?.Name;

    /// <summary>A loop counts as complete once its first cycle has ended.</summary>
    public bool IsComplete => Time >= Length;

    public float Length => Clip?.Length ?? 0;

    internal void Apply(Span<PartPose> pose, PartPose[] setUp) => Clip?.Apply(pose, setUp, Loop ? Time % Length : Time);
}

/// <summary>Plays one clip after another for a rig. It only keeps time and fires events; posing waits until someone looks.</summary>
sealed class RigTrack(Rig rig)
{
    readonly Queue<(RigEntry Entry, float Delay, float Mix)> queue = [];

    // The queue's length, kept here so that a step of a track with nothing queued does not look into the queue.
    int waiting;
    RigEntry previous;
    float mixLength;
    float mixTime;
    bool fresh;

    // Counts changes of clip, so that a step can tell when one of its own events has made one.
    int version;

    public RigEntry Current { get; private set; }

    public void Play(RigEntry entry, float mix)
    {
        queue.Clear();
        waiting = 0;
        Begin(entry, mix);
    }

    public void Enqueue(RigEntry entry, float delay, float mix)
    {
        if (waiting == 0 && delay <= 0 && Current is { Loop: false, IsComplete: true })
        {
            Begin(entry, mix);
            return;
        }

        if (waiting == 0 && Current.Clip is null)
        {
            Current = default;
        }

        queue.Enqueue((entry, delay, mix));
        waiting++;
    }

    /// <summary>Neither playing, nor waiting to, nor letting go of a clip: stepping it would change nothing that shows.</summary>
    public bool IsIdle => Current.Clip is null && waiting == 0 && mixTime >= mixLength;

    public void Advance(float seconds)
    {
        mixTime += seconds;
        while (true)
        {
            float end = Current.Time + seconds;
            var next = waiting > 0 ? queue.Peek() : default;
            float handOver = waiting > 0 ? HandOverTime(next.Delay) : float.MaxValue;
            if (!PlayUntil(MathF.Min(end, handOver)) || end < handOver)
            {
                return;
            }

            queue.Dequeue();
            waiting--;
            Begin(next.Entry, next.Mix);
            seconds = end - handOver;
        }
    }

    public void Apply(Span<PartPose> pose, PartPose[] setUp, Span<PartPose> scratch)
    {
        if (mixTime >= mixLength)
        {
            Current.Apply(pose, setUp);
            return;
        }

        pose.CopyTo(scratch);
        previous.Apply(scratch, setUp);
        Current.Apply(pose, setUp);
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] = PartPose.Mix(scratch[i], pose[i], mixTime / mixLength);
        }
    }

    void Begin(RigEntry entry, float mix)
    {
        (previous, Current, mixLength, mixTime, fresh) = (Current, entry, mix, 0, true);
        version++;
    }

    float HandOverTime(float delay) => MathF.Max(Current.Time, delay > 0 ? delay : CycleEnd(CyclesPlayed()));

    int CyclesPlayed()
    {
        int cycles = Current.Loop ? (int)(Current.Time / Current.Length) : 0;
        return Current.Loop && CycleEnd(cycles) <= Current.Time ? cycles + 1 : cycles;
    }

    float CycleEnd(int cycle) => (cycle + 1) * Current.Length;

    /// <summary>Plays on, a cycle at a time. False when a listener has changed the clip, which ends the step.</summary>
    bool PlayUntil(float end)
    {
        int playing = version;
        while (Current.Clip is { } clip && (Current.Loop || !Current.IsComplete) && Current.Time < end)
        {
            int cycle = CyclesPlayed();
            float start = cycle * clip.Length;
            float from = fresh ? float.MinValue : Current.Time;
            Current = Current with { Time = MathF.Min(end, CycleEnd(cycle)) };
            fresh = Current.Time == CycleEnd(cycle);
            foreach (var (time, name) in clip.Events)
            {
                if (start + time > from && (fresh || start + time <= Current.Time) && version == playing)
                {
                    rig.Fire(name);
                }
            }

            if (fresh && version == playing)
            {
                rig.Complete(clip.Name);
            }

            if (version != playing)
            {
                return false;
            }
        }

        Current = Current with { Time = end };
        return true;
    }
}
