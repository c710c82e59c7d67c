namespace Flagfall.Game;

/// <summary>How far an invasion has got. The save holds the number.</summary>
public enum OccupiedStat
{
    /// <summary>Not yet answered.</summary>
    Invading,

    /// <summary>Troops were sent, and the reward is still to be collected.</summary>
    Reclaiming,
}

/// <summary>One invasion of a land of the player.</summary>
public sealed class OccupiedArea
{
    /// <summary>In place of a time offset: the invasion starts now.</summary>
    public const float Now = -1;

    public readonly int landID;

    /// <summary>The invader: the country that the land belongs to on the map.</summary>
    public readonly int countryID;

    public readonly DateTime timeRegistered = Clock.Now;
    public OccupiedStat stats;

    /// <param name="timeOffset">The share of the time to reclaim the land that has already gone.</param>
    public OccupiedArea(int landID, int countryID, float timeOffset = Now)
    {
        (this.landID, this.countryID) = (landID, countryID);
        if (timeOffset != Now)
        {
            timeRegistered -= TimeSpan.FromMinutes(timeOffset * AutoInvadingSystem.Instance.expireReclaimTime);
        }
    }
}
