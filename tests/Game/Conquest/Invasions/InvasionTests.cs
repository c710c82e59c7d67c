/*
 * Plays invasions of Spain through the running game's own buttons and then checks what the saved
 * preferences say about the land, the coins, the experience and the open invasion. Nearly all
 * tests start from Invaded, which hands an optional preparation step to the game's start, and then
 * chain taps, waits and clock moves. MoveClock brings deadlines closer without playing through
 * them, and the Wait after it gives the game time to react. The outcome is mostly compared as one
 * State tuple, so a land saved but paid for twice fails as surely as a land lost.
 */
namespace Flagfall.Tests;

public sealed class InvasionTests
{
    static readonly int Spain = Play.LandOf("Spain");

    static bool OwnsSpain => PrefInfo.GetOwnedLands().Contains(Spain);

    /// <summary>
    /// Everything is read anew on each use, so the tuple describes the moment of the assertion. An
    /// empty Open means that no invasion is waiting for an answer.
    /// </summary>
    static (int Coins, int Exp, bool Owned, string Open) State =>
        (PrefInfo.GetCoin(), PrefInfo.GetPlayerExp(), OwnsSpain, PrefInfo.GetInvadingCountry());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Troops_save_the_land_and_are_paid_for_once_by_a_tap_or_at_the_next_start(bool restart)
    {
        using var game = Invaded();
        // An unanswered invasion costs the land after eight minutes, so half an hour shows that
        // the troops have stopped the loss and that their reward waits to be collected.
        game.Tap("SOS").Tap("Troops").WatchAd().Wait(6).MoveClock(TimeSpan.FromMinutes(30)).Wait(1);
        if (!restart)
        {
            // The second tap comes right behind the first and must not collect the reward again.
            game.Tap("SOS").Tap("SOS").Wait(3);
        }

        // Without the taps, the first start pays and the second must add nothing. After the taps,
        // neither start may pay. Both ways end at 2000 coins and 20 experience.
        game.Restart().Restart();
        Assert.Equal((2000, 20, true, ""), State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unanswered_invasion_takes_the_land_when_its_time_or_the_run_ends(bool restart)
    {
        using var game = Invaded();
        game.MoveClock(TimeSpan.FromMinutes(7)).Wait(1);
        Assert.True(OwnsSpain);

        // The restart happens at seven minutes, before the deadline, so there the end of the run
        // alone takes the land. The other case reaches the full eight minutes.
        _ = restart ? game.Restart() : game.MoveClock(TimeSpan.FromMinutes(1));
        game.Until($"\"{Localization.Get("/InvadedReport/Mes2")}\"", 2).Tap("Close").Until("Attack", 2);
        Assert.Equal((0, 0, false, ""), State);
    }

    [Fact]
    public void The_land_is_not_lost_while_its_report_is_being_answered()
    {
        using var game = Invaded();
        // The report is opened first and the deadline passes while it is up. Sending troops from
        // it must still count, although twenty minutes have gone by.
        game.Tap("SOS").MoveClock(TimeSpan.FromMinutes(20)).Wait(1).Tap("Troops").WatchAd().Wait(6).Tap("SOS").Wait(3);
        Assert.Equal((2000, 20, true, ""), State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revenge_battle_decides_the_land_and_leaves_the_level_alone(bool win)
    {
        using var game = Invaded(() => Array.ForEach([0, 1, 2], unit => PrefInfo.SetUnitLevel(unit, 10)));
        game.Tap("SOS").Tap("Rescue").UntilTheHud();
        if (win)
        {
            // Only the winning case is played. In the losing one nobody gives orders, and the
            // generous limit of 600 below leaves the enemy time to win.
            Assert.True(new Commander(game).Fight());
            game.Until("Continue").Tap("Continue");
        }

        game.Until("Home", 600).Tap("Home").Wait(6);
        // The level is 9 after a win as well as after a defeat, so a revenge battle must not count
        // as progress through the classic levels.
        Assert.Equal((win, "", 9), (OwnsSpain, PrefInfo.GetInvadingCountry(), PrefInfo.GetTotalUnlockedLevel(GameMode.Classic)));
        // A defeat must leave the report open on its revenge-lost form. After a win that
        // combination must not be there.
        Assert.Equal(!win, InvadedReportUI.Instance is { Node.Active: true, lastPopup: InvadedReportUI.RevengeLostForm });
    }

    [Fact]
    public void A_revenge_battle_is_fought_against_the_invaded_land_whatever_the_map_held_before()
    {
        using var game = Invaded();
        var map = WorldMapHandler.Instance;
        var other = map.dataCouldPlay!;
        // If the map offered Spain itself, the checks below would pass even if the battle took its
        // land from the map's earlier choice.
        Assert.NotEqual(Spain, other.id);

        // The player picks another target, looks away from it, then answers the invasion.
        game.Do(() => map.HoldingEnemy(other.id - 1)).Wait(1).Drag(new Vector2(300, 0), Vector2.Zero).Wait(0.5f);
        game.Tap("SOS").Tap("Rescue").UntilTheHud().Wait(8);
        string skin = $"{Helper.GetSkin(Spain)}";
        Assert.Equal(Spain, GameManager.Instance.currentAttackingCountry?.id);
        Assert.True(game.Sees($"\"{Localization.ToUpper(map.GetCountryData(Spain)!.DisplayName)}\""), game.Look());
        Assert.Equal(skin, GameManager.Instance.botController.GetTower().model.Skin);
        // Assert.All accepts an empty list, so without this check the skin test would prove
        // nothing when no enemy has appeared yet.
        Assert.NotEmpty(GameManager.Instance.enemiesUnit);
        Assert.All(GameManager.Instance.enemiesUnit, unit => Assert.Equal(skin, unit.model.Skin));
    }

    [Fact]
    public void The_lessons_troops_answer_the_invasion_without_a_battle_and_the_map_then_attacks_what_it_shows()
    {
        // Forgetting the lesson makes it run again, and in it the troops go without an ad, hence
        // no WatchAd below.
        using var game = Invaded(() => Play.Forget(Lesson.Invaded));
        var map = WorldMapHandler.Instance;
        game.Wait(3).Tap("SOS").Until("Troops", 3).Tap("Troops").Wait(6);
        Assert.False(GameUI.Instance.ShowsBattle || PrefightPanel.Instance.Node.Active);
        Assert.True(OwnsSpain);

        // The next attack is an ordinary one, named on the versus screen before it starts.
        var shown = map.onHolingComponent ?? map.dataCouldPlay!;
        game.Until("Attack", 20).Tap("Attack").Wait(0.5f);
        Assert.Equal(shown.id, map.onHolingComponent?.id);
        Assert.True(game.Sees($"\"{Localization.Get(shown.PlaceKey)}\""), game.Look());
        game.UntilTheHud();
        Assert.Equal((shown.id, false), (GameManager.Instance.currentAttackingCountry?.id, AutoInvadingSystem.Instance.isOnRevenge));
    }

    [Fact]
    public void A_lost_land_is_not_reported_over_another_dialog_which_a_revenge_would_take_into_battle()
    {
        using var game = Invaded();
        // Nine minutes take the invasion past its deadline while the shop is open, so the loss is
        // due but its report has to wait.
        game.Tap("Shop").MoveClock(TimeSpan.FromMinutes(9)).Wait(1);
        Assert.False(InvadedReportUI.Instance.Node.Active);

        game.Tap("Close").Until("Rescue", 2).Tap("Rescue").UntilTheHud();
        // Spain stays lost until the revenge is won, and the shop must not have come along into
        // the battle.
        Assert.False(OwnsSpain || ShopPanel.Instane.Node.Active);
    }

    [Fact]
    public void Collecting_one_reward_does_not_take_the_marker_from_the_next_report()
    {
        // A second owned land gives the second invasion somewhere to strike besides Spain.
        using var game = Invaded(() => Play.Own("Switzerland"));
        game.Do(() => AutoInvadingSystem.Instance.RandomInvading(OccupiedArea.Now));
        var (first, second) = (PoolingSystem.Instance.SosHelping[0], PoolingSystem.Instance.SosHelping[1]);
        game.Do(first.OnTap).Tap("Troops").WatchAd().Wait(6);

        // The first tap collects the finished reward and the second opens the other report
        // straight away, while that collection may still be under way. The troops must then go to
        // the second marker.
        game.Do(first.OnTap).Do(second.OnTap).Wait(2).Tap("Troops").WatchAd().Wait(6);

        Assert.True(second.IsRewardReady);
        Assert.True(MusicController.instance.audiorSrc_1.IsPlaying);
    }

    [Fact]
    public void A_shield_holds_off_the_timer_until_it_runs_out()
    {
        using var game = Invaded(() => PrefInfo.SetLastLoginTime(SavedDate.Format(Clock.Now)));
        // The same length of waiting brings an invasion once the shield is gone, so the empty list
        // here is the shield's doing.
        game.Tap("Shield").Tap("Raise").WatchAd().Wait(320);
        Assert.Empty(PrefInfo.GetInvasions());

        // Moving the clock ends the shield, and the waits then bracket the timer: nothing after
        // 280, exactly one invasion by 305.
        game.MoveClock(TimeSpan.FromMinutes(120)).Wait(280);
        Assert.Empty(PrefInfo.GetInvasions());
        game.Wait(25);
        Assert.Equal(Spain, Assert.Single(PrefInfo.GetInvasions()).LandID);
    }

    [Fact]
    public void The_lesson_sends_troops_without_an_ad()
    {
        using var game = Invaded(() => Play.Forget(Lesson.Invaded));
        Assert.False(game.Sees("Attack"));
        var marker = game.Wait(3).Locate("SOS");
        // The lesson must keep the marker in place, so a drag of 120 each way may shift it by no
        // more than 10.
        game.Drag(marker + new Vector2(120, -120), Vector2.Zero).Wait(0.5f);
        Assert.InRange(Vector2.Distance(marker, game.Locate("SOS")), 0, 10);
        game.Tap("SOS").Until("Troops", 3).Tap("Troops").Wait(6).Tap("SOS").Wait(3);
        Assert.Equal((2000, 20, true, ""), State);
    }

    [Fact]
    public void The_lesson_does_not_start_on_an_invasion_that_is_already_answered()
    {
        using var game = Invaded();
        game.Tap("SOS").Until("Troops").Tap("Troops").WatchAd().Wait(6);
        Play.Forget(Lesson.Invaded);
        // The redraw gives the lesson its chance to start. Attack is hidden during the lesson, so
        // its appearance after the tap shows that none began.
        game.Do(WorldMapHandler.Instance.UpdateMap2).Wait(1).Tap("SOS").Until("Attack");
    }

    /// <summary>
    /// In a complete list of seven numbers the first sets the level and the fourth the minutes. A
    /// short list, a word among the numbers or an empty text gives 7 and 8, with no valid part
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("9,6,60,4,2,1,1", 9, 4)]
    [InlineData("9,6,60", 7, 8)]
    [InlineData("9,six,60,4,2,1,1", 7, 8)]
    [InlineData("", 7, 8)]
    public void Malformed_rules_give_the_default_ones(string rules, int level, int minutes)
    {
        using var game = Play.OnTheMap();
        Prefs.SetString("Protect_Territory", rules);
        // The game has already started when the text is saved, so the rules have to be loaded
        // again by hand.
        AutoInvadingSystem.Instance.LoadRule();
        Assert.Equal((level, minutes), (AutoInvadingSystem.Instance.levelActive, AutoInvadingSystem.Instance.expireReclaimTime));
    }

    [Fact]
    public void A_markers_countdown_and_cry_make_way_for_a_neighbours_ball()
    {
        using var game = Invaded();
        var marker = PoolingSystem.Instance.SosHelping.Single(marker => marker.Node.Active);
        var clock = marker.countdownText.Node;
        var cry = marker.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "Cry").Node;
        // The distance rules out the ball that stands at the marker itself.
        var neighbour = PoolingSystem.Instance.skeletonAnimations
            .First(ball => ball.Node.ActiveInHierarchy && Vector2.Distance(ball.Node.Position, marker.Node.Position) > 1).Node;
        float above = clock.WorldRect.Center.Y;
        Assert.True(above > marker.Node.Position.Y);

        // A ball just above the marker and one on the side of its cry.
        neighbour.Position = clock.WorldRect.Center - new Vector2(0, MapProps.BallSize / 2);
        game.Wait(0.2f);
        Assert.True(clock.WorldRect.Center.Y < marker.Node.Position.Y, "The countdown stays above.");
        Assert.False(clock.WorldRect.Overlaps(MapProps.BallArea(neighbour.Position)));

        neighbour.Position = cry.WorldRect.Center - new Vector2(0, MapProps.BallSize / 2);
        game.Wait(0.2f);
        Assert.False(cry.WorldRect.Overlaps(MapProps.BallArea(neighbour.Position)));

        // Once the way is clear again, they go back.
        neighbour.Position += new Vector2(0, 40);
        game.Wait(0.2f);
        // The height is compared with the one measured before any ball moved, so a countdown that
        // returns only part of the way fails.
        Assert.Equal(above, clock.WorldRect.Center.Y, 0.01);
    }

    static Play Invaded(Action? prepare = null) => Play.Begin(game => game.StartInvaded(prepare));
}
