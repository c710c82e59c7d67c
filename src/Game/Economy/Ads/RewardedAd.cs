namespace Flagfall.Game;

/// <summary>The puzzle mode's rewards for ads, each of which reports itself to analytics.</summary>
public static class RewardedAd
{
    /// <summary>A developer's build skips every ad and every lock.</summary>
    public static bool IsWaived => MasterControl.Instance.adsState == AdsState.UnlockAll;

    /// <summary>Grants once the ad has been watched. The events are logged only when there really was one.</summary>
    public static void Offer(Action grant, params string[] events) => MasterControl.Instance.RewardForAd(() =>
    {
        grant();
        if (!IsWaived)
        {
            Array.ForEach(events, FireBaseManager.Instance.LogEvent);
        }
    });
}
