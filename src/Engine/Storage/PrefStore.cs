namespace Flagfall.Engine;

/// <summary>
/// The key-value store. Values change in memory at once and reach the disk a whole frame at a time, so a price and what it bought
/// are saved together. Main thread only.
/// </summary>
public sealed class PrefStore : IDisposable
{
    /// <summary>The longest text that the store takes in from outside. Anything longer is surely damage, and would slow every save.</summary>
    public const int LongestText = 64 * 1024;

    // Past this many, the values that cannot be read are counted rather than named, so that the log keeps what came before.
    const int UnreadValuesNamed = 20;

    readonly Dictionary<string, PrefValue> values;
    readonly HashSet<string> changedKeys = [];
    readonly List<(string Path, byte[] Bytes)> files = [];
    PrefWriter? writer;

    /// <summary>An empty store that lives in memory only.</summary>
    public PrefStore() => values = [];

    PrefStore(string path, Action<string>? warn, Disk disk)
    {
        values = SafeFile.Read(path, PrefFile.Parse, warn, lost: keptAs => LostFile = keptAs) ?? [];
        ReportUnread(warn);
        writer = new PrefWriter(path, values, disk);
    }

    /// <summary>
    /// Raised once, from <see cref="EndFrame"/> or <see cref="Dispose"/>, when the disk refuses. The store keeps trying. A file held
    /// by another program is first tried again quietly for a few seconds.
    /// </summary>
    public event Action<Exception>? SaveFailed;

    /// <summary>What <see cref="SaveFailed"/> was raised with, if it has been.</summary>
    public Exception? Failure { get; private set; }

    public bool HasFailed => Failure is not null;

    /// <summary>Where the saved file was put when neither it nor its backup could be read, so that the store began empty.</summary>
    public string? LostFile { get; private set; }

    /// <summary>Loads the folder's store. A damaged file is set aside with a warning, and its backup used.</summary>
    public static PrefStore Open(string folder, Action<string>? warn = null, Disk? disk = null) =>
        new(Path.Combine(folder, PrefFile.Name), warn, disk ?? Disk.Real);

    public bool Has(string key) => values.TryGetValue(key, out var value) && !value.IsUnread;

    public int GetInt(string key, int fallback = 0) => Find(key, PrefKind.Int)?.Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => Find(key, PrefKind.Float)?.Float ?? fallback;

    public string GetString(string key, string fallback = "") => Find(key, PrefKind.String)?.Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new(PrefKind.Int, Int: value));

    public void SetFloat(string key, float value) => Set(key, new(PrefKind.Float, Float: value));

    public void SetString(string key, string value) => Set(key, new(PrefKind.String, Text: value));

    public void Delete(string key)
    {
        if (values.Remove(key))
        {
            changedKeys.Add(key);
        }
    }

    public void DeleteAll()
    {
        changedKeys.UnionWith(values.Keys);
        values.Clear();
    }

    /// <summary>
    /// Writes a file of the game's own in one step with the store: it reaches the disk after the values of this frame, and never
    /// before them, so that the file tells of nothing that the store does not hold. A store in memory keeps no files either.
    /// </summary>
    public void SaveWithValues(string path, byte[] bytes)
    {
        if (writer is not null)
        {
            files.Add((Path.GetFullPath(path), bytes));
        }
    }

    /// <summary>Marks the values, and the files that go with them, as fit to be saved.</summary>
    public void EndFrame()
    {
        if (changedKeys.Count > 0 || files.Count > 0)
        {
            writer?.Commit(changedKeys, values, files);
        }

        changedKeys.Clear();
        files.Clear();
        ReportFailure();
    }

    /// <summary>Writes what is still unsaved and waits for it.</summary>
    public void Dispose()
    {
        EndFrame();
        writer?.Dispose();
        ReportFailure();
        writer = null;
    }

    PrefValue? Find(string key, PrefKind kind) =>
        values.TryGetValue(key, out var value) && value.Kind == kind && !value.IsUnread ? value : null;

    static string Describe(PrefKind kind) => kind switch
    {
        PrefKind.Int => "a whole number",
        PrefKind.Float => "a number",
        _ => "a text",
    };

    // A value that the file holds in the wrong form reads as missing, so that its reader's default is played; it stays in the file
    // as it was until the game stores the key anew. One too long to keep is dropped.
    void ReportUnread(Action<string>? warn)
    {
        var unread = values.Where(entry => entry.Value.IsUnread).ToList();
        foreach (var (key, value) in unread.Take(UnreadValuesNamed))
        {
            var fate = value.Text is { } json
                ? $"should be {Describe(value.Kind)} but holds {Shorten(json)}; the file keeps it, and its default is played"
                : $"is longer than {LongestText / 1024} KB; it is dropped and its default played";
            warn?.Invoke($"{PrefFile.Name}: \"{key}\" {fate}.");
        }

        if (unread.Count > UnreadValuesNamed)
        {
            var more = unread.Count - UnreadValuesNamed;
            warn?.Invoke($"{PrefFile.Name}: {more} more values cannot be read either; their defaults are played.");
        }

        foreach (var (key, _) in unread.Where(entry => entry.Value.Text is null))
        {
            values.Remove(key);
        }
    }

    static string Shorten(string json) => json.Length <= 40 ? json : $"{json[..37]}...";

    void Set(string key, PrefValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        changedKeys.Add(key);
    }

    void ReportFailure()
    {
        if (HasFailed || writer?.Failure is not { } error)
        {
            return;
        }

        Failure = error;
        SaveFailed?.Invoke(error);
    }
}
