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

    // Earning a level, the player gets the level-up popup over the panel, with a look-alike button where the panel has its own:
    // over a victory just as its buttons light up, and over an early defeat, whose buttons are in use, once it has grown enough.
    [Theory]
    [InlineData(true, 12, 0)]
    [InlineData(false, 4, 0.1f)]
    public void A_tap_as_the_level_up_pops_in_starts_no_ad_and_the_second_coins_still_come(bool won, int battleLevel, float late)
    {
        using var game = Finished(won, battleLevel: battleLevel, exp: 100_000).Until(() => LevelUpUI.Instance.Node.Active);
        var panel = Panel(won);
        game.Wait(late).Tap(panel.spinBtn.Node).Wait(0.5f);
        Assert.False(game.Sees("SkipAd"));

        game.Tap("Continue").Until("Double");
        int coins = PrefInfo.GetCoin();
        game.Tap("Double").WatchAd().Wait(1.5f);
        Assert.Equal(coins + panel.earnedCoin, PrefInfo.GetCoin());
        Assert.Contains("Ads_Rewarded_X2reward", game.Events());
        Assert.False(panel.Node.Active);
    }

    // Flying marks once froze on top of what opened over them: the level-up waits for them to land.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_up_opens_over_a_result_once_its_marks_have_landed(bool won)
    {
        using var game = Finished(won, exp: 100_000);
        int marksInFlight = -1;
        game.Until(() =>
        {
            marksInFlight = AttractorEffect.Instance.Node.GetAllInChildren<CoinCollect>().Count(mark => mark.IsRunning);
            return LevelUpUI.Instance.Node.Active;
        });
        Assert.Equal(0, marksInFlight);
    }

    // A player may still be hammering the bottom bar of the battle as it ends, in any shape of window.
    [Theory]
    [InlineData(true, 1920, 1080)]
    [InlineData(false, 1920, 1080)]
    [InlineData(false, 1440, 1080)]
    [InlineData(false, 2520, 1080)]
    public void No_button_of_a_result_lies_over_the_bottom_bar_of_the_battle(bool won, int width, int height)
    {
        using var game = Play.Begin(game => game.StartInBattle(12, prepare: () => Play.Reach(10)).Resize(width, height).UntilTheHud());
        var bar = GameUI.Instance.bottomTransform.GetAllInChildren<Button>().Where(button => button.IsRunning).ToList();
        var places = bar.ConvertAll(button => button.Node.WorldRect);
        Assert.NotEmpty(places);

        game.Do(won ? GameManager.Instance.WinShift : GameManager.Instance.LoseShift).Until(() => Panel(won).Node.Active).Wait(5);
        var buttons = Panel(won).Node.GetAllInChildren<Button>().Where(button => button.IsRunning).ToList();
        Assert.NotEmpty(buttons);
        Assert.DoesNotContain(buttons, button => places.Exists(place => place.Overlaps(button.Node.WorldRect)));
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
    static Play Finished(bool won, int seconds = 100, int battleLevel = 12, int playerLevel = 10, int exp = 0) =>
        Play.Begin(game => game
            .StartInBattle(battleLevel, prepare: () => Play.Reach(playerLevel, exp))
            .Do(won ? GameManager.Instance.WinShift : GameManager.Instance.LoseShift)
            .Until(() =>
            {
                GameManager.Instance.timeCounting = seconds;
                return Panel(won).Node.Active;
            }));
}
