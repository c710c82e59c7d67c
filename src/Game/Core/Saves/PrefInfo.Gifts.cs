namespace Flagfall.Game;

// What the player gets once a day: the login gift, the member gift and the free spin.
public static partial class PrefInfo
{
    public const string CurrentDailyIndexStr = "CurrentDailyIndex";
    public const string DayClaimed = "DayClaimed";
    public const string Complete7DayStr = "Complete7Day";
    public const string LastDayLoginStr = "LastDayLogin";

    const int LastGiftIndex = 6;
    const string MemberGiftKey = "LastRewardTime";
    const string LastSpinTimeKey = "LastSpinTime";

    /// <summary>Which of the week's gifts comes next, from 0.</summary>
    public static int CurrentDailyIndex() => Math.Clamp(Prefs.GetInt(CurrentDailyIndexStr), 0, LastGiftIndex);

    /// <summary>Books a claim: moves on to the next gift, or to a new week after the last.</summary>
    public static void SetCurrentDailyGiftIndex()
    {
        var endsWeek = CurrentDailyIndex() == LastGiftIndex;
        if (endsWeek && !Complete7Day())
        {
            SetComplete7Day();
        }

        Prefs.SetInt(CurrentDailyIndexStr, endsWeek ? 0 : CurrentDailyIndex() + 1);
        SetDayClaimed();
    }

    public static int GetDayClaim() => Prefs.GetInt(DayClaimed);

    public static void SetDayClaimed() => Add(DayClaimed, 1);

    public static bool Complete7Day() => Prefs.GetInt(Complete7DayStr) != 0;

    public static void SetComplete7Day()
    {
        MyDebug.Log("Complete 7 day");
        Prefs.SetFlag(Complete7DayStr);
    }

    public static string TimeLastDayLogin() => Prefs.GetString(LastDayLoginStr);

    public static void SaveTimeLastLogin(string time) => Prefs.SetString(LastDayLoginStr, time);

    public static string GetLastRewardVipTime() => Prefs.GetString(MemberGiftKey);

    public static void SetLastRewardVipTime(string s) => Prefs.SetString(MemberGiftKey, s);

    /// <summary>A player who never spun is taken to have spun a day ago, so that the first visit has its free spin.</summary>
    public static DateTime GetLastSpinTime()
    {
        if (SavedDate.Get(LastSpinTimeKey) is { } saved)
        {
            return saved;
        }

        var yesterday = Clock.Now.AddDays(-1);
        SetLastSpinTime(yesterday);
        return yesterday;
    }

    public static void SetLastSpinTime(DateTime time) => SavedDate.Set(LastSpinTimeKey, time);
}
