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
    public void A_battle_pays_what_its_level_and_time_earn(bool won, bool revenge, int level, int seconds)
    {
        using var game = Play.InBattle(level);
        AutoInvadingSystem.Instance.isOnRevenge = revenge;
        var tower = won ? GameManager.Instance.botController.tower : GameManager.Instance.playerController.tower;
        game.Do(() =>
        {
            GameManager.Instance.timeCounting = seconds;
            tower.DieNow();
        });
        game.Until(() => won ? ResultPanel.Instance.Node.Active : ResultPanelFail.Instance.Node.Active).Wait(5);

        Assert.Equal(Pay(won, revenge, level, seconds), PrefInfo.GetCoin());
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
