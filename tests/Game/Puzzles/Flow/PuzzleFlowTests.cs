/*
 * Plays the puzzle mode from its home screen through levels, packs, hints, lives and back to the
 * battles. Most tests start a game with Play, wait with UntilThePuzzle until a level can be
 * played, and then solve, lose, skip or leave it. What they check is split between the live
 * objects, reached through Flow and Map, and the saved progress, read through PrefInfo and Prefs.
 * Lose and PutHintAway hold the steps that several tests share, and both wait until the game takes
 * input again.
 */
namespace Flagfall.Tests;

public sealed class PuzzleFlowTests
{
    /// <summary>
    /// Looked up on each use, so that it follows the current instance after a restart.
    /// </summary>
    static GameController Flow => GameController.Instance;

    /// <summary>
    /// Needs a level to have been selected before; the null check is waived here.
    /// </summary>
    static LevelMap Map => LevelManager.Instance.selectedLevelMap!;

    static int Unlocked => PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    /// <summary>
    /// The first main-line level of the kind "tap". Lose needs a level whose solution also offers a
    /// wrong way, and this one does.
    /// </summary>
    static int TimedLevel => PuzzleCatalogue.MainLine.First(entry => entry.Kind.Name == "tap").Number;

    [Fact]
    public void A_level_that_the_battles_opened_shows_as_open_and_not_as_done()
    {
        using var game = Play.AtPuzzleHome(5, prepare: () =>
        {
            // Level 2 gets stats and stars, level 3 stats alone, and levels 1 and 4 nothing. The
            // select screen must tell won, skipped and merely opened levels apart from just these
            // records.
            PrefInfo.SetLevelStats(2, GameMode.Classic, 3, 1);
            PrefInfo.SetLevelStar(2, GameMode.Classic, 3);
            PrefInfo.SetLevelStats(3, GameMode.Classic, 3, 1);
        });
        game.Tap("Levels").Wait(0.5f);
        var tiles = SelectLevelPanel.Instance.listPages[1].listBtns;
        // Opened by battles, won, skipped, opened by battles.
        Assert.Equal(
            [(true, false, false), (false, true, true), (false, true, false), (true, false, false)],
            tiles.Take(4).Select(tile => (Shows(tile.openMark), Shows(tile.starSlots), Shows(tile.stars))));
        Assert.True(Shows(tiles[4].currentObj));

        static bool Shows(Node node) => node.ActiveInHierarchy;
    }

    [Fact]
    public void A_level_won_after_slips_shows_in_the_level_select_the_stars_that_the_win_showed()
    {
        int odd = PuzzleCatalogue.MainLine.First(entry => entry.Kind.Name == "odd").Number;
        using var game = Play.AtPuzzleHome(odd);
        // One wrong answer before the solution costs stars, but must not cost all of them.
        game.Tap("Play").UntilThePuzzle().Do(() => new PuzzlePlayer(game).Answer(right: false));
        game.Wait(1).Solve().Until("Next").Wait(3);
        var won = PuzzleWinPanel.Instance.Node.Subtree().Count(node => node.Name == "Star" && node.ActiveInHierarchy);
        Assert.InRange(won, 1, 2);

        game.Tap("Levels").Wait(0.8f);
        var tile = SelectLevelPanel.Instance.listPages[1].listBtns.Single(button => button.level == odd);
        // The win panel and the level select take their stars by different ways, so the count
        // shown at the win is the measure for the tile.
        Assert.Equal(won, tile.stars.Children.Count(star => star.ActiveInHierarchy));
    }

