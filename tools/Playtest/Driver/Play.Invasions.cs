namespace Flagfall.Playtest;

// Games in which a land is invaded.
public sealed partial class Play
{
    /// <summary>
    /// Starts on the map after a long absence, with Spain and Italy conquered. The newest conquest is always spared,
    /// so it is Spain that is invaded.
    /// </summary>
    public Play StartInvaded(Action? prepare = null) => StartOnTheMap(level: 9, prepare: () =>
    {
        Own("Spain", "Italy");
        PrefInfo.SetLastLoginTime(SavedDate.Format(Clock.Now.AddHours(-3)));
        prepare?.Invoke();
    }).Wait(1.5f);
}
