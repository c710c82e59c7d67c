namespace Flagfall.Engine;

/// <summary>The running game's key-value store. A key that is missing, or holds another kind of value, reads as the fallback.</summary>
public static class Prefs
{
    static readonly PerRun<PrefStore> Opened = new(Open);

    /// <summary>Opened on first use, in the stage's data folder. A stage without one keeps its values in memory.</summary>
    public static PrefStore Store => Opened.Value;

    public static bool Has(string key) => Store.Has(key);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <summary>A flag is stored as 1 or 0.</summary>
    public static bool GetFlag(string key, bool fallback = false) => Store.GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetFlag(string key, bool value = true) => Store.SetInt(key, value ? 1 : 0);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    static PrefStore Open()
    {
        var stage = Stage.Current;
        var store = stage.Own(stage.Options.DataFolder is { Length: > 0 } folder ? PrefStore.Open(folder, Log.Warning, stage.Options.Disk) : new PrefStore());
        store.SaveFailed += error => Log.Error($"Cannot save, and will keep trying: {error.Message}");
        stage.FrameEnded += store.EndFrame;
        return store;
    }
}
