namespace Flagfall.Tests;

public sealed class ResultPanelTests
{
    static (int Coins, int Exp) Earnings => (PrefInfo.GetCoin(), PrefInfo.GetPlayerExp());

    [Theory]
    [InlineData(true, 100, 35)]
    [InlineData(true, 500, 47)]
    [InlineData(false, 100, 17)]
    public void The_experience_shown_is_the_experience_granted(bool won, int seconds, int exp)
    {
        using var game = Finished(won, seconds);
        Assert.True(game.Wait(1).Sees($"\"{exp} EXP\""));
        Assert.Equal((0, 0), Earnings);
        game.Wait(3);
        Assert.Equal((Panel(won).earnedCoin, exp), Earnings);
    }

    [Fact]
    public void Coins_and_stars_each_reach_their_own_counter_on_the_panel_and_on_the_map()
    {
        using var game = Finished(won: true).Wait(2.5f);
        var flying = AttractorEffect.Instance;
        var marks = flying.Node.GetAllInChildren<CoinCollect>().Where(mark => mark.IsRunning);
        Assert.Equal(10, marks.Count(mark => mark.Renderer.Picture == Theme.Icon.Star));
        Assert.Equal(ResultPanel.Instance.levelIcon.Node.Position, flying.targetPos[1].Position);

        game.Until("Home").Tap("Home").Until("Attack");
        Assert.Equal(ChoosingComponentUI.Instance.levelIcon.Node.Position, flying.targetPos[1].Position);
    }

    [Fact]
    public void A_victory_cannot_be_left_before_its_rewards_are_in()
    {
        using var game = Finished(won: true).Wait(3.5f).Do(ResultPanel.Instance.Home);
        Assert.False(game.Sees("Home"));
        Assert.True(game.Wait(0.7f).Sees("Home"));
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Upgrade")]
    [InlineData("Puzzle")]
    [InlineData(null)]
    public void Leaving_a_defeat_at_once_or_quitting_loses_nothing(string? exit)
    {
        using var game = Finished(won: false);
        int coins = ResultPanelFail.Instance.earnedCoin;
        (exit is null ? game.Restart() : game.Tap(exit)).Wait(4);
        Assert.Equal((coins, 17), Earnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_coins_need_the_whole_ad_and_survive_leaving_early(bool won)
    {
        using var game = Finished(won).Wait(4.2f);
        int coins = Panel(won).earnedCoin;
        game.Tap("Double").SkipAd().Wait(1.5f);
        Assert.Equal(coins, PrefInfo.GetCoin());

        game.Tap("Double").WatchAd().Tap("Home").Wait(3);
        Assert.Equal(2 * coins, PrefInfo.GetCoin());
    }

    [Theory]
    [InlineData(120, false)]
    [InlineData(121, true)]
    public void Only_a_long_battle_suggests_upgrading(int seconds, bool suggested)
    {
        using var game = Finished(won: true, seconds);
        Assert.Equal(suggested, game.Until("Home").Sees("Upgrade"));
    }

    [Fact]
    public void The_first_victory_doubles_for_free_and_its_unit_waits_for_the_conquest()
    {
        using var game = Finished(won: true, battleLevel: 1, playerLevel: 1).Until("Double");
        Assert.False(game.Sees("Home"));

        game.Tap("Double").Until("UnlockFree");
        Assert.False(ResultPanel.Instance.Node.Active);
        game.Tap("UnlockFree").Until("Attack");
        Assert.Equal((2 * ResultPanel.Instance.earnedCoin, 1), (PrefInfo.GetCoin(), PrefInfo.GetUnitLevel(1)));
    }

    static BattleResultPanel Panel(bool won) => won ? ResultPanel.Instance : ResultPanelFail.Instance;

    /// <summary>A game whose result panel has just opened after a battle of some length.</summary>
    static Play Finished(bool won, int seconds = 100, int battleLevel = 12, int playerLevel = 10) => Play.Begin(game => game
        .StartInBattle(battleLevel, prepare: () => Play.Reach(playerLevel))
        .Do(won ? GameManager.Instance.WinShift : GameManager.Instance.LoseShift)
        .Until(() =>
        {
            GameManager.Instance.timeCounting = seconds;
            return Panel(won).Node.Active;
        }));
}
