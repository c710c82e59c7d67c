using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Flagfall.Desktop;

/// <summary>A reason, fit for one line, why the game cannot run on this machine.</summary>
public sealed class HostException(string message) : Exception(message);

/// <summary>Runs the game in a window until the player leaves.</summary>
static class Host
{
    public static void Run(string? dataFolder, bool fullscreen)
    {
        NativeHeap.GiveLargeBlocksBack();
        using var window = new Window(App.Title, fullscreen);
        var options = new StageOptions
        {
            DataFolder = dataFolder is { Length: > 0 } ? Path.GetFullPath(dataFolder) : UsualDataFolder(),
            Seed = Random.Shared.Next(),
            SystemLanguage = SystemLanguage(),
            Attended = true,
        };
        using var app = App.TryStart(options, Report) ?? throw new HostException($"another copy is already using {options.DataFolder}.");
        SystemCulture.Tell();
        using var speakers = Speakers.TryOpen();
        Mixer.Current.Output = speakers;
        window.SetIcon(App.Icon);

        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        var events = new EventPump(window, app.Stage);
        var pacer = new Pacer();
        while (!app.Stage.QuitRequested)
        {
            events.Pump();
            window.FitScreen();
            for (int frames = pacer.WaitForFrames(); frames > 0; frames--)
            {
                app.Stage.Step();
            }

            window.Draw();
        }
    }

    // Leaving through the loop, as the window's close button does, lets the last frames' saves reach the disk.
    static unsafe void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    static void Report(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
        {
            Console.Error.WriteLine(entry.Message);
        }
    }

    static string UsualDataFolder() => SDL_GetPrefPath("", App.Title)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), App.Title);

    static unsafe string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string language = count > 0 ? PtrToStringUTF8(locales[0]->language) ?? "" : "";
        SDL_free(locales);
        return language;
    }

    /// <summary>Keeps the game at 60 frames a second on any monitor. A slow machine skips drawing, not frames, up to a bound.</summary>
    sealed class Pacer
    {
        const int MostFramesAtOnce = 5;

        /// <summary>In frames. A 60 Hz monitor's jitter stays inside it, so each refresh gets exactly one frame.</summary>
        const double Slack = 0.3;

        readonly Stopwatch watch = Stopwatch.StartNew();
        double framesRun;

        double Owed => watch.Elapsed.TotalSeconds * Time.FramesPerSecond - framesRun;

        public int WaitForFrames()
        {
            if (Owed < 1 - Slack)
            {
                SDL_DelayNS((ulong)(Math.Max(0, 1 - Owed) * 1e9 / Time.FramesPerSecond));
            }

            int due = Math.Max(1, (int)(Owed + Slack));
            framesRun += due;

            // Leaning towards the monitor's own beat keeps the two from drifting across a frame's edge.
            framesRun += Owed * 0.02;
            return Math.Min(due, MostFramesAtOnce);
        }
    }
}
