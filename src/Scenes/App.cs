namespace Flagfall.Scenes;

/// <summary>One run of Flagfall, from the loader on. A host feeds it input, steps it and draws it.</summary>
public sealed class App : IDisposable
{
    public const string Title = "Flagfall";

    readonly DataFolderLock folderLock;
    readonly LogFile log;

    App(StageOptions options, DataFolderLock folderLock, Action<LogEntry>? listener)
    {
        this.folderLock = folderLock;
        log = new(Path.Combine(options.DataFolder, "game.log"));
        Stage = new(options);
        Log.Written += entry => log.WriteLine($"{Clock.UtcNow:s}Z {entry.Level}: {entry.Message}");
        Log.Written += listener ?? delegate { };

        // Before anything reads them: dates of an earlier version, or from before the clock was set back.
        SavedDate.Settle(PrefInfo.DateKeys);
        Services.Start(options.DataFolder);
        DrawLayers.Define();
        if (Content.Exists($"strings/{PrefInfo.GetLanguage()}.json"))
        {
            Localization.Language = PrefInfo.GetLanguage();
        }

        SceneLoader.Register(LoaderScene.Name, LoaderScene.Build);
        SceneLoader.Register(nameof(MainScene), MainScene.Build);
        SceneLoader.Load(LoaderScene.Name);
    }

    public static Picture Icon => "title/icon";

    public Stage Stage { get; }

    /// <summary>Whether the main scene is up and its loading cover gone.</summary>
    public static bool IsReady => Instances.Find<Controller>() is { loadingCanvas.Node.Active: false };

    /// <summary>Starts the game on this thread; null when another copy is using the data folder.</summary>
    /// <param name="listener">Hears everything that goes into the log.</param>
    public static App? TryStart(StageOptions options, Action<LogEntry>? listener = null) =>
        DataFolderLock.TryAcquire(options.DataFolder, out var held) ? new(options, held, listener) : null;

    /// <summary>Starts the game in a data folder whose lock the caller took, and lets go of the lock when it ends.</summary>
    public static App Start(StageOptions options, DataFolderLock held, Action<LogEntry>? listener = null) => new(options, held, listener);

    public void Dispose()
    {
        Stage.Dispose();
        log.Dispose();
        folderLock.Dispose();
    }
}
