/*
 * Holds the coin, gem and hint balances and the state of the player's lives. The Set methods
 * overwrite a total, while AddCoin and AddGem change it by an amount through Add.
 */
namespace Flagfall.Game;

// Balances and lives.
public static partial class PrefInfo
{
    public const string LastDieTimeKey = "LastDieTime";

    const string CoinKey = "Coin";
    const string GemKey = "Gem";
    const string HintKey = "Hint";
    const string HeartKey = "Heart";
    const string UnlimitedHeartKey = "UnlimitedHeart";
    const int FirstHints = 1;
    const int FullLives = 5;

    public static int GetCoin() => Prefs.GetInt(CoinKey);

    public static void SetCoin(int total) => Prefs.SetInt(CoinKey, total);

    public static void AddCoin(int total) => Add(CoinKey, total);

    public static int GetGem() => Prefs.GetInt(GemKey);

    public static void SetGem(int c) => Prefs.SetInt(GemKey, c);

    public static void AddGem(int c) => Add(GemKey, c);

    public static int TotalHint() => Prefs.GetInt(HintKey, FirstHints);

    public static void SetHint(int currenHint) => Prefs.SetInt(HintKey, currenHint);

    /// <summary>
    /// This is the number of lives that counts as full, 5 unless stored otherwise, and GetHeart
    /// falls back on it.
    /// </summary>
    public static int TotalExtraLife() => Prefs.GetInt("TotalExtraLife", FullLives);

    /// <summary>
    /// Unlimited lives read as full without touching the stored count, which applies again once the
    /// flag is cleared. Otherwise a stored 3 gives 3, and -2 gives 0.
    /// </summary>
    public static int GetHeart() => IsUnlimited() ? TotalExtraLife() : Math.Max(0, Prefs.GetInt(HeartKey, TotalExtraLife()));

    public static void SetHeart(int c) => Prefs.SetInt(HeartKey, c);

    public static bool IsUnlimited() => Prefs.GetFlag(UnlimitedHeartKey);

    public static void SetUnlimited(int active) => Prefs.SetInt(UnlimitedHeartKey, active);

    /// <summary>
    /// Without a saved date this gives the current time and stores nothing, so each such call
    /// returns a later moment.
    /// </summary>
    public static DateTime GetLastDieTime() => SavedDate.Get(LastDieTimeKey) ?? Clock.Now;

    public static void SetLastDieTime(DateTime time) => SavedDate.Set(LastDieTimeKey, time);
}
