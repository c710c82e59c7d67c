namespace Flagfall.Tests;

/// <summary>A bare stage for a test of the engine, which fails if anything on it throws.</summary>
public abstract class OnBareStage : IDisposable
{
    protected OnBareStage() => Log.Written += entry => Faults.AddRange(entry.Fault is null ? [] : [entry.Fault]);

    protected Stage Stage { get; } = new();

    protected List<Exception> Faults { get; } = [];

    protected List<string> Heard { get; } = [];

    protected static Node Scene => SceneLoader.Current;

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Stage.Step();
        }
    }

    /// <summary>A finger pressed, moved and lifted, a frame for each.</summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        Input.Feed.Press(from);
        Step();
        Input.Feed.Move(to);
        Step();
        Input.Feed.Release(to);
    }

    /// <summary>Everything heard since the last time of asking.</summary>
    protected string TakeHeard()
    {
        string all = string.Join(' ', Heard);
        Heard.Clear();
        return all;
    }
}
