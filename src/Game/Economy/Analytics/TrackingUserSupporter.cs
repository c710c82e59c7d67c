namespace Flagfall.Game;

/// <summary>Things that are counted over a player's whole life. A member's name is both its saved key and its event.</summary>
public enum TrackingUser
{
    User_Transient = 0,
    User_Reward_Troops = 1,
    User_Reward_AutoShield = 2,
    User_IAP = 3,
    User_Reward_Gold = 4,
}

/// <summary>Keeps the lifetime counters, and reports a milestone the one time that it is reached.</summary>
public static class TrackingUserSupporter
{
    public static int Get(TrackingUser kind) => Prefs.GetInt(kind.ToString());

    public static void Trigger(TrackingUser kind) => Prefs.SetInt(kind.ToString(), Get(kind) + 1);

    public static void TriggerAndLog(TrackingUser kind, int value)
    {
        Trigger(kind);
        if (Get(kind) == value)
        {
            FireBaseManager.Instance.LogEvent(kind.ToString());
        }
    }
}
