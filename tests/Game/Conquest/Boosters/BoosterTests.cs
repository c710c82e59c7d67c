/*
 * Checks the three boosters of a battle: how they are paid for, what they do to units or food, and
 * that they stop with the battle. Begin opens a level 6 battle with the boosters owned and the
 * waves stopped, so the units on the field are those a test places. The tests tap the booster's
 * button and then compare the field at moments before, during and after the effect.
 */
namespace Flagfall.Tests;

public sealed class BoosterTests : BattleTest
{
    [Theory]
    [InlineData("Tornado", 0, 1000)]
    [InlineData("Meteor", 1, 1500)]
    [InlineData("Rage", 2, 2000)]
    public void A_booster_comes_from_the_stock_then_for_coins_and_then_not_at_all(string button, int id, int price)
    {
        // With one in stock and 1999 coins, the tornado's first use takes the stock, the second
        // takes 1000 coins, and the third finds 999, one coin short, and opens the coin panel.
        using var game = Begin(coins: 2 * price - 1, () => PrefInfo.AddNumBooster(id, 1));
        game.Tap(button).Wait(4);
        Assert.Equal((0, 2 * price - 1), (PrefInfo.NumBooster(id), PrefInfo.GetCoin()));
        game.Tap(button).Wait(4).Tap(button);
        Assert.Equal((0, price - 1), (PrefInfo.NumBooster(id), PrefInfo.GetCoin()));
        Assert.True(CoinRewardPanel.Instance.Node.Active);
        // Event names count from 1 while ids count from 0, so id 0 is logged as Use_Booster_01.
        // The refused third tap logs nothing.
        Assert.Equal(2, game.Events().Count(name => name == $"Use_Booster_0{id + 1}"));
    }

    [Fact]
    public void The_tornado_carries_an_enemy_back_and_keeps_the_meteor_out_meanwhile()
    {
        using var game = Begin(coins: 5000);
        var enemy = EnemyAt(-5);
        var victim = Dummy(-5.8f, forPlayer: true);
        // The disabled collider shows that the tornado has picked the enemy up. From then on it
        // must not hurt the victim it stood next to.
        game.Tap("Tornado").Tap("Meteor").Until(() => !enemy.col2D.Enabled).Wait(0.7f);
        int damage = DamageTo(victim);
        game.Wait(2.5f);
        Assert.Equal(damage, DamageTo(victim));
        // 5000 less the tornado's 1000: the meteor tapped meanwhile was neither used nor paid for.
        Assert.Equal(4000, PrefInfo.GetCoin());
        Assert.InRange(enemy.Node.Position.X, 5, Battle.botController.tower.Node.Position.X);
        Assert.True(enemy.col2D.Enabled);
    }

    [Fact]
    public void The_meteor_kills_in_the_middle_of_the_field_and_only_as_it_lands()
    {
        using var game = Begin(coins: 5000);
        var (left, right, far) = (EnemyAt(-2), EnemyAt(4), EnemyAt(10));
        game.Tap("Meteor").Wait(1.5f);
        // Placed in the middle of the blast area, but after the impact, so it has to survive along
        // with the one at 10, which is out of reach.
        var late = EnemyAt(0);
        game.Wait(3);
        Assert.Equal([far, late], Battle.enemiesUnit);
        Assert.All([left, right], unit => Assert.False(unit.Node.Active));
    }

    [Fact]
    public void Rage_doubles_food_for_fifteen_seconds()
    {
        using var game = Begin(coins: 2000);
        float usual = FoodInASecond();
        game.Tap("Rage");
        Assert.Equal(2 * usual, FoodInASecond(), tolerance: 0.1);
        // Measuring took one second of the fifteen, so the button shows 14. Another 14.1 seconds
        // bring the total just past the end.
        Assert.True(game.Sees("\"14\""));
        game.Wait(14.1f);
        Assert.Equal(usual, FoodInASecond(), tolerance: 0.1);
        Assert.True(game.Sees("\"2000\""));

        float FoodInASecond()
        {
            // Starting from an empty store makes the reading one second's growth.
            FoodManager.Instance.currentFood = 0;
            game.Wait(1);
            return FoodManager.Instance.currentFood;
        }
    }

    [Theory]
    [InlineData("Tornado")]
    [InlineData("Meteor")]
    public void A_strike_ends_with_its_battle(string button)
    {
        using var game = Begin(coins: 5000);
        // Leaves through the pause menu half a second after the tap, while the strike is still
        // running.
        game.Tap(button).Wait(0.5f).Tap("Pause").Tap("Home").Tap("Yes").Wait(0.1f);
        Assert.False(BoosterManager.Instance.IsStriking);
        Assert.Equal(Color.White, BoosterManager.Instance.background.Color);
    }

    /// <summary>
    /// The argument of Do is worked out after InBattle has returned, so Battle already belongs to
    /// the new game.
    /// </summary>
    static Play Begin(int coins, Action? prepare = null) => Play.InBattle(level: 6, coins, () =>
    {
        Play.OwnBoosters();
        prepare?.Invoke();
    }).Do(Battle.botController.StopSpawn);

    static CommonUnit EnemyAt(float x)
    {
        var unit = Play.Field(Swordsman, x, forPlayer: false);
        // Unlike a Dummy it keeps its usual health and attack, so that a meteor can kill it and it
        // can hurt a victim.
        unit.movement.speed = 0;
        return unit;
    }
}
