namespace Flagfall.Platform;

/// <summary>The preferences in which the device's services leave values for the game to read.</summary>
public interface INativePreferences
{
    string GetString(string key, string fallback);

    int GetInt(string key, int fallback);
}

/// <summary>Keeps them in the game's own store, under a prefix, so that they are as safe as the rest of the save.</summary>
sealed class StoredNativePreferences : INativePreferences
{
    public static string KeyOf(string key) => "Native." + key;

    public string GetString(string key, string fallback) => Prefs.GetString(KeyOf(key), fallback);

    public int GetInt(string key, int fallback) => Prefs.GetInt(KeyOf(key), fallback);
}
