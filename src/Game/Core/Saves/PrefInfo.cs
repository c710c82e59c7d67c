using System.Collections.Concurrent;

namespace Flagfall.Game;

/// <summary>Every saved value that more than one feature uses: its key, its default and its encoding, split into files by topic.</summary>
public static partial class PrefInfo
{
    const string LanguageKey = "Language";
    const string DefaultLanguage = "en";
    const string UserIdKey = "UserID";
    const int FirstUserId = 1000;
    const int LastUserId = 9998;

    static readonly KeyFamily OneTimeEvents = new("CountingOnetimeFirebase_");

    public static bool isUsingNativeAds => Prefs.GetFlag("Native_Ads");

    public static bool IsFirstTimeRequestNativeAd() => Prefs.GetInt("FirstTimeRequestNativeAd") == 0;

    public static int GetCountingFirebase(int id) => Prefs.GetInt(OneTimeEvents[id]);

    public static void CountingFirebase(int id) => Add(OneTimeEvents[id], 1);

    public static int GetUserID()
    {
        if (Prefs.GetInt(UserIdKey) == 0)
        {
            Prefs.SetInt(UserIdKey, Rng.Range(FirstUserId, LastUserId + 1));
        }

        return Prefs.GetInt(UserIdKey);
    }

    public static string GetLanguage() => Prefs.GetString(LanguageKey) is { Length: > 0 } code ? code : DefaultLanguage;

    public static void SetLanguage(string lang) => Prefs.SetString(LanguageKey, lang);

    static void Add(string key, int amount) => Prefs.SetInt(key, Helper.SaturatingAdd(Prefs.GetInt(key), amount));

    /// <summary>Keys made of a prefix and a number. Each is built once, since some are read every frame.</summary>
    sealed class KeyFamily(string prefix)
    {
        readonly ConcurrentDictionary<int, string> keys = new();

        public string this[int id] => keys.TryGetValue(id, out var key) ? key : keys[id] = FormattableString.Invariant($"{prefix}{id}");
    }
}
