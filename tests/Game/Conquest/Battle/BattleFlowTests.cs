/*
 * Plays battles from their start to the pay-out and checks what they leave behind: land, level,
 * coins, history and the towers' state. Each test starts its own game through Play and then reads
 * the game's static instances by the short names of BattleTest, so nothing may be read before that
 * start. Fights are either fought out in full or cut short by hitting a tower or calling an end
 * directly. A fallen tower opens a wait, and the tests look at the game during that wait, after
 * it, and across a restart or replay.
 */
namespace Flagfall.Tests;

public sealed class BattleFlowTests : BattleTest
{
    [Fact]
    public void A_won_battle_takes_the_land_raises_the_level_and_pays()
    {
        using var game = Play.InBattle(level: 3);
        // The land has to be read before the fight, while it is still the one under attack.
        int land = Battle.currentAttackingCountry!.id;
        Assert.True(new Commander(game).Fight());
        int seconds = Battle.GetSecondPlayingGame();

        game.Until(() => ResultPanel.Instance.Node.Active);
        Assert.Equal(4, GameManager.BattleLevel);
        Assert.Contains(land, PrefInfo.GetOwnedLands());
        var log = Assert.Single(ResourceManager.Instance.battleLogList);
        Assert.Equal((0, land, true, true), (log.status, log.enemyID, log.kill > 0, log.summons > 0));
        // A win at level 3 is one step up, so a second pays 1.2 coins and the base is one start
        // plus one rate. After 60 seconds the remainder may be 70 to 72: the fraction is dropped,
        // and the clock is read a moment apart from the pay-out.
        Assert.InRange(Reward(game) - Battle.baseReward - Battle.baseRate, 1.2f * seconds - 2, 1.2f * seconds);
        Assert.Equal(["Level_003", "Level_Win_003", "Level_UpMMS_003", "Level_UpMMS_003"],
            game.Events().Where(name => name.EndsWith("003")));
    }

    [Fact]
    public void A_player_who_sends_nobody_loses_and_keeps_the_level()
    {
        using var game = Play.InBattle(level: 2);
        // The limit of 120 seconds lets the unhindered enemy walk over and bring the tower down;
        // two more seconds let the survivors take up their victory pose.
        game.Until(() => !Battle.isPlaying, 120).Wait(2);
        Assert.True(Ours.health.IsDead);
        Assert.Contains(Battle.enemiesUnit, unit => unit.model.Current().Name == "win");

        game.Until("Home");
        Assert.Equal((2, 1), (GameManager.BattleLevel, ResourceManager.Instance.battleLogList.Single().status));
        Assert.Equal([Play.France], PrefInfo.GetOwnedLands());
    }

    [Fact]
    public void A_tower_that_falls_during_the_end_wait_changes_nothing()
    {
        // The first blow wins the battle at level 2. The second blow, the fall of the home tower
        // and the direct call for a loss all come during the end wait, and after it there must be
        // one record with status 0, a win, and level 3.
        using var game = OnAnEmptyField();
        Theirs.GetHit(1_000_000);
        Theirs.GetHit(1_000_000);
        Ours.GetHit(1_000_000);
        Battle.LoseShift();
        game.Wait(7);
        Assert.Equal((3, 0), (GameManager.BattleLevel, ResourceManager.Instance.battleLogList.Single().status));
        Assert.False(ResultPanelFail.Instance.Node.Active);
    }

    [Fact]
    public void A_battles_outcome_is_kept_whole_till_its_result_and_a_game_closed_before_then_keeps_it_too()
    {
        using var game = OnAnEmptyField();
        int land = Battle.currentAttackingCountry!.id;
        Theirs.GetHit(1_000_000);
        game.Wait(2);
        // Two seconds in, the win is decided but not yet shown, so land, level and history must
        // all still be the old ones. A half-applied outcome would fail here.
        Assert.Equal([Play.France], PrefInfo.GetOwnedLands());
        Assert.Equal(2, GameManager.BattleLevel);
        Assert.Empty(ResourceManager.Instance.battleLogList);

        // The restart comes before any result panel, so what follows can only come from what was
        // saved when the tower fell.
        game.Restart();
        Assert.Equal([Play.France, land], PrefInfo.GetOwnedLands());
        Assert.Equal(3, GameManager.BattleLevel);
        Assert.Equal(land, Assert.Single(ResourceManager.Instance.battleLogList).enemyID);
    }