    [Fact]
    public void A_journey_through_the_whole_mode_ends_on_a_map_where_a_battle_still_works()
    {
        const int ChaptersBack = 3;
        // Winning this level and skipping the next adds 2, which puts the player exactly three
        // chapters past the timed level. Three taps on PreviousChapter then reach the chapter that
        // holds it.
        int first = TimedLevel + ChaptersBack * SelectLevelPanel.LevelsPerChapter - 2;
        using var game = Play.AtPuzzleHome(first);
        // Checked after every step of the journey: the music of the puzzles and that of the
        // battles must not sound together.
        game.Stepped += () => Assert.False(SoundManager.Instance.musicPlayer.IsPlaying && MusicController.instance.audiorSrc_1.IsPlaying);
        game.Tap("Play").UntilThePuzzle();
        Assert.False(game.Sees("Pause") || game.Sees("Attack"));

        game.Solve().Until("Next");
        Assert.Equal((first + 1, 3), (Unlocked, PrefInfo.GetTotalStar(GameMode.Classic)));
        Assert.InRange(PrefInfo.GetIQ(), 85.05f, 85.45f);

        // Taken after the win, so that only the 2 coins for the skip are measured.
        int coins = PrefInfo.GetCoin();
        game.Tap("Next").UntilThePuzzle().Tap("Skip").WatchAd().UntilThePuzzle();
        Assert.Equal((first + 2, first + 2, coins + 2), (Flow.currentLevel, Unlocked, PrefInfo.GetCoin()));
        // The event names the level that was skipped, not the one that follows it.
        Assert.Contains($"LEVEL_SKIP_{first + 1:000}", game.Events());

        game.Tap("Home").Until("Levels").Wait(0.5f).Tap("Levels").Wait(0.5f);
        for (int chapter = 0; chapter < ChaptersBack; chapter++)
        {
            game.Tap("PreviousChapter").Wait(0.6f);
        }

        var tile = SelectLevelPanel.Instance.listPages[1].listBtns.Single(button => button.level == TimedLevel);
        game.Tap(tile.Node).UntilThePuzzle().Tap("Hint").Wait(0.5f);
        // The single hint in stock is spent by this tap.
        Assert.Equal(0, PrefInfo.TotalHint());
        PutHintAway(game);

        Lose(game);
        Assert.True(game.Sees($"\"Level {TimedLevel}\""));
        // A loss takes one life and leaves the player on the same level, as the title seen above
        // shows.
        Assert.Equal(HeartManager.MAX_HEART - 1, HeartManager.Instance.currentHeart);

        game.Tap("Home").Wait(0.6f).Tap("Packs").Wait(0.5f).Tap("Pack0");
        for (int level = 0; level < PuzzleCatalogue.Packs[0].Levels.Length; level++)
        {
            game.UntilThePuzzle().Solve().Until("Next").Tap("Next");
        }

        game.Until("\"Done\"");
        // A whole pack was won, yet the main line keeps its level count and its 3 stars: packs are
        // booked apart.
        Assert.Equal((true, first + 2, 3), (Prefs.GetFlag("packDone_0"), Unlocked, PrefInfo.GetTotalStar(GameMode.Classic)));

        game.Tap("Close").Until("Map").Tap("Map").Until("Attack").Wait(2);
        Assert.False(SoundManager.Instance.musicPlayer.IsPlaying);
        // Leaving the puzzles has to give multi-touch back to the battles.
        Assert.True(Input.MultiTouch);
        game.Attack().Until("Spawn0").Tap("Spawn0").Wait(1);
        Assert.NotEmpty(GameManager.Instance.alliesUnit);
    }

    [Fact]
    public void A_loss_costs_a_life_and_starts_over_and_lives_come_back_with_the_clock()
    {
        int timed = TimedLevel;
        // With a single life, one loss is enough to run out.
        using var game = Play.AtPuzzleHome(Math.Max(2, timed), prepare: () => PrefInfo.SetHeart(1));
        game.Do(() => Flow.SetUp(timed, GameMode.Classic)).UntilThePuzzle();
        var (loaded, firstTry) = (Map, Map.content);
        game.Tap("Retry");
        // Retry keeps the loaded map and replaces only its content, so the old content must be
        // destroyed.
        Assert.Equal((loaded, true), (Map, firstTry!.IsDestroyed));

        Lose(game);
        Assert.Equal((0, timed, false), (HeartManager.Instance.currentHeart, Flow.currentLevel, Map.isFinished));

        game.Tap("Home").Wait(0.6f).Tap("Play").Wait(0.8f);
        // Without a life, Play opens the heart panel instead of a level.
        Assert.True(HeartPanel.Instance.Node.Active && !Flow.isPlaying);

        // The clock moves while the game is stopped, so lives must be worked out from saved time
        // at the next start. Half an hour takes the count from 0 to 5.
        game.Stop().MoveClock(TimeSpan.FromMinutes(30)).Start().OpenPuzzles().Tap("Play").UntilThePuzzle();
        Assert.Equal(5, HeartManager.Instance.currentHeart);
    }

