/*
 * Both getters hand their lookup to Read as a delegate, so that finding the native store, logging
 * and falling back on the caller's default happen in one place.
 */
namespace Flagfall.Game;

/// <summary>Reads what other code, such as the consent service, has left in the device's own preferences. It never fails.</summary>
public static class PlayerPrefsNative
{
    public static string GetString(string key, string defaultValue) =>
        Read(nameof(GetString), key, defaultValue, native => native.GetString(key, defaultValue));

    public static int GetInt(string key, int defaultValue) =>
        Read(nameof(GetInt), key, defaultValue, native => native.GetInt(key, defaultValue));

    /// <summary>
    /// The default comes back in two cases: no INativePreferences is registered, or the delegate
    /// throws. A caller therefore cannot tell a failed read from a missing key. The operation name
    /// serves only the error log.
    /// </summary>
    static T Read<T>(string operation, string key, T defaultValue, Func<INativePreferences, T> read)
    {
        if (Instances.Find<INativePreferences>() is not { } native)
        {
            Log.Info("remainMemory nullllll");
            return defaultValue;
        }

        try
        {
            var value = read(native);
            Log.Info($"SharePref {key} : {value}");
            return value;
        }
        catch (Exception error)
        {
            Log.Error($"PlayerPrefsNative {operation} is error: {error.Message}\n{error.StackTrace}");
            return defaultValue;
        }
    }
}
