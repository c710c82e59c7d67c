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

    // A level-up that came up as the player went for Home took the click, and Home then needed a second press: the level-up
    // comes before any button of the panel answers, and once it is done one press is enough.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_that_levels_up_shows_the_level_up_before_its_buttons_answer(bool won)
    {
        using var game = Finished(won, exp: 100_000);
        game.Until(() => game.Sees("Home") || LevelUpUI.Instance.Node.Active);
        Assert.True(LevelUpUI.Instance.Node.Active);

        game.Tap("Continue").Tap("Home").Until("Attack");
        Assert.False(Panel(won).Node.Active);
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

    public static TheoryData<string, int, string> OverTheBattle
    {
        get
        {
            var cases = new TheoryData<string, int, string>();
            foreach (var dialog in (string[])["victory", "defeat", "level-up coins", "level-up unit", "unit offer", "short of gold"])
            {
                foreach (var (width, language) in ((int, string)[])[(1920, "en"), (1440, "en"), (2520, "en"), (1920, "ar")])
                {
                    cases.Add(dialog, width, language);
                }
            }

            return cases;
        }
    }

    // A player may still be hammering the bottom bar of the battle as it ends, or as a dialog comes up in the middle of it,
    // and stop for a breath just as the dialog has come: in any shape of window and either way of reading, none of the
    // dialogs that come up then has a button over the bar.
    [Theory]
    [MemberData(nameof(OverTheBattle))]
    public void No_button_of_what_comes_up_over_a_battle_lies_over_its_bottom_bar(string dialog, int width, string language)
    {
        using var game = Play.Begin(game => game.StartInBattle(12, prepare: () =>
        {
            Play.Reach(10);
            PrefInfo.SetLanguage(language);
            Prefs.SetInt("FirstLang", 1);
        }).Resize(width, 1080).UntilTheHud());
        var bar = GameUI.Instance.bottomTransform.GetAllInChildren<Button>().Where(button => button.IsRunning).ToList();
        var places = bar.ConvertAll(button => button.Node.WorldRect);
        Assert.NotEmpty(places);

        Panel opened = dialog switch
        {
            "victory" => ResultPanel.Instance,
            "defeat" => ResultPanelFail.Instance,
            "unit offer" => UnlockUnitPanel.Instance,
            "short of gold" => CoinRewardPanel.Instance,
            _ => LevelUpUI.Instance,
        };
        if (dialog == "unit offer")
        {
            game.Do(() => UnlockUnitPanel.Instance.Setup(3, GameUI.Instance.spawnUnitButtons[3]));
        }
        else if (dialog == "short of gold")
        {
            game.Do(CoinRewardPanel.Instance.Setup);
        }
        else
        {
            bool won = dialog != "defeat";
            game.Do(won ? GameManager.Instance.WinShift : GameManager.Instance.LoseShift).Until(() => Panel(won).Node.Active).Wait(5);
        }

        if (opened is LevelUpUI levelUp)
        {
            game.Until(() => !levelUp.Node.Active).Do(() =>
            {
                PrefInfo.SetPlayerLevel(dialog == "level-up unit" ? 8 : 15);
                LevelUpUI.OwedRewards = 1;
                levelUp.Setup();
            });
        }

        var buttons = game.Wait(2.5f).Controls().ConvertAll(seen => seen.Button).FindAll(button => button.Node.IsAtOrBelow(opened.Node));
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
