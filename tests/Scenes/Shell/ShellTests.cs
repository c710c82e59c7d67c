/*
 * Covers what lies around the levels: start-up timing, settings that outlive a restart, the
 * yes-or-no dialog, balances, pooled coins and stacked panels. Each test makes its own Play and
 * disposes of it through `using`, choosing whether to launch from the loader or begin on the map.
 * Saved state is checked by starting the same Play a second time.
 */
namespace Flagfall.Tests;

public sealed class ShellTests
{
    [Fact]
    public void The_loader_gives_way_to_the_main_scene_and_then_the_map_on_time()
    {
        using var game = new Play();
        game.Launch().Until(() => Instances.Find<Controller>() is not null);
        // The first frame on which a Controller is found. Both later ranges count from this
        // moment, so the waits must stay in this order.
        float arrived = Time.Now;
        Assert.InRange(arrived, 2.4f, 2.5f);

        game.Until(() => SelectCountryUI.Instance.Node.Active);
        Assert.InRange(Time.Now - arrived, 0.25f, 0.3f);
        game.Until(() => Controller.Instance.loadingCanvas.Enabled);
        Assert.InRange(Time.Now - arrived, 1.25f, 1.3f);
    }

    [Theory]
    [InlineData("de", "gm")]
    [InlineData("hi", "en")]
    [InlineData("sv", "en")]
    public void Only_the_first_run_follows_the_systems_language(string system, string code)
    {
        using var game = new Play { SystemLanguage = system };
        // The first start settles the language. The second runs with the system in French and must
        // keep what was settled, so "de" still gives "gm".
        game.Start().Stop().SystemLanguage = "fr";
        game.Start();
        Assert.Equal(code, Localization.Language);
    }

    [Fact]
    public void The_switches_and_the_language_are_kept()
    {
        using var game = Play.OnTheMap();
        // Music and Vibration are tapped and Sound is not, so only Sound stays on. Restarting
        // before the checks means that the values have to come from what was saved.
        game.Tap("Settings").Tap("Music").Tap("Vibration").Tap("Language").Wait(0.4f).Tap("ru").Wait(0.4f).Tap("Close").Restart();
        Assert.Equal((false, true, false), (MusicController.Music, SoundController.Sound, VibrationController.Vibration));
        Assert.Equal("ru", Localization.Language);
    }

    [Fact]
    public void A_question_answers_once_even_at_time_scale_zero_and_can_be_asked_again_while_it_closes()
    {
        using var game = Play.OnTheMap();
        int answers = 0;
        // At scale zero only what runs on unscaled time still moves, so the dialog must open,
        // answer and close without scaled time.
        Time.Scale = 0;
        YesNoPanel.Instance.Setup("?", () => answers++, "");
        var yes = game.Wait(0.5f).Locate("Yes");
        game.Tap(yes).Tap(yes);
        // Asked while the first question is closing. The total must be 1 + 10 = 11: a first
        // question answered twice would give 12, and a second one lost would give 1.
        YesNoPanel.Instance.Setup("?", () => answers += 10, "");
        game.Wait(1).Tap("Yes").Wait(0.5f);
        Assert.Equal((11, false), (answers, YesNoPanel.Instance.Node.Active));
    }

    [Fact]
    public void Everything_unlocked_sets_the_balances_and_offers_the_level_jump()
    {
        // The 9000 gems saved beforehand exceed the 5000 expected, which tells setting a balance
        // from merely raising it to a minimum.
        using var game = Play.Begin(game => game.WithFile("settings.json", """{ "build": "UnlockAll", "developerOverlays": true }""")
            .StartOnTheMap(prepare: () => PrefInfo.SetGem(9000)));
        Assert.Equal((5000, 500), (CoinManager.Instance.currentGem, CoinManager.Instance.currentHint));

        game.Tap("Settings").Tap("Field").Do(() => Input.Feed.Type("3")).Step(2).Tap("APPLY").Wait(2);
        Assert.True(LevelManager.Instance.IsShowingLevel);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_flying_coin_goes_back_to_its_pool_once_when_two_rewards_overlap(int secondKind)
    {
        using var game = Play.OnTheMap();
        var effect = AttractorEffect.Instance;
        effect.Setup(15, Vector2.Zero, 0, 0);
        game.Wait(0.7f).Do(() => effect.Setup(15, new(300), secondKind, secondKind)).Wait(2.5f);
        // Two bursts of 15 make 30, with none left under the effect itself.
        Assert.Equal((0, 30), (effect.Node.Children.Count, OneHitPool.GetPool(effect.key)!.Node.Children.Count));
    }

    [Fact]
    public void The_older_panel_stack_brings_back_the_panel_below()
    {
        using var game = Play.OnTheMap();
        var stack = SceneLoader.Current.AddChild("Older").Add<PanelController>();
        MyPanel[] panels = [.. Enumerable.Range(0, 3).Select(_ => stack.Node.AddChild("Panel").Hidden().Add<MyPanel>())];
        stack.ShowPanel(panels[0], PanelShow.OVER_CURRENT);
        // Refused because panel 0 is showing, and not kept for later: after two closes the stack
        // must be empty.
        stack.ShowPanel(panels[1], PanelShow.DONT_SHOW_IF_OTHERS_SHOWING);
        stack.ShowPanel(panels[2], PanelShow.OVER_CURRENT);
        stack.CloseCurrentPanel();
        Assert.Equal([true, false, false], panels.Select(panel => panel.Node.Active));
        stack.CloseCurrentPanel();
        Assert.False(stack.IsPanelShowing);
    }
}
