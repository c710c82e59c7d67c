namespace Flagfall.Game;

/// <summary>Seconds running out, shown by a shrinking fill.</summary>
public abstract class Countdown : Component
{
    public Image countingImg;
    public Action? action;

    /// <summary>The seconds left.</summary>
    public float timer;

    public void FinishCount()
    {
        action?.Invoke();
        Node.Active = false;
    }

    protected IEnumerable<Wait> Drain(float seconds)
    {
        for (timer = seconds; timer > 0; timer -= Time.Delta)
        {
            countingImg.Fill = timer / seconds;
            yield return Wait.Frame;
        }

        countingImg.Fill = 0;
        FinishCount();
    }

    protected override void OnDisable() => StopRoutines();
}

/// <summary>A time-out, plain or with a sound and a fill; it is also the block that wins a level.</summary>
public sealed class CountingToAction : Countdown
{
    public float timeCount = 5;
    public Action? onWin;

    public void Count() => Run(CountPlainly());

    public void CountImg()
    {
        PuzzleSounds.Play(SFX.timer, 1);
        Run(Drain(timeCount));
    }

    public void OnFinish()
    {
        if (PuzzleInput.Map is { isFinished: false } map)
        {
            map.Finish();
            onWin?.Invoke();
        }
    }

    IEnumerable<Wait> CountPlainly()
    {
        for (timer = timeCount; timer > 0; timer -= Time.Delta)
        {
            yield return Wait.Frame;
        }

        action?.Invoke();
    }
}

/// <summary>A silent time-out with a fill.</summary>
public sealed class CountDownObj : Countdown
{
    public float time = 2;

    Routine? counting;

    /// <summary>Starts the countdown, unless it is already running.</summary>
    public void DoCount() => counting = counting is { IsRunning: true } ? counting : Run(Drain(time));

    protected override void OnStart() => countingImg.Fill = 1;
}

/// <summary>Raises its event once, when a number of hits is reached.</summary>
public sealed class CountAction : Component
{
    public int count;
    public int countRequire;
    public Action? action;
    public bool finish;

    public void AddCount()
    {
        if (++count == countRequire)
        {
            DoAction();
        }
    }

    public void DoAction()
    {
        if (!finish)
        {
            finish = true;
            action?.Invoke();
        }
    }
}

/// <summary>Shows hits against a goal, and raises its event on every hit from the goal on.</summary>
public sealed class CounterAction : Component
{
    public int numberOfCount;
    public int counter;
    public Label? tmp;
    public Action? action;

    public void Increase()
    {
        counter++;
        Show();
        if (counter >= numberOfCount)
        {
            action?.Invoke();
        }
    }

    protected override void OnStart() => Show();

    void Show() => tmp?.Text = $"{counter}/{numberOfCount}";
}
