namespace Flagfall.Playtest;

/// <summary>How one game stood against one target of the balance.</summary>
public sealed record Finding(string Target, bool Met, string Measured);

/// <summary>What a whole campaign should be like for a sensible player.</summary>
public static class Targets
{
    /// <summary>Judges the campaign that has just ended on this thread.</summary>
    public static Finding[] Of(List<BattleRow> battles, string home)
    {
        int lessons = Play.Lessons.Count(TutorialController.Passed);
        int earlyLosses = battles.Count(battle => battle is { Level: <= 4, Won: false });
        var atFive = battles.FindAll(battle => battle.Level == GameManager.VariantLevel);
        float lost = 100f * battles.Count(battle => !battle.Won) / battles.Count;
        int streak = LongestLosingStreak(battles);
        int median = battles.Select(battle => battle.Seconds).Order().ElementAt(battles.Count / 2);
        int? allUnitsAt = battles.Find(battle => !battle.UnitLevels.Contains(0))?.Level;

        // Coins matter while they are spent as they come, and while there is much left to spend them on.
        var (atSixty, last) = (battles.Find(battle => battle.Level >= 60) ?? battles[^1], battles[^1]);
        return
        [
            new("the world is conquered", Conqueror.Owned >= 100, $"{Conqueror.Owned:0} % in {battles.Count} battles from {home}"),
            new("every tutorial is passed", lessons == Play.Lessons.Length, $"{lessons}/{Play.Lessons.Length}"),
            new("levels 1 to 4 are won at the first try", earlyLosses == 0, $"{earlyLosses} lost"),
            new("level 5 is lost, and then won with upgrades", atFive is [{ Kind: BattleRow.Variant, Won: false }, { Won: true }],
                string.Join('/', atFive.Select(battle => battle.Won ? "won" : "lost"))),
            new("10 to 30 % of the battles are lost", lost is >= 10 and <= 30, $"{lost:0} %"),
            new("at most four are lost in a row", streak <= 4, $"{streak}"),
            new("the median battle lasts 60 to 150 s", median is >= 60 and <= 150, $"{median} s"),
            new("all ten units are owned by level 40", allUnitsAt <= 40, allUnitsAt is null ? "never" : $"level {allUnitsAt}"),
            new("coins still matter at level 60", atSixty.Bought < 0.6f && last.Bought > atSixty.Bought + 0.2f,
                $"{atSixty.Bought * 100:0} % bought and {last.Bought * 100:0} % at the end"),
        ];
    }

    static int LongestLosingStreak(List<BattleRow> battles)
    {
        int streak = 0;
        return battles.Max(battle => streak = battle.Won ? 0 : streak + 1);
    }
}
