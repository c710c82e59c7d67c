/*
 * Fetches the remote values once analytics is ready and copies them into Prefs, where the game
 * reads them. OnStart in the other half of the class runs FetchAndCopy, which waits for isReady,
 * then for a successful fetch, and only then activates and copies. CopyRemoteValues passes each
 * text through Copy to a storing method that parses and checks it. The first malformed value
 * throws and ends the copying, so the order of the copies decides which values still get through.
 */
using System.Globalization;

namespace Flagfall.Game;

// Remote values are copied into the key-value store once a run. Their readers only ever look there.
public sealed partial class FireBaseManager
{
    /// <summary>The rule that removes a native ad's place.</summary>
    public const string NoNativeAd = "0";

    const string NativeRulesKey = "Add_NativePosition";

    static readonly (string Key, int Value)[] OfferThresholds =
    [
        (PackManager.SurpriseTimes, 2),
        (PackManager.SurpriseMax, 1),
        (PackManager.SpecialTime1, 3),
        (PackManager.SpecialTime2, 3),
        (PackManager.SpecialMax, 2),
    ];

    static readonly string[] NumberLists =
        ["Unlock_Booster", "Gold_wingame", "Reward_losegame", "Gold_rewardads", "Pack_Starter", "Popup_SurpriseGift", "Popup_Show"];

    public string[] ruleNative = [NoNativeAd, NoNativeAd, NoNativeAd, NoNativeAd];
    public FetchStatus result;

    IEnumerable<Wait> FetchAndCopy()
    {
        yield return Wait.Until(() => isReady);
        Log.Info("Fetching data...");
        Services.RemoteValues.Fetch(OnFetched);
        // Only success ends this wait. After a failure nothing is copied, and the values stored in
        // earlier runs stay in force.
        yield return Wait.Until(() => result == FetchStatus.Success);
        Services.RemoteValues.Activate();
        try
        {
            CopyRemoteValues();
        }
        catch (FormatException error)
        {
            Log.Warning(error.Message);
        }
    }

    void OnFetched(FetchStatus status)
    {
        result = status;
        if (status != FetchStatus.Success)
        {
            Log.Info(status == FetchStatus.Failure ? "FAIL TO LOAD" : "PENDING");
        }
    }

    void CopyRemoteValues()
    {
        Copy("level_show_rate", StoreInt);
        // These thresholds are fixed in the code and not fetched. They are written on each run
        // that gets this far, over whatever was stored.
        foreach (var (key, value) in OfferThresholds)
        {
            Prefs.SetInt(key, value);
        }

        Copy("Auto_Shield", StoreInt);
        foreach (string key in NumberLists)
        {
            Copy(key, StoreFloats);
        }

        Copy("Protect_Territory", Prefs.SetString);
        Copy(NativeRulesKey, Prefs.SetString);
        // Read back from Prefs and not from the fetched text, so when the remote value is empty
        // the rules of an earlier run still apply. "1, 0" becomes "1" and "0", because the entries
        // are trimmed.
        if (Prefs.GetString(NativeRulesKey) is { Length: > 0 } rules)
        {
            ruleNative = rules.Split(',', StringSplitOptions.TrimEntries);
        }

        Copy("Native_Ads", StoreInt);
    }

    static void Copy(string key, Action<string, string> store)
    {
        string text = Services.RemoteValues.GetString(key);
        Log.Info($"Remote {key}: {text}");
        // An empty text counts as not set and leaves the stored value alone.
        if (text.Length > 0)
        {
            store(key, text);
        }
    }

    // Each whole number that comes from afar is a level, minutes of shield or a switch, none of which can be played below 0.
    static void StoreInt(string key, string text)
    {
        int number = Parse<int>(key, text, NumberStyles.Integer);
        Prefs.SetInt(key, number >= 0
            ? number
            : throw new FormatException($"The remote value \"{key}\" is below 0; it and those after it keep their stored values."));
    }

    static void StoreFloats(string key, string text)
    {
        // The whole list is parsed before anything is written, so one bad entry leaves the stored
        // list untouched. "10,20.5" under Gold_wingame is stored as Gold_wingame_0 = 10 and
        // Gold_wingame_1 = 20.5.
        float[] numbers = [.. text.Split(',').Select(entry => Parse<float>(key, entry, NumberStyles.Float))];
        for (int i = 0; i < numbers.Length; i++)
        {
            Prefs.SetFloat($"{key}_{i}", numbers[i]);
        }
    }

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on each device, whatever its decimal sign. A
    /// whole number too large for an int fails to parse, and IsFinite turns away the NaN and
    /// infinity that float parsing accepts.
    /// </summary>
    static T Parse<T>(string key, string text, NumberStyles style) where T : struct, INumberBase<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw new FormatException($"The remote value \"{key}\" is not a number; it and those after it keep their stored values.");
}
