namespace Flagfall.Engine;

/// <summary>What the host decides about a run.</summary>
public sealed record StageOptions
{
    public string DataFolder { get; init; } = "";

    /// <summary>How the saves in <see cref="DataFolder"/> reach it.</summary>
    public Disk Disk { get; init; } = Disk.Real;

    public int Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>The system's language as a two-letter ISO code.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Whether a person is playing. Without one, nothing may reach outside the game, such as a browser.</summary>
    public bool Attended { get; init; }
}

/// <summary>One run of a game: the tree of nodes and the frame that moves it. A thread has one stage at a time.</summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    static Stage? current;

    readonly Stack<IDisposable> owned = [];

    public Stage(StageOptions? options = null)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("This thread already runs a game.");
        }

        current = this;
        Options = options ?? new();
        Root = Node.CreateRoot();
    }

    /// <summary>Raised once the frame's input is known, before any fixed step or update.</summary>
    public event Action? InputRead;

    /// <summary>Raised after the components' part of each fixed step.</summary>
    public event Action? FixedStepped;

    /// <summary>Raised last of all, when the frame's state is whole.</summary>
    public event Action? FrameEnded;

    public static Stage Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public StageOptions Options { get; }

    /// <summary>The parent of the current scene and of the nodes that outlive it.</summary>
    public Node Root { get; }

    public bool QuitRequested { get; private set; }

    internal RunSlots Slots { get; } = new();

    internal FrameClock Clock { get; } = new();

    internal LifeCycle LifeCycle { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Disposes of something when the run ends, after every node has been destroyed.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }

    /// <summary>Advances the game by one frame of 1/60 s.</summary>
    public void Step()
    {
        Clock.BeginFrame();
        SceneLoader.Step();
        Input.BeginFrame();
        LifeCycle.StartPending();
        Pointer.Dispatch();
        Raise(InputRead);
        while (Clock.BeginFixedStep())
        {
            LifeCycle.Run(Phase.FixedStep);
            Raise(FixedStepped);
            Scheduler.Resume(Moment.FixedStep);
        }

        LifeCycle.Run(Phase.Update);
        Scheduler.MakeDueCalls();
        Scheduler.Resume(Moment.Update);
        Tweens.Advance();
        LifeCycle.Run(Phase.Animate);
        LifeCycle.Run(Phase.LateUpdate);
        LifeCycle.Run(Phase.Layout);
        Scheduler.Resume(Moment.EndOfFrame);
        Raise(FrameEnded);
    }

    public void SetFocus(bool focused) => Broadcast(component => component.NotifyFocus(focused));

    public void SetBackground(bool inBackground) => Broadcast(component => component.NotifyBackground(inBackground));

    public void WarnLowMemory() => Broadcast(component => component.NotifyLowMemory());

    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        try
        {
            Broadcast(component => component.NotifyQuit());
            Root.Destroy();
            while (owned.TryPop(out var resource))
            {
                resource.Dispose();
            }
        }
        finally
        {
            current = null;
        }
    }

    static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(listener);
        }
    }

    void Broadcast(Action<Component> notify)
    {
        foreach (var component in Root.GetAllInChildren<Component>().Where(component => component.IsRunning))
        {
            Log.Guard(() => notify(component));
        }
    }
}
