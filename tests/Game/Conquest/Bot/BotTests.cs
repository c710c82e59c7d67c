/*
 * Checks how the enemy sends its units: the two bosses, the waves written as text, and the
 * generated levels. The boss tests play a real battle, bring about the event that calls a boss,
 * and then wait long enough for a wrong second one to show. The remaining tests parse waves and
 * levels without starting a game. Boss health is compared with the unit's base health, multiplied
 * and then raised to the level that BossLevel reads from the battle's rule.
 */
namespace Flagfall.Tests;

public sealed class BotTests : BattleTest
{
    [Fact]
    public void The_first_boss_comes_once_after_a_warning_and_throws_the_player_back()
    {
        using var game = Play.InBattle(level: 4);
        Dummy(Ours.Node.Position.X + 3, forPlayer: true, Guard);
        game.Until(() => GameUI.Instance.isWarningSift, 120);
        Assert.True(Bot.isWave3);
        game.Wait(2.9f);
        // The boss follows three seconds after the warning: none at 2.9, one at 3.2.
        Assert.Empty(Bosses());

        // Placed just before the boss arrives, on either side of the distance of about 10 within
        // which its arrival throws units back.
        var near = Dummy(Theirs.Node.Position.X - 9.9f, forPlayer: true, Guard);
        var far = Dummy(Theirs.Node.Position.X - 10.5f, forPlayer: true, Guard);
        game.Wait(0.3f);
        Assert.Equal((true, false), (near.movement.IsKnockingBack, far.movement.IsKnockingBack));
        var boss = Assert.Single(Bosses());
        Assert.Equal(UpgradeManager.UpgradedUnitStats(boss.Data.health * 2, BossLevel()), boss.health.maxHealth);
        game.Wait(45);
        Assert.Single(Bosses());
    }

    [Fact]
    public void Crowding_the_tower_calls_the_second_boss_and_no_first_boss_follows()
    {
        using var game = Play.InBattle(level: 4, prepare: () => PrefInfo.SetUnitLevel(Swordsman, 10));
        // The two swordsmen have to crowd the tower without felling it, or the battle would end
        // before the boss comes.
        Play.Fortify(Theirs);
        game.Until("Spawn0").Tap("Spawn0").Wait(0.5f).Until("Spawn0").Tap("Spawn0").Until(() => Bot.boss2Spawned, 60);
        game.Wait(3.1f);
        var boss = Assert.Single(Bosses());
        Assert.Equal(UpgradeManager.UpgradedUnitStats(boss.Data.health * 4, BossLevel()), boss.health.maxHealth);
        // Forty seconds give the first boss time to appear if the second had not ruled it out.
        game.Until("Pause", 2).Wait(40);
        Assert.False(Bot.boss1Spawned);
    }

    [Fact]
    public void A_level_without_a_boss_never_calls_one()
    {
        using var game = Play.InBattle(level: 3);
        // Two units at the tower are the crowd that calls a boss at level 4; level 3 has none to
        // call.
        Dummy(Theirs.Node.Position.X - 2, forPlayer: true);
        Dummy(Theirs.Node.Position.X - 2, forPlayer: true);
        game.Wait(70);
        Assert.Equal((true, false, 0), (Bot.isWave3, GameUI.Instance.isWarningSift, Bosses().Count));
    }

    [Fact]
    public void A_boss_that_comes_after_its_tower_has_fallen_falls_too_and_brings_no_waves()
    {
        using var game = OnAnEmptyField(level: 4);
        // The boss is due three seconds after the call, and the tower falls after one, so the boss
        // arrives in a battle already won.
        game.Do(Bot.CallSecondBoss).Wait(1).Do(Battle.WinShift).Wait(4.5f);
        Assert.Equal(UnitState.Die, Assert.Single(Battle.enemiesUnit).state);
        Assert.True(Battle.playingCamController._cineAtplay);
    }

    /// <summary>
    /// An entry reads count_slot_level, so 2_0_1 becomes two units of slot 0 at level 1. An empty
    /// wave, a double space or a missing part makes the whole wave null, and null is then compared
    /// with null.
    /// </summary>
    [Theory]
    [InlineData("2_0_1 1_10_3", "0:1 0:1 10:3")]
    [InlineData("", null)]
    [InlineData("2_0_1  1_1_1", null)]
    [InlineData("2_0", null)]
    public void A_wave_is_expanded_unless_it_is_malformed(string wave, string? spawns) => Assert.Equal(
        spawns?.Split(' '), BotController.GetInfoWave(wave)?.Select(entry => $"{entry.Slot}:{entry.Level}"));

    [Fact]
    public void Every_level_is_playable_differs_from_the_one_before_and_levels_off()
    {
        // The largest int stands for a player far beyond the list and shows that the numbers
        // neither overflow nor keep growing.
        foreach (int number in Enumerable.Range(1, 300).Append(int.MaxValue))
        {
            var level = BattleLevels.Level(number)!;
            Assert.NotEqual(BattleLevels.Level(number - 1), level);
            Assert.InRange(level.baseDist, 900, 1275);
            // An empty boss wave means a level without a boss. It is left out because GetInfoWave
            // gives null for it, which SelectMany can't walk through.
            string[] waves = level.wb == "" ? [level.w1, level.w2, level.w3] : [level.w1, level.w2, level.w3, level.wb];
            Assert.All(waves.SelectMany(wave => BotController.GetInfoWave(wave)!), entry =>
                Assert.True(entry.Slot < Army.Units.stats.Length && entry.Level is >= 1 and <= 14, $"Level {number} sends {entry}."));
        }
    }

    /// <summary>
    /// Works only in a level with a boss; without one GetInfoWave returns null.
    /// </summary>
    static int BossLevel() => BotController.GetInfoWave(Bot.spawnRule.wb)![0].Level;
}
