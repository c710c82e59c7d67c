namespace Flagfall.Engine;

/// <summary>
/// The key-value store. Values change in memory at once and reach the disk a whole frame at a time, so a price and what it bought
/// are saved together. Main thread only.
/// </summary>
public sealed class PrefStore : IDisposable
{
    readonly Dictionary<string, PrefValue> values;
    readonly HashSet<string> changedKeys = [];
    PrefWriter? writer;

    /// <summary>An empty store that lives in memory only.</summary>
    public PrefStore() => values = [];

    PrefStore(string path, Action<string>? warn, Disk disk)
    {
        values = SafeFile.Read(path, PrefFile.Parse, warn) ?? [];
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

    /// <summary>Loads the folder's store. A damaged file is set aside with a warning, and its backup used.</summary>
    public static PrefStore Open(string folder, Action<string>? warn = null, Disk? disk = null) =>
        new(Path.Combine(folder, PrefFile.Name), warn, disk ?? Disk.Real);

    public bool Has(string key) => values.ContainsKey(key);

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

    /// <summary>Marks the values as fit to be saved.</summary>
    public void EndFrame()
    {
        if (changedKeys.Count > 0)
        {
            writer?.Commit(changedKeys, values);
        }

        changedKeys.Clear();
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

    PrefValue? Find(string key, PrefKind kind) => values.TryGetValue(key, out var value) && value.Kind == kind ? value : null;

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
