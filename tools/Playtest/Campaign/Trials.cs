/*
 * Runs three extreme styles of play and reports each as a Finding: the target, whether it was met,
 * and what was measured. Every game starts from the caller's seed and is disposed of before the
 * next begins.
 */
namespace Flagfall.Playtest;

/// <summary>The players at the edges of the balance: one who does nothing, one who saves every coin, and one who has it all.</summary>
public static class Trials
{
    const int LastLevelForMisers = 15;
    const int FarLevel = 400;
    const float LongestIdleBattle = 400;

    public static Finding Idle(int seed)
    {
        int[] seconds = Array.ConvertAll([2, 3, 4, 6, 20, 100], level =>
        {
            using var game = Play.Begin(game => game.StartInBattle(level), seed);
            game.Until(() => !GameManager.Instance.isPlaying, LongestIdleBattle, $"the idle player's defeat at level {level}");
            // A battle that ends with the tower still standing gives -1, so one survivor among the
            // six levels pulls the minimum below zero and the target is missed.
            return GameManager.Instance.playerController.tower.health.IsDead ? (int)GameManager.Instance.timeCounting : -1;
        });
        return new("a player who sends no unit loses from level 2 on", seconds.Min() > 0, $"in {seconds.Min()} to {seconds.Max()} s");
    }

    public static Finding Miser(int seed, Habits habits)
    {
        using var game = new Play(seed);
        // Upgrades = false still lets Shopper.Wish choose units at level 0, so this player may
        // gain new kinds but no higher levels.
        new Conqueror(game, habits with { Upgrades = false }).Conquer(LastLevelForMisers);
        int reached = GameManager.BattleLevel;
        string target = $"a player who never upgrades is stopped by level {LastLevelForMisers}";
        return new(target, reached <= LastLevelForMisers, $"level {reached}");
    }

    public static Finding Veteran(int seed)
    {
        // Range takes a count as its second argument, so the levels run from 400 to 400 +
        // LastRound - 1.
        bool[] won = [.. Enumerable.Range(FarLevel, BattleLevels.LastRound).Select(level =>
        {
            using var game = Play.Begin(game => game.StartInBattle(level, prepare: Play.BuyEverything), seed);
            return new Commander(game).Fight();
        })];
        int wins = won.Count(win => win);
        return new($"a full army wins level {FarLevel} and the round after it", wins == won.Length, $"{wins}/{won.Length}");
    }
}
