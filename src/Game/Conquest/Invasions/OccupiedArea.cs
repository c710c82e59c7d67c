namespace Flagfall.Game;

/// <summary>How far an invasion has come.</summary>
public enum OccupiedStat { Invading, Reclaiming }

/// <summary>One invasion of a land of the player.</summary>
public sealed class OccupiedArea
{
    public int landID;
    public int countryID;
    public OccupiedStat stats;
}
