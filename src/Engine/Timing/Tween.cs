namespace Flagfall.Engine;

/// <summary>How a repeated tween gets back to its start.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It plays from the moment it is made, goes on while its node is inactive, and dies with the node.
/// </summary>
public class Tween
{
    public const Ease DefaultEase = Ease.OutQuad;
    public const int Forever = -1;

    readonly Action<float>? apply;
    readonly Ease ease;
    Action? begin;
    Action? completed;
    float delay;
    int loops = 1;
    LoopMode loopMode;
    bool unscaled;
    double elapsed;

    /// <param name="apply">Given the eased progress each frame.</param>
    /// <param name="begin">Called once before that, after the delay: the place to read the starting value.</param>
    public Tween(Node? owner, float seconds, Action<float>? apply, Ease ease = DefaultEase, Action? begin = null)
    {
        (Owner, Duration, this.apply, this.ease, this.begin) = (owner, seconds, apply, ease, begin);
        Stage.Current.Tweens.Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    internal Node? Owner { get; }

    internal bool InSequence { get; set; }

    internal float TotalLength => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    protected float Duration { get; set; }

    /// <summary>Stops every tween that is playing, apart from those on unscaled time when asked to spare them.</summary>
    public static void CancelAll(bool spareUnscaled = false) => Stage.Current.Tweens.Cancel(tween => !(spareUnscaled && tween.unscaled));

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays several times, or <see cref="Forever"/>. With <see cref="LoopMode.Yoyo"/> each way counts as one.</summary>
    public Tween Loop(int times = Forever, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (times, mode);
        return this;
    }

    /// <summary>Plays whatever the time scale.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Adds something to do when the tween reaches its end. A cancelled tween never does.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Cancel() => IsPlaying = false;

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (loops != Forever)
        {
            Seek(TotalLength);
        }

        Cancel();
    }

    internal void Advance()
    {
        float delta = Time.DeltaOf(unscaled);
        if (delta > 0)
        {
            Seek(elapsed += delta);
        }
    }

    internal void Rewind() => IsPlaying = true;

    internal void Seek(double time)
    {
        IsPlaying &= Owner?.IsDestroyed != true;
        if (!IsPlaying || time < delay)
        {
            return;
        }

        begin?.Invoke();
        begin = null;
        bool finished = Duration <= 0 || time + FrameClock.Tolerance >= TotalLength;
        double cycles = finished ? loops : (time - delay) / Duration;
        int cycle = finished ? loops - 1 : (int)cycles;
        float progress = (float)(cycles - cycle);
        Show(loopMode == LoopMode.Yoyo && cycle % 2 == 1 ? 1 - progress : progress, cycle);
        if (finished && IsPlaying)
        {
            IsPlaying = false;
            completed?.Invoke();
        }
    }

    protected virtual void Show(float progress, int cycle) => apply?.Invoke(ease.At(progress));
}

/// <summary>Advances a run's tweens.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Cancel(Func<Tween, bool> which)
    {
        foreach (var tween in tweens.Where(tween => !tween.InSequence && which(tween)))
        {
            tween.Cancel();
        }
    }

    public void Advance()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            Prefetch.AskAhead(tweens, i);
            var tween = tweens[i];
            try
            {
                if (!tween.InSequence)
                {
                    tween.Advance();
                }
            }
            catch (Exception fault)
            {
                tween.Cancel();
                Log.Fault(fault);
            }
        }

        tweens.RemoveAll(tween => !tween.IsPlaying || tween.InSequence || tween.Owner?.IsDestroyed == true);
    }
}
