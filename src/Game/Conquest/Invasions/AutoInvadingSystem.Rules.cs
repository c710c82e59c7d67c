using System.Globalization;

namespace Flagfall.Game;

// The numbers that remote configuration may change, and the shield.
public sealed partial class AutoInvadingSystem
{
    const string DefaultRules = "7,5,120,8,3,2,2";
    const int DefaultProtectTime = 120;

    /// <summary>The battle level from which invasions start.</summary>
    public int levelActive;

    /// <summary>Minutes of play between two invasions.</summary>
    public int onlineInvadingTime;

    /// <summary>Minutes of absence that bring an invasion at the next start.</summary>
    public int offlineInvadingTime;

    /// <summary>Minutes that the player has to answer an invasion.</summary>
    public int expireReclaimTime;

    /// <summary>How many levels easier a revenge battle is.</summary>
    public int revengeLevel;

    public int maxInvading;
    public int maxInvadingPerSession;

    /// <summary>Minutes that a shield lasts.</summary>
    public int protectTime;

    // The stored time is asked about every frame, so it is parsed only when it changes.
    (string Text, DateTime? Time) shield = ("", null);

    public int ProtectHours => protectTime / 60;

    public void LoadRule()
    {
        int[] rules = Parse(Prefs.GetString("Protect_Territory", DefaultRules)) ?? Parse(DefaultRules)!;
        (levelActive, onlineInvadingTime, offlineInvadingTime, expireReclaimTime) = (rules[0], rules[1], rules[2], rules[3]);
        (revengeLevel, maxInvading, maxInvadingPerSession) = (rules[4], rules[5], rules[6]);
        protectTime = Prefs.GetInt("Auto_Shield", DefaultProtectTime);
    }

    public bool IsOnShield()
    {
        string stored = PrefInfo.GetShieldTime();
        shield = stored == shield.Text ? shield : (stored, SavedDate.Parse(stored));
        return Clock.Now - shield.Time < TimeSpan.FromMinutes(protectTime);
    }

    /// <summary>Starts the shield that an ad has paid for.</summary>
    public static void GrantShield()
    {
        PrefInfo.RegisterShield(SavedDate.Format(Clock.Now));
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_AutoShield, ReportedReward);
        FireBaseManager.Instance.LogEvent("Ads_Rewarded_AutoShield");
    }

    protected override void InitAwake() => LoadRule();

    static int[]? Parse(string text)
    {
        int[] values = [.. text.Split(',').Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out int value) ? value : -1)];
        return values.Length >= 7 && values.Min() >= 0 ? values : null;
    }
}
