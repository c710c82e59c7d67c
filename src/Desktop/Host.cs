using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Flagfall.Desktop;

/// <summary>A reason, fit for one line, why the game cannot run on this machine.</summary>
/// <param name="onScreen">Whether a message box can show it: not when there is no display at all.</param>
public sealed class HostException(string message, bool onScreen = true) : Exception(message)
{
    /// <summary>
    /// Tells the player, on standard error for a terminal and in a message box for everyone else: a game started from
    /// a desktop has nowhere else to say why it did not open.
    /// </summary>
    public unsafe void Tell()
    {
        string text = $"{App.Title} cannot start: {Message}";
        Console.Error.WriteLine(text);
        if (onScreen)
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, App.Title, text, null);
        }
    }
}

/// <summary>Runs the game in a window until the player leaves.</summary>
public static class Host
{
    public static void Run(string? dataFolder, bool fullscreen)
    {
        NativeHeap.GiveLargeBlocksBack();
        string folder = dataFolder is { Length: > 0 } ? Path.GetFullPath(dataFolder) : UsualDataFolder();

        // A second copy says so before it opens a window of its own.
        using var folderLock = DataFolderLock.TryAcquire(folder, out var held) ? held
            : throw new HostException($"another copy is already using {folder}.");
        using var window = new Window(App.Title, fullscreen);
        var options = new StageOptions
        {
            DataFolder = folder,
            Seed = Random.Shared.Next(),
            SystemLanguage = SystemLanguage(),
            Attended = true,
        };
        using var app = App.Start(options, folderLock, Report);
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

    /// <summary>%APPDATA%\Flagfall on Windows, ~/Library/Application Support/Flagfall on macOS, and elsewhere the XDG data home's.</summary>
    static string UsualDataFolder() => SDL_GetPrefPath("", App.Title) ?? Path.Combine(Environment.GetFolderPath(
        OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData), App.Title);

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
