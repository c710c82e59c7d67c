/*
 * Checks the home screen over the map: which buttons are shown, gifts, shield, queued popups,
 * invasions, the wait for troops and the zoom. Most tests prepare saved progress, open the map
 * with Play.OnTheMap, and then call Setup or SetupHome again, since the screen is refreshed in
 * this way on each visit. What must happen once, or must not be cut short, is checked by such a
 * repeated visit. Time is moved either by waiting or, for the shield, by shifting the clock.
 */
namespace Flagfall.Tests;

public sealed class HomeHudTests
{
    static ChoosingComponentUI Hud => ChoosingComponentUI.Instance;

    /// <summary>
    /// Challenge comes at level 2 and Shield at 7. Upgrade comes at 6, or already at 5 once that
    /// level has been lost.
    /// </summary>
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, false, "Challenge")]
    [InlineData(5, false, "Challenge")]
    [InlineData(5, true, "Challenge Upgrade")]
    [InlineData(6, false, "Challenge Upgrade")]
    [InlineData(7, false, "Challenge Upgrade Shield")]
    public void Buttons_appear_as_they_are_earned(int level, bool lostAtFive, string shown)
    {
        using var game = Play.OnTheMap(level: level, prepare: lostAtFive ? PrefInfo.SetUsedVarData5 : null);

        Assert.Equal(shown, string.Join(' ', ((string[])["Challenge", "Upgrade", "Shield"]).Where(name => Hud.Node.Named(name).Active)));
    }

    [Fact]
    public void Missed_member_gifts_are_caught_up_one_for_each_unit_within_reach()
    {
        using var game = Play.OnTheMap(prepare: () =>
        {
            PrefInfo.SetPlayerLevel(4);
            // Five and a half days away make five whole days of gifts.
            PrefInfo.SetLastRewardVipTime(SavedDate.Format(Clock.Now.AddDays(-5.5)));
        });

        // The visit that opened the map hands out three gifts, the next the remaining two, and the
        // third finds none left. Each is worth 10,000 coins and one Rage booster, so five days
        // make 50,000 and 5.
        foreach (int days in (int[])[3, 5, 5])
        {
            Assert.Equal((days * 10_000, days), (PrefInfo.GetCoin(), PrefInfo.NumBooster(2)));
            Hud.Setup();
        }
    }

    [Fact]
    public void The_shield_counts_down_and_comes_off_when_it_runs_out()
    {
        using var game = Play.OnTheMap(level: 8);
        PrefInfo.RegisterShield(SavedDate.Format(Clock.Now));

        game.MoveClock(TimeSpan.FromMinutes(30)).Step(2);
        // A shield lasts two hours, so 30 minutes leave just under 01:30:00. The last digit is
        // left open because a few frames have passed.
        Assert.StartsWith("01:29:5", Hud.protectingTimeText.Text);
        Assert.False(game.Sees("Shield"));

        // Together with the first 30 minutes this makes two hours, the very end of the shield.
        game.MoveClock(TimeSpan.FromMinutes(90)).Step(2);
        Assert.Equal("", PrefInfo.GetShieldTime());
        Assert.True(game.Sees("Shield"));
    }

    [Fact]
    public void Queued_popups_open_one_at_a_time_and_only_on_a_free_home_screen()
    {
        using var game = Play.OnTheMap();
        var opened = new List<int>();
        Hud.RegisterTask(() => opened.Add(1));
        Hud.RegisterTask(() => opened.Add(2));

        // Two reasons to hold popups back are tried in turn: a running invasion lesson and a
        // hidden home screen. Neither may open a popup or lose it from the queue.
        TutorialController.Instance.isPlayInvadedTut = true;
        Hud.ShowPopup();
        TutorialController.Instance.isPlayInvadedTut = false;
        Hud.Deactive();
        Hud.ShowPopup();
        Assert.Empty(opened);

        // Setting up the screen opens the first popup by itself; the second stays queued.
        Hud.Setup();
        Assert.Equal([1], opened);

        // Over a dialog the next one waits until that dialog has gone.
        SettingPanel.Instance.Show();
        Hud.ShowPopup();
        game.Step(2);
        Assert.Equal([1], opened);
        SettingPanel.Instance.Close();
        game.Wait(1);
        Assert.Equal([1, 2], opened);
    }

    /// <summary>
    /// Home does not count as a conquest. With Spain alone the first try fails, and it is not
    /// repeated when two more lands are won; with two lands it succeeds, and the next visit adds no
    /// second invasion.
    /// </summary>
    [Theory]
    [InlineData(0, "Spain")]
    [InlineData(1, "Spain", "Italy")]
    public void The_first_invasion_is_tried_once_and_needs_two_conquests(int invasions, params string[] conquests)
    {
        using var game = Play.OnTheMap(level: 7, prepare: () => Play.Own(conquests));

        game.Do(() => Play.Own("Germany", "Belgium")).Do(GameManager.Instance.SetupHome);
        Assert.Equal(invasions, AutoInvadingSystem.Instance.currentOccupiedAreas.Count);
    }

    [Fact]
    public void A_new_visit_does_not_cut_short_the_wait_for_troops()
    {
        using var game = Play.OnTheMap();

        // The wait is 12 seconds: Attack is still missing after 11 and there after 12.1. A Setup
        // that ended or restarted the wait would fail one of the two looks.
        game.Do(Hud.OnWaitSendTroop).Do(Hud.Setup).Wait(11);
        Assert.False(game.Sees("Attack"));
        Assert.True(game.Wait(1.1f).Sees("Attack"));
    }

    [Fact]
    public void A_zoom_button_looks_off_and_does_nothing_at_its_end_of_the_zoom()
    {
        using var game = Play.OnTheMap();
        // At the closest size zooming in is off, and with the whole map in view zooming out is.
        foreach (var (size, off, on) in new[] { (CameraController.ClosestSize, "ZoomIn", "ZoomOut"), (CameraController.WholeMapSize, "ZoomOut", "ZoomIn") })
        {
            game.ViewMap(Vector2.Zero, size).Wait(0.2f);
            Assert.True(game.Answers(on) && !game.Answers(off), $"at size {size}");
            var (offButton, onButton) = (Find(off), Find(on));
            Assert.True(offButton.LooksOff && !onButton.LooksOff, $"at size {size}");

            // Tapped by its place on the screen, since a button that is off does not answer to its
            // name.
            game.Tap(Canvas.ScreenPosition(offButton.Node)).Wait(0.5f);
            Assert.Equal(size, WorldMapHandler.Instance.cameraController.controlledCamera.Size);
        }

        static Button Find(string name) => Hud.Node.Named(name).Get<Button>();
    }

    [Fact]
    public void After_a_conquest_the_attack_button_looks_off_for_as_long_as_it_does_nothing()
    {
        // Puts the game in the state just after Belgium was won: the land is held as the current
        // one, the screen is hidden, and home is then set up again. Lands are numbered from 1,
        // hence the index one lower.
        using var game = Play.OnTheMap(prepare: () => Play.Own("Belgium")).Do(() =>
        {
            WorldMapHandler.Instance.onHolingComponent = Lands.All[Play.LandOf("Belgium") - 1];
            Hud.Deactive();
            GameManager.Instance.SetupHome();
        });
        var button = (SlabButton)Hud.attackButton;
        // Both taps go to this same place, so that the button's state alone decides what they do.
        var place = Canvas.ScreenPosition(button.Node);
        game.Until(() => Hud.Node.ActiveInHierarchy && !WorldMapHandler.Instance.IsPlayingCinematic, 10).Wait(0.2f);
        Assert.True(button.LooksOff);
        game.Tap(place).Wait(0.5f);
        Assert.False(PrefightPanel.Instance.Node.Active);

        // The look and the effect must change together: once the button no longer looks off, the
        // same tap opens the panel.
        game.Until(() => !button.LooksOff, 3).Wait(1).Tap(place).Wait(0.2f);
        Assert.True(PrefightPanel.Instance.Node.Active);
    }
}
