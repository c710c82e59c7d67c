/*
 * Compares the player's balances, unit levels and lands with those that the last Check saw, and
 * throws a PlayException at a forbidden change. A passing call replaces what is remembered, so an
 * instance must follow a single game.
 */
namespace Flagfall.Playtest;

/// <summary>Fails as soon as the player is in debt, or has lost a unit's level or a land without cause.</summary>
sealed class SaveWatch
{
    readonly int[] unitLevels = new int[Army.Units.stats.Length];
    int[] balances = [];
    HashSet<int> lands = [];
    HashSet<int> invaded = [];

    public void Check()
    {
        int[] now = [PrefInfo.GetCoin(), PrefInfo.GetGem(), PrefInfo.TotalHint(), .. Enumerable.Range(0, 3).Select(PrefInfo.NumBooster)];
        // A debt from a damaged save may stay but not grow: from -5, -5 passes and -6 fails. The
        // first call has no earlier balances, so it compares nothing.
        if (balances.Zip(now).Any(balance => balance.Second < Math.Min(0, balance.First)))
        {
            throw new PlayException($"A balance has gone negative. Coins, gems, hints and boosters: {string.Join(", ", now)}.");
        }

        balances = now;
        for (int unit = 0; unit < unitLevels.Length; unit++)
        {
            int level = Math.Max(0, PrefInfo.GetUnitLevel(unit));
            unitLevels[unit] = level >= unitLevels[unit] ? level : throw new PlayException($"Unit {unit} fell to level {level}.");
        }

        HashSet<int> owned = [.. PrefInfo.GetOwnedLands()];
        // The invasions are those of the last call, because a land just lost may have left the
        // current list.
        if (lands.Except(owned).Except(invaded).ToList() is [var lost, ..])
        {
            throw new PlayException($"Land {lost} was lost without an invasion.");
        }

        (lands, invaded) = (owned, [.. PrefInfo.GetInvasions().Select(invasion => invasion.LandID)]);
    }
}