    [Fact]
    public void Replays_and_skips_raise_the_level_once_and_stars_come_once()
    {
        using var stage = new Stage();
        Prefs.SetString("Stats_3_Classic", "");
        // Skipping a level first must not spoil its first win: level 1 still pays the full 30
        // below.
        LevelRecords.BookSkip(1, GameMode.Classic);
        // Books the wins in this order. A first win pays 30 and a repeat 2, giving 30, 2, 30, 2,
        // 30.
        int[] coins = [.. new[] { 1, 1, 2, 2, 3 }.Select(level => LevelRecords.BookWin(level, GameMode.Classic, 3))];

        Assert.Equal([30, 2, 30, 2, 30], coins);
        // Three different levels were won, so level 4 is open and 3 * 3 = 9 stars are kept; the
        // skip and the repeats add nothing.
        Assert.Equal((4, 9), (Unlocked, PrefInfo.GetTotalStar(GameMode.Classic)));
        // The first digit holds the stars and the second whether the level is open: level 3 is
        // won, 4 is open, 5 is still closed.
        Assert.Equal(["31", "01", "00"], new[] { 3, 4, 5 }.Select(level => PrefInfo.GetLevelStats(level, GameMode.Classic)));
        Assert.Equal(1, PrefInfo.GetTotalUnlockedLevel(GameMode.Ranked));
    }

    [Fact]
    public void After_the_last_level_play_goes_on_at_random_and_the_rating_is_asked_for_once()
    {
        using var game = Play.AtPuzzleHome(level: 9999);
        game.Tap("\"Level 275\"").UntilThePuzzle();
        foreach (int number in new[] { 276, 277 })
        {
            Flow.NextLevel();
            // Past the end, the level played is drawn from 1 to 273 while the number shown goes on
            // counting: 276, then 277.
            Assert.InRange(Flow.currentLevel, 1, 273);
            Assert.Equal(number, Flow.GetFakeLevel(false));
            Prefs.SetInt("level_show_rate", -1);
        }

        // Drops the -1 that the loop wrote, so that the rating falls back to its usual level.
        Prefs.Delete("level_show_rate");
        game.Do(() => Flow.SetUp(10, GameMode.Classic)).UntilThePuzzle().Solve().Until("Next").Tap("Next").Wait(0.5f);
        Assert.True(RatePanel.Instance.Node.Active);
        // Putting the rating off returns to the win panel, and the second tap on Next must move on
        // without asking again.
        game.Do(RatePanel.Instance.Later).Until("Next").Tap("Next").UntilThePuzzle();
        Assert.Equal((11, 1), (Flow.currentLevel, Prefs.GetInt("Rate")));
    }

    [Fact]
    public void A_pack_level_and_a_ranked_level_of_the_same_number_are_loaded_apart()
    {
        using var game = Play.AtPuzzleHome();
        game.Tap("Ranked").UntilThePuzzle();
        Flow.PlayPack(0, 8);
        Flow.NextLevelPack();
        var packLevel = Map;
        Flow.SetUp(1, GameMode.Ranked);
        // A map loaded for one mode must not be reused for another just because the level numbers
        // agree.
        Assert.NotSame(packLevel, Map);

        game.UntilThePuzzle().Solve().Until("Next");
        // The ranked win raises only the ranked count; the main line stays at the 2 it started
        // with.
        Assert.Equal((2, 2), (PrefInfo.GetTotalUnlockedLevel(GameMode.Ranked), Unlocked));
    }

    [Fact]
    public void Without_hints_an_ad_buys_one_and_the_level_goes_on_afterwards()
    {
        using var game = Play.AtPuzzleHome(prepare: () => PrefInfo.SetHint(0));
        game.Do(() => Flow.SetUp(TimedLevel, GameMode.Classic)).UntilThePuzzle();
        ((ZelquorLevelMap)Map).hintType = HintType.MatchTwo;
        game.Tap("Hint").Tap("Watch").SkipAd().Wait(0.3f);
        // A skipped ad gives no hint, and the open panel keeps time standing still.
        Assert.Equal(0, Time.Scale);

        game.Tap("Watch").WatchAd().Wait(1);
        Assert.Equal((true, 0, false), (HintPanel.Instance.Node.Active, Time.Scale, Flow.canTap));

        PutHintAway(game);
        // The hint from the ad is used at once, so the stock is back at 0 while the level records
        // one hint.
        Assert.Equal((1, 0, 1), (Time.Scale, PrefInfo.TotalHint(), Prefs.GetInt($"Hint{TimedLevel}")));
        game.Solve();
    }

