namespace Flagfall.Game;

// What follows a main-line level: the next one, and after the last an endless run of random ones.
public sealed partial class GameController
{
    const string RateKey = "Rate";
    const string RateLevelKey = "level_show_rate";
    const int DefaultRateLevel = 10;
    const int SkipCoins = 2;

    /// <summary>The lowest level that endless play draws.</summary>
    public int randomIndex = 1;

    /// <summary>The player is asked for a rating once, after one classic level.</summary>
    public bool IsRatingDue => !ISPACK && currentMode == GameMode.Classic
        && currentLevel == Prefs.GetInt(RateLevelKey, DefaultRateLevel) && Prefs.GetInt(RateKey) == 0;

    /// <summary>Goes on from the current level, on the main line or in a pack.</summary>
    public void Continue()
    {
        if (!ISPACK)
        {
            NextLevel();
        }
        else if (IsLastOfPack)
        {
            BackToPacks();
        }
        else
        {
            NextLevelPack();
        }
    }

    public void NextLevel()
    {
        MyDebug.Log("NEXT LEVEL");
        currentEarnedCoin = 0;
        int count = levelManager.GetTotalLevel(currentMode);
        if (currentLevel < count && IsRatingDue)
        {
            Prefs.SetFlag(RateKey);
            Run(DoShowRate());
            return;
        }

        bool endless = currentLevel >= count
            || (PrefInfo.GetTotalUnlockedLevel(currentMode) >= count && Prefs.GetFlag(EndlessKey(currentMode)));
        if (endless)
        {
            AddFakeLv();
        }

        Prefs.SetFlag(EndlessKey(currentMode), endless);
        SetUp(endless ? RandomLevelIndex(currentMode) : currentLevel + 1, currentMode);
    }

    public IEnumerable<Wait> DoShowRate()
    {
        yield return Wait.Frame;
        SetUp(currentLevel + 1, currentMode);
    }

    /// <summary>Any level from <see cref="randomIndex"/> on, apart from the mode's last two.</summary>
    public int RandomLevelIndex(GameMode mode)
    {
        int choices = levelManager.GetTotalLevel(mode) - randomIndex - 1;
        if (choices > 0)
        {
            return randomIndex + Rng.Range(0, choices);
        }

        Log.Error("RandomIndex no valid!!! CHECK AGAIN");
        return 1;
    }

    /// <summary>Endless levels are numbered on from the last real one.</summary>
    public void AddFakeLv() => Prefs.SetInt(EndlessNumberKey(currentMode), Helper.SaturatingAdd(EndlessNumber(currentMode), 1));

    /// <summary>The classic level's number as the player counts it.</summary>
    public int GetFakeLevel(bool result)
    {
        int unlocked = PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);
        int count = levelManager.GetTotalLevel(GameMode.Classic);
        int number = EndlessNumber(GameMode.Classic);
        if (unlocked == count)
        {
            return Prefs.GetFlag(EndlessKey(GameMode.Classic)) ? number + 1 : number;
        }

        number = Math.Max(number, count);
        return unlocked < count || (number == count && result) ? currentLevel : number;
    }

    public void QuickSkip()
    {
        if (ISPACK)
        {
            BookPackLevel();
            Continue();
            return;
        }

        int skipped = currentLevel;
        LevelRecords.BookSkip(skipped, currentMode);
        CoinManager.Instance.AddCoin(SkipCoins);
        NextLevel();
        FireBaseManager.Instance.LogEvent($"LEVEL_SKIP_{FireBaseManager.GetLevel(skipped)}");
    }

    static string EndlessKey(GameMode mode) => $"RandomLevel{mode}";

    static string EndlessNumberKey(GameMode mode) => $"fakeLevel{mode}";

    int EndlessNumber(GameMode mode) => Prefs.GetInt(EndlessNumberKey(mode), levelManager.GetTotalLevel(mode));
}
