namespace Flagfall.Tests;

/// <summary>What the wallet holds after a battle, worked out from the rule of the reward and the numbers in the data.</summary>
public sealed class BattlePayTests
{
    const int LongestPaidSeconds = 240;

    [Theory]
    [InlineData(true, false, 3, 45)]
    [InlineData(true, false, 30, 400)]
    [InlineData(false, false, 3, 45)]
    [InlineData(false, false, 12, 150)]
    [InlineData(false, false, 90, 239)]
    [InlineData(true, true, 12, 150)]
    [InlineData(false, true, 12, 150)]
    public void A_battle_pays_what_its_level_and_time_earn(bool won, bool revenge, int level, int seconds) =>
        Assert.Equal(Pay(won, revenge, level, seconds), Paid(won, revenge, level, seconds));

    // Worked by hand on a start of 100, 20 a level and a limit of 300, so that a slip shared by the rule and the sum above shows.
    [Theory]
    [InlineData(true, 3, 30, 156)] // 1.2 × 30 + (100 + 20)
    [InlineData(false, 3, 30, 54)] // 0.3 × (1.4 × 30 + (100 + 40)), the fraction dropped
    [InlineData(true, 3, 300, 408)] // only 240 seconds are paid
    [InlineData(true, 20, 30, 438)] // 4.6 × 30 + the limit
    public void A_battle_pays_what_the_rule_gives_on_small_numbers(bool won, int level, int seconds, int coins) =>
        Assert.Equal(coins, Paid(won, revenge: false, level, seconds, (100, 20, 300)));

    static int Paid(bool won, bool revenge, int level, int seconds, (int Start, int Rate, int Limit)? reward = null)
    {
        using var game = Play.InBattle(level);
        AutoInvadingSystem.Instance.isOnRevenge = revenge;
        var manager = GameManager.Instance;
        var tower = won ? manager.botController.tower : manager.playerController.tower;
        game.Do(() =>
        {
            (manager.baseReward, manager.baseRate, manager.baseLimit) = reward ?? (manager.baseReward, manager.baseRate, manager.baseLimit);
            manager.timeCounting = seconds;
            tower.DieNow();
        });
        game.Until(() => won ? ResultPanel.Instance.Node.Active : ResultPanelFail.Instance.Node.Active).Wait(5);
        return PrefInfo.GetCoin();
    }

    static int Pay(bool won, bool revenge, int level, int seconds)
    {
        if (revenge)
        {
            return won ? 2000 : 1000;
        }

        var (start, rate, limit) = Army.Reward;
        int steps = won ? level - 2 : level - 1;
        float coin = (steps * 0.2f + 1) * Math.Min(seconds, LongestPaidSeconds) + Math.Min(start + rate * steps, limit);
        return won ? (int)coin : (int)(coin * 0.3f);
    }
}
