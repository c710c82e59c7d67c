namespace Flagfall.Game;

/// <summary>What winning or skipping a main-line level does to the saved progress.</summary>
public static class LevelRecords
{
    const int FullStars = 3;
    const int CoinsPerStar = 10;
    const int ReplayCoins = 2;

    /// <summary>Gives the coins that the win is worth.</summary>
    public static int BookWin(int level, GameMode mode, int stars)
    {
        bool isFirst = StateOf(level, mode) == 0;
        int newStars = isFirst ? stars : Math.Max(0, stars - PrefInfo.GetLevelStar(level, mode));
        if (isFirst)
        {
            PrefInfo.SetIQ(PrefInfo.GetIQ() + DrawIQGain(level));
        }

        PrefInfo.SetTotalStar(Helper.SaturatingAdd(PrefInfo.GetTotalStar(mode), newStars), mode);
        PrefInfo.SetLevelStar(level, mode, FullStars);
        PrefInfo.SetStarsWon(level, mode, stars);
        BookSkip(level, mode);
        return isFirst || newStars > 0 ? CoinsPerStar * newStars : ReplayCoins;
    }

    /// <summary>Marks a level as behind the player and opens the next. The first time, that raises the unlocked level by one.</summary>
    public static void BookSkip(int level, GameMode mode)
    {
        int state = StateOf(level, mode);
        if (state == 0)
        {
            PrefInfo.SetTotalUnlockedLevel(Helper.SaturatingAdd(PrefInfo.GetTotalUnlockedLevel(mode), 1), mode);
        }

        PrefInfo.SetLevelStats(level, mode, Math.Max(state, FullStars), 1);
        PrefInfo.SetLevelStats(level + 1, mode, StateOf(level + 1, mode), 1);
    }

    /// <summary>The level was won or skipped, rather than only opened by the battles that share its counter.</summary>
    public static bool IsBehind(int level, GameMode mode) => StateOf(level, mode) > 0;

    static int StateOf(int level, GameMode mode) => PrefInfo.GetLevelStats(level, mode) is [>= '0' and <= '9' and var digit, ..]
        ? digit - '0'
        : 0;

    static float DrawIQGain(int level) => level switch
    {
        < 100 => Rng.Range(0.35f, 0.45f),
        < 200 => Rng.Range(0.15f, 0.25f),
        _ => Rng.Range(0.05f, 0.10f),
    };
}
