namespace Flagfall.Game;

// Progress on the two tracks.
public static partial class PrefInfo
{
    const string IQKey = "IQ";
    const float FirstIQ = 85;

    public static int GetTotalUnlockedLevel(GameMode mode) => Math.Max(1, Prefs.GetInt(UnlockedLevelKey(mode), 1));

    public static void SetTotalUnlockedLevel(int total, GameMode mode) => Prefs.SetInt(UnlockedLevelKey(mode), total);

    public static int GetTotalStar(GameMode mode) => Prefs.GetInt($"TotalStar_{mode}");

    public static void SetTotalStar(int totalStar, GameMode mode) => Prefs.SetInt($"TotalStar_{mode}", totalStar);

    /// <summary>Two digits: the level's stars, then 1 when it is unlocked.</summary>
    public static string GetLevelStats(int level, GameMode mode) => Prefs.GetString($"Stats_{level}_{mode}", level == 1 ? "01" : "00");

    public static void SetLevelStats(int level, GameMode mode, int totalStar, int isUnlocked) =>
        Prefs.SetString($"Stats_{level}_{mode}", $"{totalStar}{isUnlocked}");

    public static int GetLevelStar(int level, GameMode mode) => Prefs.GetInt($"Star{level}_{mode}");

    /// <summary>Only ever raises the record.</summary>
    public static void SetLevelStar(int level, GameMode mode, int star)
    {
        if (star > GetLevelStar(level, mode))
        {
            Prefs.SetInt($"Star{level}_{mode}", star);
        }
    }

    /// <summary>
    /// The most stars the player has won the level with. The record above turns full at any win, so the level select reads
    /// this one; a level won before it was kept falls back on the record.
    /// </summary>
    public static int GetStarsWon(int level, GameMode mode) => Prefs.GetInt($"StarsWon{level}_{mode}", GetLevelStar(level, mode));

    /// <summary>Only ever raises it.</summary>
    public static void SetStarsWon(int level, GameMode mode, int stars)
    {
        if (stars > Prefs.GetInt($"StarsWon{level}_{mode}"))
        {
            Prefs.SetInt($"StarsWon{level}_{mode}", stars);
        }
    }

    public static float GetIQ() => Prefs.GetFloat(IQKey, FirstIQ);

    public static void SetIQ(float c) => Prefs.SetFloat(IQKey, c);

    // Spelled out, since the battle level is read every frame.
    static string UnlockedLevelKey(GameMode mode) => mode switch
    {
        GameMode.Classic => "TotalUnlockedLevel_Classic",
        GameMode.Ranked => "TotalUnlockedLevel_Ranked",
        _ => $"TotalUnlockedLevel_{mode}",
    };
}