    [Fact]
    public void Nothing_pending_reaches_a_replayed_battle()
    {
        using var game = OnAnEmptyField(level: 4);
        // Leaves two things under way when the replay comes: a boss that has been called but has
        // not arrived, and an air strike already in flight.
        Bot.CallSecondBoss();
        game.Wait(0.6f).Do(Battle.playerController.TowerSkill).Wait(1.3f);
        Battle.Replay();
        var bystander = Dummy(0, forPlayer: false);
        game.Wait(7);
        // Seven seconds outlast both. A leftover boss would be a second enemy, and a leftover
        // strike would have hurt the bystander. The last line then waits for the new battle's own
        // first wave, which must come although spawning was stopped in the old one.
        Assert.Equal([bystander], Battle.enemiesUnit);
        Assert.Equal(0, DamageTo(bystander));
        game.Until(() => Battle.enemiesUnit.Count > 1, 1.2f);
    }

    /// <summary>
    /// Level 5 has a variant until it has been lost once. Revenge is fought on easier data: 12
    /// expects 9, and 2 expects 1, not a number below the first level.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, "VariantLevel/5")]
    [InlineData(5, true, false, "LevelData/5")]
    [InlineData(12, true, true, "LevelData/9")]
    [InlineData(2, false, true, "LevelData/1")]
    public void The_level_fought_follows_the_variant_and_revenge(int level, bool variantLost, bool revenge, string expected)
    {
        using var game = Play.InBattle(level, prepare: variantLost ? PrefInfo.SetUsedVarData5 : null);
        AutoInvadingSystem.Instance.isOnRevenge = revenge;
        // The level's data is chosen as a battle starts, so the revenge flag needs a replay to
        // take effect.
        Battle.Replay();
        Assert.Equal(Resources.Load<LevelData>(expected), Battle.levelData);
    }

    [Fact]
    public void The_air_strike_hits_every_foe_in_its_reach_once_and_no_friend()
    {
        using var game = OnAnEmptyField();
        game.Until("Skill", 50);
        float tower = Ours.Node.Position.X, marker = Ours.baseRange!.Position.X;
        // Two foes stand within reach, one of them just short of the marker; the third foe is
        // beyond it and the last unit is a friend.
        CommonUnit[] units =
            [Dummy(tower + 5, false), Dummy(marker - 0.8f, false, Guard), Dummy(marker + 3, false), Dummy(tower + 2, forPlayer: true)];
        game.Tap("Skill").Wait(4);
        int damage = UpgradeManager.Instance.GetSkillDmg();
        Assert.Equal([damage, damage, 0, 0], units.Select(DamageTo));
        // Dummies have no speed, so it was the strike that threw the guard over the marker. It
        // still took the damage just once.
        Assert.True(units[1].Node.Position.X > marker);
    }

    [Fact]
    public void A_tower_shows_its_damage_and_is_whole_again_in_the_next_battle()
    {
        using var game = OnAnEmptyField();
        string whole = Ours.healthText.Text;
        Ours.Setup(baseHealth: 1000);
        // The full 833 drops to 633, 583 and 333, which is 76, just under 70 and just under 40
        // percent. The last two hits thus land right below the points where the clip changes.
        foreach (var (damage, text, clip) in new[] { (200, "633/833", "idle1"), (50, "583/833", "idle1.1"), (250, "333/833", "lose1.2") })
        {
            Ours.GetHit(damage);
            Assert.Equal((text, clip), (Ours.healthText.Text, Ours.model.Current().Name));
        }

        game.Do(Battle.LoseShift).Wait(3).Do(Battle.Replay).Step(2);
        Assert.Equal((whole, "idle1", "flag"), (Ours.healthText.Text, Ours.model.Current().Name, Ours.flag.Current().Name));
        Assert.False(Ours.smoke2.IsPlaying);
    }

    static int Reward(Play game)
    {
        // Call this before the pay-out. It returns at the first change of the wallet, so the
        // reward has to arrive in one piece.
        int before = PrefInfo.GetCoin();
        game.Until(() => PrefInfo.GetCoin() != before);
        return PrefInfo.GetCoin() - before;
    }
}