    [Fact]
    public void A_double_tap_pays_for_one_hint_and_no_control_throws_a_win_away()
    {
        using var game = Play.AtPuzzleHome(prepare: () => PrefInfo.SetHint(5));
        game.Do(() => Flow.SetUp(TimedLevel, GameMode.Classic)).UntilThePuzzle();
        // Positions are taken while the controls are in view, because the later taps must land
        // there whatever covers them by then.
        Vector2[] controls = [game.Locate("Hint"), game.Locate("Retry"), game.Locate("Home")];
        // Both taps fall before the hint has opened. Only one may be paid for: 5 becomes 4.
        game.Tap(controls[0]).Tap(controls[0]).Wait(1);
        PutHintAway(game);

        new PuzzlePlayer(game).Perform(Map.content!.Get<LevelSolution>().Right());
        // Between the right answer and the end of the level lies a short gap. Retry or Home tapped
        // in it would throw the win away, so the taps below aim at just that moment.
        Assert.False(Map.isFinished);
        Array.ForEach(controls, control => game.Tap(control));
        game.Until("Next");
        Assert.Equal((4, 3), (PrefInfo.TotalHint(), PrefInfo.GetLevelStar(TimedLevel, GameMode.Classic)));
    }

    [Fact]
    public void The_welcome_greets_one_visit_and_comes_back_on_request()
    {
        using var game = Play.AtPuzzleHome();
        var welcome = Home.Instance.Node.Named("Welcome");
        Assert.True(welcome.Active);
        game.Tap("MoreHints").Until("GetHint").Tap("Close").Wait(0.5f);
        Assert.False(welcome.Active);
        game.Tap("Help").Wait(5);
        Assert.True(welcome.Active);

        // The restart builds new objects, so the node is looked up afresh instead of using
        // welcome.
        game.Restart().OpenPuzzles();
        Assert.False(Home.Instance.Node.Named("Welcome").Active);
    }

    [Fact]
    public void The_level_select_after_a_ranked_level_has_no_empty_chapter()
    {
        using var game = Play.AtPuzzleHome(level: 200);
        game.Tap("Ranked").UntilThePuzzle().Solve().Until("Next").Tap("Levels").Until("\"70\"", 1);
        // The chapter with level 70 is the last, so the next turn must wrap to the first and not
        // open a blank page.
        game.Tap("NextChapter").Until("\"Chapter 1\"", 1);
    }

    [Fact]
    public void The_level_select_wraps_round_turns_on_a_swipe_and_starts_no_locked_level()
    {
        using var game = Play.AtPuzzleHome();
        // Level 2 is the furthest one open, so a tap on 3 must do nothing.
        game.Tap("Levels").Wait(0.5f).Tap("\"3\"").Wait(0.5f);
        Assert.False(Flow.isPlaying);

        var tile = game.Locate("\"1\"");
        // The swipe begins and ends around the open level 1, which would start if the drag were
        // taken for a tap. Swipe and button follow without a pause, and together they turn back a
        // single chapter, from the first to the last.
        game.Drag(tile - new Vector2(45, 0), tile + new Vector2(45, 0)).Tap("PreviousChapter").Wait(1);
        Assert.False(Flow.isPlaying);
        Assert.True(game.Sees("\"Chapter 23\"") && game.Sees("\"275\"") && !game.Sees("\"276\""));
        game.Tap("NextChapter").Wait(0.6f).Tap("\"2\"").UntilThePuzzle();
    }

    [Fact]
    public void A_later_pack_asks_for_one_ad_and_the_offer_opens_all_even_past_its_count()
    {
        using var game = Play.AtPuzzleHome(level: 40, prepare: () =>
        {
            Prefs.SetFlag("Unlock_all_pack");
            // The count of ads is set beyond what the offer needs; one more ad must still open all
            // packs.
            Prefs.SetInt("UnlockPackCurAds", 5);
        });
        game.Tap("Packs").Tap("Pack2").Tap("Pack1").SkipAd();
        Assert.False(Flow.isPlaying);

        // After the ad is watched, the second visit to Pack1 starts without another.
        game.Until("Pack1").Tap("Pack1").WatchAd().UntilThePuzzle().Tap("Home").Wait(0.6f).Tap("Packs").Tap("Pack1").UntilThePuzzle();
        game.Tap("Home").Wait(0.6f).Tap("Packs").Tap("UnlockAll").WatchAd().Until("Pack4").Tap("Pack4").UntilThePuzzle();
        Assert.Equal(4, Flow.currentPack);
    }

