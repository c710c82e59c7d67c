namespace Flagfall.Playtest;

/// <summary>
/// Whether the battle history and the store tell one story: every battle in the history has changed the store as well, and
/// the store holds no half of a battle's outcome. It may run one record ahead of the history, which is written just after it.
/// </summary>
public static class SaveAgreement
{
    /// <summary>What the history tells that the store lacks, or null when they agree.</summary>
    /// <param name="lands">The lands that the store holds.</param>
    /// <param name="level">The battle level that the store holds.</param>
    /// <param name="homeLands">The lands of the home country, which were never fought for.</param>
    public static string? Disagreement(IReadOnlyList<BattleLog> history, IReadOnlyCollection<int> lands, int level,
        IReadOnlyCollection<int> homeLands)
    {
        // A land is fought for again only once it is invaded or lost, so its first victory is no revenge, and gains a level.
        int firstVictories = history.Where(IsVictory).DistinctBy(battle => battle.enemyID).Count();
        if (level - 1 < firstVictories)
        {
            return $"the history has {firstVictories} lands won for the first time, and the store is at level {level}";
        }

        int lastVictory = history.ToList().FindLastIndex(IsVictory);
        if (lastVictory >= 0 && history[lastVictory].enemyID is var won && !lands.Contains(won)
            && !history.Skip(lastVictory + 1).Any(battle => battle.enemyID == won))
        {
            return $"the last victory in the history is over land {won}, which the store does not hold";
        }

        // Each land beyond the home was won in a battle that gained a level, in the same step.
        if (lands.Distinct().Count(land => !homeLands.Contains(land)) is var beyondHome && beyondHome > level - 1)
        {
            return $"the store holds {beyondHome} lands beyond its home at level {level}";
        }

        return null;
    }

    static bool IsVictory(BattleLog battle) => battle.status == (int)BattleLogStatus.Victory;
}
