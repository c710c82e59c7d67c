using System.Runtime.CompilerServices;

namespace Flagfall.Playtest;

/// <summary>Something that a player would have noticed was wrong.</summary>
public sealed class PlayException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// The real game without a window, played through the pointer on a stepped clock. While it runs, the game's static
/// doors (<c>PrefInfo</c>, the instances) work on this thread. An exception in any component fails the step it happens in.
/// </summary>
public sealed partial class Play : IDisposable
{
    const float LongestStart = 15;

    readonly SteppedClock clock = new();
    readonly bool ownsFolder;
    readonly int seed;
    App? app;
    Exception? fault;
    int starts;

    /// <param name="dataFolder">By default a temporary one, which goes when the game is disposed of.</param>
    public Play(int seed = 1, string? dataFolder = null)
    {
        (this.seed, ownsFolder) = (seed, dataFolder is null);
        DataFolder = (dataFolder is null ? Directory.CreateTempSubdirectory("flagfall-") : Directory.CreateDirectory(dataFolder)).FullName;
    }

    /// <summary>Raised before every frame.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public string DataFolder { get; }

    public string SystemLanguage { get; set; } = "en";

    /// <summary>What the saves are written through, from the next start on.</summary>
    public Disk Disk { get; set; } = Disk.Real;

    public bool IsRunning => app is not null;

    /// <summary>The warnings and errors that the game has logged.</summary>
    public List<string> Complaints { get; } = [];

    StageOptions Options => new()
    {
        DataFolder = DataFolder,
        Seed = seed + starts,
        WallClock = clock,
        SystemLanguage = SystemLanguage,
        Disk = Disk,
    };

    /// <summary>Writes to the saves while the game is not running, through <c>Prefs</c> and <c>PrefInfo</c>.</summary>
    public Play Prepare(Action write)
    {
        Require(!IsRunning, "The saves can only be set while the game is not running.");
        using var stage = new Stage(Options);
        write();
        return this;
    }

    /// <summary>Puts a file into the data folder, such as settings.json.</summary>
    public Play WithFile(string name, string text)
    {
        File.WriteAllText(Path.Combine(DataFolder, name), text);
        return this;
    }

    /// <summary>Starts the game and waits until the loading cover is gone.</summary>
    public Play Start() => Launch().Until(() => App.IsReady, LongestStart, "the loading cover to go");

    /// <summary>Starts the game and leaves it before its first frame.</summary>
    public Play Launch()
    {
        Require(!IsRunning, "The game is already running.");
        app = App.TryStart(Options, Hear) ?? throw new PlayException($"Another copy of the game is using {DataFolder}.");
        starts++;
        return this;
    }

    public Play Stop()
    {
        app?.Dispose();
        app = null;
        ThrowIfFaulted();
        return this;
    }

    public Play Restart() => Stop().Start();

    public Play MoveClock(TimeSpan by)
    {
        clock.Advance(by);
        return this;
    }

    public Play Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond));
            Stepping?.Invoke();
            (app ?? throw new PlayException("The game is not running.")).Stage.Step();
            Stepped?.Invoke();
            ThrowIfFaulted();
        }

        return this;
    }

    /// <summary>Lets real seconds pass, whatever the game's time scale.</summary>
    public Play Wait(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Runs frames until something holds, and fails if it takes too long.</summary>
    public Play Until(Func<bool> done, float seconds = 30, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (int frame = 0; !done(); frame++)
        {
            if (frame >= seconds * Time.FramesPerSecond)
            {
                throw new PlayException($"Waited {seconds} s for {what}.\n{Look()}");
            }

            Step();
        }

        return this;
    }

    /// <summary>Does something to the game directly, in a chain of steps.</summary>
    public Play Do(Action action)
    {
        action();
        return this;
    }

    public Play Shot(string file, int width = 1600)
    {
        using var bitmap = Screenshot.Take(width);
        bitmap.SavePng(file);
        ThrowIfFaulted();
        return this;
    }

    /// <summary>Writes what would be heard to a WAV file, from now until the game stops.</summary>
    public Play Record(string file) => Do(() => Mixer.Current.Output = Stage.Current.Own(new WavRecorder(file)));

    public void Dispose()
    {
        app?.Dispose();
        app = null;
        if (ownsFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    static void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new PlayException(otherwise);
        }
    }

    void Hear(LogEntry entry)
    {
        fault ??= entry.Fault;
        if (entry.Level != LogLevel.Info)
        {
            Complaints.Add(entry.Message);
        }
    }

    void ThrowIfFaulted()
    {
        if (fault is { } thrown)
        {
            fault = null;
            throw new PlayException($"The game threw: {thrown}", thrown);
        }
    }

    /// <summary>A wall clock that moves only with the frames, from a fixed morning.</summary>
    sealed class SteppedClock : TimeProvider
    {
        DateTimeOffset now = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan by) => now += by;
    }
}