    [Fact]
    public void The_transition_covers_a_load_and_a_zoom_does_not_outlive_its_level()
    {
        using var game = Play.AtPuzzleHome(prepare: () => Prefs.SetFlag("Remote_Internet2"));
        game.Tap("Play").Until(() => FadePanel.Instance.Node.Active);
        // While the fade is active the level must not be showing yet, or the player would see it
        // being loaded.
        Assert.False(LevelManager.Instance.IsShowingLevel);

        game.UntilThePuzzle().Do(() => CameraShake.Instance.ZoomIn(new(2, 1), 5)).Wait(1);
        Assert.Equal((new Vector2(2, 1), 5), (Camera.Main.Node.Position, Camera.Main.Size));
        // Retry comes while the camera is zoomed and shaking, and must bring it back to the middle
        // at size 6.
        game.Do(() => CameraShake.Instance.Shake(0.1f, 5)).Tap("Retry").Wait(0.2f);
        Assert.Equal((Vector2.Zero, 6), (Camera.Main.Node.Position, Camera.Main.Size));
    }

    [Fact]
    public void The_lose_panels_puzzle_leaves_the_battle_behind_and_no_invasion_breaks_in()
    {
        // Owning countries gives an invasion something to attack, and the long wait below gives it
        // time to come.
        using var game = Play.InBattle(level: 12, prepare: () => Array.ForEach(["Spain", "Italy"], country => Play.Own(country)));
        game.Do(GameManager.Instance.LoseShift).Until("Puzzle").Wait(1).Tap("Puzzle").UntilThePuzzle().Tap("Home").Wait(400);

        Assert.False(PanelManager.Instance.IsAnyDialogOpen || GameManager.Instance.battleField.Active);
        Assert.Equal((Vector2.Zero, 6), (Camera.Main.Node.Position, Camera.Main.Size));
        game.Tap("Play").UntilThePuzzle().Solve().Until("Next").Tap("Home").Until("Map").Tap("Map").Wait(1);
        Assert.True(WorldMapHandler.Instance.Node.Active);
    }

    [Fact]
    public void No_way_leads_to_the_puzzles_before_the_first_victory()
    {
        using var game = Play.OnTheMap(level: 1).Until("Attack");
        Assert.False(game.Sees("Challenge"));
        // A lost first battle must not offer the puzzle either; only a victory opens that way.
        game.Attack().Until("Spawn0").Do(GameManager.Instance.LoseShift).Until("Home").Wait(1);
        Assert.False(game.Sees("Puzzle"));
    }

    [Fact]
    public void A_preview_run_saves_each_level_and_moves_on()
    {
        using var game = Play.Begin(game => game.WithSetting("developerOverlays", "true").StartAtPuzzleHome());
        game.Tap("Play").UntilThePuzzle();
        Assert.Null(ScreenCapture.instance.GetPictureAndShowIt());

        // The pictures are taken as a frame is drawn, so a step has to follow before the file and
        // the size can be checked.
        game.Do(ScreenCapture.instance.TakePreviewScreenShot).Do(() => ScreenCapture.TakeScreenShot_Static(320, 400)).Step();
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "Resources/PreviewLevel/PreviewLevel_2.png")));
        Assert.Equal((3, new Vector2(320, 400)), (Flow.currentLevel, ScreenCapture.instance.GetPictureAndShowIt()?.Size));
    }

    static void Lose(Play game)
    {
        // The content is kept before losing, since Map.content points to the next attempt
        // afterwards and its destruction could not be seen.
        var attempt = Map.content!;
        // TakeWhile stops handing out wrong moves as soon as the level has ended, so that none of
        // them hits the new attempt.
        new PuzzlePlayer(game).Perform(attempt.Get<LevelSolution>().Wrong!().TakeWhile(_ => !Map.isFinished));
        game.Until(() => attempt.IsDestroyed).UntilThePuzzle();
    }

    /// <summary>
    /// Accepts a hint that opened no panel or has closed already; either way the level must take
    /// taps again.
    /// </summary>
    static void PutHintAway(Play game)
    {
        if (HintPanel.Instance.Node.Active)
        {
            game.Tap("Close").Wait(0.5f);
        }

        Assert.True(Flow.canTap);
    }
}
