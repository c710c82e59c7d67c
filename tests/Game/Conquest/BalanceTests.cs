namespace Flagfall.Tests;

/// <summary>The corners of the balance. The whole of it is checked by the playtest tool's campaign.</summary>
public sealed class BalanceTests
{
    [Fact]
    public void A_newcomer_wins_four_battles_loses_the_fifth_and_wins_it_with_the_one_upgrade_of_its_lesson()
    {
        using var game = new Play();
        var player = new Conqueror(game, new() { Upgrades = false });
        player.Conquer(lastLevel: GameManager.VariantLevel);

        Assert.Equal([true, true, true, true, false, true], player.Battles.Select(battle => battle.Won));
        Assert.Equal([1, 2], player.Battles[^2..].Select(battle => battle.UnitLevels[0]));
    }

    [Fact]
    public void The_first_battle_outlasts_its_lessons_however_eagerly_it_is_fought()
    {
        using var game = Play.InBattle(level: 1, prepare: () => Play.Forget(Lesson.FirstBattle));
        while (GameManager.Instance.isPlaying && GameManager.Instance.timeCounting < 120)
        {
            if (!game.Wait(0.2f).FollowLesson() && game.Sees("Spawn0"))
            {
                game.Tap("Spawn0");
            }
        }

        Assert.True(GameManager.Instance.botController.tower.health.IsDead);

        // An army this eager may keep every foe out of the air strike's reach, and that lesson then waits for a later battle.
        Assert.True(TutorialController.Passed(Lesson.FirstBattle) || TutorialController.Instance.tut3Step4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_400_is_won_by_a_full_army_and_not_by_an_untrained_one(bool upgraded)
    {
        using var game = Play.InBattle(level: 400, prepare: upgraded ? Play.BuyEverything : () => Play.OwnUnits(10));
        Assert.Equal(upgraded, new Commander(game).Fight());
    }
}
