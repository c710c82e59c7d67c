/*
 * Checks what the store must keep through restarts, changes of culture or clock, and a failing
 * disk. The first tests cover the land lists and SavedDate, which reads dates in old culture-bound
 * forms and writes one lasting form. The middle ones start whole games on such dates and look at
 * the gifts, shield, spins and lives that depend on them. The last ones obstruct or damage
 * prefs.json and check the retries and the warning. Tests may set the current culture freely, as
 * Dispose puts it back.
 */
using System.Globalization;
using System.Threading;

namespace Flagfall.Tests;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each test, so this holds the culture from before the test body
    /// ran.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void Land_and_invasion_lists_match_whole_entries_and_skip_malformed_ones()
    {
        using var game = Play.OnTheMap();
        Prefs.SetString("HavingCountry", "5_15_x__-3_5_51");
        Prefs.SetString("InvadingCountry", "15:2:0,5:2:0,5:x:0,7:7,8:1:9,5:3:0,");

        // Both entries that are exactly 5 go, while 15 and 51 stay. Rewriting the list also drops
        // the word, the blank and the negative id.
        PrefInfo.RemoveHavingCountry(5);
        PrefInfo.AddHavingCountry(7);
        PrefInfo.EditInvadingCountry(new(5, 2, 0) { stats = (OccupiedStat)1 });
        // The saved entry has 0 as its last field and the argument 1, yet it is removed: the first
        // two fields alone identify an invasion.
        PrefInfo.RemoveInvadingCountry(new(5, 3, 0) { stats = (OccupiedStat)1 });

        Assert.Equal("15_51_7_", PrefInfo.GetHavingCountry());
        // Of the entries not named in a call, 5:x:0, 7:7 and 8:1:9 vanish too, as they are
        // malformed or out of range.
        Assert.Equal("15:2:0,5:2:1,", PrefInfo.GetInvadingCountry());
    }

    /// <summary>
    /// Day and month differ and are both below 13, so a reading that swaps them gives a valid but
    /// wrong date, the 3rd of April.
    /// </summary>
    static readonly DateTime Morning = new(2030, 3, 4, 8, 30, 6);

    // The same morning as earlier versions wrote it, each in the culture named in the comment.
    [Theory]
    [InlineData("3/4/2030 8:30:06\u202FAM")] // en-US
    [InlineData("3/4/2030 8:30:06 AM")] // en-US, on a runtime that put a plain space before AM
    [InlineData("04.03.2030 08:30:06")] // de-DE, ru-RU
    [InlineData("4/3/2573 08:30:06")] // th-TH, in the Buddhist era
    [InlineData("29\u200F\u200F/10\u200F\u200F/1451 \u0628\u0639\u062F \u0627\u0644\u0647\u062C\u0631\u0629 8:30:06 \u0635")] // ar-SA, Hijri
    [InlineData("4.03.2030 08:30:06")] // tr-TR
    [InlineData("04/03/2030 08:30:06")] // fr-FR, it-IT, pt-BR, vi-VN
    [InlineData("4/3/2030 8:30:06")] // es-ES
    [InlineData("4/3/2030 8:30:06 am")] // hi-IN
    [InlineData("2030/03/04 8:30:06")] // ja-JP
    [InlineData("2030. 3. 4. \uC624\uC804 8:30:06")] // ko-KR
    [InlineData("04/03/2030 08.30.06")] // id-ID
    [InlineData("03/04/2030 08:30:06")] // invariant
    [InlineData("2030-03-04T08:30:06")] // invariant, where a culture could not read its own text back
    public void A_date_in_an_earlier_form_reads_as_written_under_every_culture(string text)
    {
        foreach (string reading in new[] { "en-US", "de-DE", "th-TH", "ar-SA", "tr-TR", "fr-FR", "ja-JP", "" })
        {
            CultureInfo.CurrentCulture = new(reading);
            // The second argument is the present, 18:30 on the same day. It settles the ambiguous
            // texts: the 3rd of April has not come yet, so only the 4th of March can be meant.
            Assert.Equal(Morning, SavedDate.Parse(text, Morning.AddHours(10)));
        }
    }

    [Fact]
    public void The_lasting_form_is_one_for_every_culture_and_nonsense_reads_as_nothing()
    {
        // This culture uses the Hijri calendar by default, so a format that followed it would
        // write the year as 1451.
        CultureInfo.CurrentCulture = new("ar-SA");
        Assert.Equal("2030-03-04T08:30:06.0000000", SavedDate.Format(Morning));
        // Seven decimals hold single ticks, so a time of day with 1,234,567 extra ticks comes back
        // unchanged.
        Assert.Equal(Morning.AddTicks(1234567), SavedDate.Parse(SavedDate.Format(Morning.AddTicks(1234567))));
        // Some of these are well-formed dates, but the first and last days of the calendar count
        // as no date at all.
        string[] junk =
        [
            "", " ", "soon", "12:30", "31/31/31 25:61", "01/01/0001 00:00:00", SavedDate.Format(DateTime.MinValue), "9999-12-31T23:59:59",
            new string('4', 100_000),
        ];
        Assert.All(junk, text => Assert.Null(SavedDate.Parse(text, Morning)));
    }

    [Fact]
    public void A_text_that_cultures_read_apart_is_taken_at_its_latest_reading_that_has_passed()
    {
        // The 4th of March in the invariant culture, the 3rd of April in the French one: on the afternoon of the 3rd of
        // April a gift claimed that morning in French is not due again.
        Assert.Equal(new DateTime(2030, 4, 3, 8, 30, 6), SavedDate.Parse("03/04/2030 08:30:06", new DateTime(2030, 4, 3, 15, 0, 0)));
    }

    // A save of the morning, written in one culture's old form and read in another's on the same day.
    [Theory]
    [InlineData("04.03.2030 08:30:06", "en-US")] // de-DE
    [InlineData("3/4/2030 8:30:06\u202FAM", "de-DE")] // en-US
    [InlineData("4/3/2573 08:30:06", "ar-SA")] // th-TH
    [InlineData("29\u200F\u200F/10\u200F\u200F/1451 \u0628\u0639\u062F \u0627\u0644\u0647\u062C\u0631\u0629 8:30:06 \u0635", "tr-TR")] // ar-SA
    [InlineData("4.03.2030 08:30:06", "th-TH")] // tr-TR
    public void A_save_from_before_a_change_of_language_keeps_its_gifts_shield_spins_and_lives(string text, string reading)
    {
        // Set before the game starts, so that the start itself has to read the foreign text.
        CultureInfo.CurrentCulture = new(reading);
        string[] dates = ["LastDayLogin", "LastRewardTime", "ProtectTime", "LastSpinTime", SpinPanelOld.LastSpinKey];
        using var game = Play.OnTheMap(level: 8, prepare: () =>
        {
            Array.ForEach(dates, key => Prefs.SetString(key, text));
            Prefs.SetInt(PrefInfo.CurrentDailyIndexStr, 2);
            Prefs.SetString(PrefInfo.LastDieTimeKey, text);
            PrefInfo.SetHeart(3);
        });

        // The start has rewritten each old text in the lasting form, so the next change of
        // language cannot affect it.
        Assert.All(dates, key => Assert.Equal(SavedDate.Format(Morning), Prefs.GetString(key)));
        // A reward date misread as long past would have paid the gift again.
        Assert.Equal(0, PrefInfo.GetCoin());
        Assert.True(AutoInvadingSystem.Instance.IsOnShield());
        Assert.False(SpinPanelOld.HasFreeSpin);
        // The three lives have been refilled to the full five, which needs the time of the last
        // loss to be read correctly.
        Assert.Equal(5, HeartManager.Instance.currentHeart);
        int hints = PrefInfo.TotalHint();
        game.OpenPuzzles();
        Assert.False(DailyRewardManager.Instance.clampBtn.Interactable);
        // Opening the puzzles must not hand out the day's hints a second time.
        Assert.Equal(hints, PrefInfo.TotalHint());
        Assert.Empty(game.Complaints);
    }

    [Theory]
    [InlineData("")]
    [InlineData("lots")]
    [InlineData("01/01/0001 00:00:00")]
    [InlineData("0001-01-01T00:00:00.0000000")]
    [InlineData("1970-01-01T00:00:00.0000000")] // from a clock that had lost its time
    public void A_date_that_no_form_reads_pays_no_gift_again_and_starts_no_shield(string text)
    {
        using var game = Play.OnTheMap(level: 8, prepare: () =>
        {
            PrefInfo.SetLastRewardVipTime(text);
            PrefInfo.RegisterShield(text);
        });

        // An unreadable date counts as a gift just received: nothing is paid now, and the loss is
        // complained about once.
        Assert.Equal(0, PrefInfo.GetCoin());
        Assert.False(AutoInvadingSystem.Instance.IsOnShield());
        Assert.Single(game.Complaints, line => line.Contains("LastRewardTime"));

        game.Restart();
        // Complaints outlast a restart, so a single one here means that the second start found a
        // readable date.
        Assert.Single(game.Complaints, line => line.Contains("LastRewardTime"));
        game.Stop().MoveClock(TimeSpan.FromHours(25)).Start();
        // The wait is counted from the first start, so the gift is paid 25 hours later and not
        // withheld for good.
        Assert.Equal(10_000, PrefInfo.GetCoin());
    }

    [Fact]
    public void A_date_ahead_of_a_clock_that_was_set_back_counts_as_now()
    {
        using var game = Play.OnTheMap(level: 8, prepare: () =>
        {
            PrefInfo.SetLastRewardVipTime(SavedDate.Format(Clock.Now.AddDays(3)));
            PrefInfo.RegisterShield(SavedDate.Format(Clock.Now.AddDays(3)));
        });

        Assert.Equal(0, PrefInfo.GetCoin());
        Assert.True(AutoInvadingSystem.Instance.IsOnShield());
        // The shield ends after its usual time counted from now. Had the saved date been believed,
        // it would have lasted for days.
        game.MoveClock(TimeSpan.FromMinutes(121)).Step(2);
        Assert.False(AutoInvadingSystem.Instance.IsOnShield());

        // With the 121 minutes before, 25 hours and one minute have passed since the start, enough
        // for the next gift.
        game.Stop().MoveClock(TimeSpan.FromHours(23)).Start();
        Assert.Equal(10_000, PrefInfo.GetCoin());
    }

    [Fact]
    public void A_gift_claimed_just_after_midnight_is_not_given_again_when_the_clock_goes_back_across_it()
    {
        // Fourteen hours on from the usual starting time, the game begins just after midnight.
        using var game = Play.Begin(game => game.MoveClock(TimeSpan.FromHours(14)).StartAtPuzzleHome());
        game.Tap("DailyGift").Tap("Claim").Wait(0.5f);
        int hints = PrefInfo.TotalHint();

        // This start falls on the evening before the claim. If it replaced the stored date with
        // the earlier day, the return across midnight would look like a new day.
        game.Stop().MoveClock(TimeSpan.FromMinutes(-10)).Start();
        // Ten minutes back and twenty forward end ten minutes after the claim, on the same day.
        game.Stop().MoveClock(TimeSpan.FromMinutes(20)).Start().OpenPuzzles().Tap("DailyGift");
        Assert.False(DailyRewardManager.Instance.clampBtn.Interactable);
        Assert.Equal(hints, PrefInfo.TotalHint());

        game.Stop().MoveClock(TimeSpan.FromDays(1)).Start();
        Assert.True(DailyRewardManager.Instance.clampBtn.Interactable);
    }

    [Fact]
    public void Settings_and_balances_survive_restarts_under_changing_cultures()
    {
        int gems = 50;
        using var game = Play.AtPuzzleHome(coins: 1234567, prepare: () => PrefInfo.SetGem(gems));
        MusicController.instance.SetEnable(false);
        PrefInfo.SetIQ(91.25f);
        // Two cultures come twice in a row, so dates are read back both in the culture they were
        // saved under and in a different one.
        foreach (string name in new[] { "de-DE", "ar-SA", "ar-SA", "th-TH", "th-TH", "en-US" })
        {
            CoinManager.Instance.AddGem(-1);
            HeartManager.Instance.UseHeart();
            PrefInfo.SetLastSpinTime(Clock.Now);
            game.Stop();
            // Changed between stop and start, so the save is written under one culture and read
            // under the next.
            CultureInfo.CurrentCulture = new(name);
            game.Start();

            Assert.Equal((--gems, 91.25f, false), (CoinManager.Instance.currentGem, PrefInfo.GetIQ(), MusicController.Music));
            // Only a lower bound, as a start may add coins but must not lose any.
            Assert.True(CoinManager.Instance.currentCoin >= 1234567);
            Assert.InRange(HeartManager.Instance.currentHeart, 0, 5);
        }
    }

    [Fact]
    public void A_player_whose_disk_refuses_is_told_once_and_plays_on()
    {
        using var game = Play.AtPuzzleHome();
        // A folder under the name of the store's temporary file makes each write fail without any
        // change to the game.
        string obstacle = Path.Combine(game.DataFolder, "prefs.json.tmp");
        Assert.True(SpinWait.SpinUntil(() => TryCreate(obstacle), TimeSpan.FromSeconds(30)));
        CoinManager.Instance.AddHint(6);
        // Saving runs in real time beside the frames, so the test keeps stepping until the warning
        // shows and gives up after 30 seconds.
        Assert.True(SpinWait.SpinUntil(() => game.Step().Sees("\"Cannot save\""), TimeSpan.FromSeconds(30)));

        game.Tap("Close").Until("Play").Tap("Play").UntilThePuzzle();
        // Removed before the restart, so that the save made on closing can succeed.
        Directory.Delete(obstacle);
        game.Restart();
        // The player begins with one hint, so 1 + 6 = 7 shows that nothing earned during the
        // failure was lost.
        Assert.Equal(7, CoinManager.Instance.currentHint);
        Assert.Single(game.Complaints, complaint => complaint.StartsWith("Cannot save"));

        // The name is taken for as long as a write is under way.
        static bool TryCreate(string folder) => Record.Exception(() => Directory.CreateDirectory(folder)) is null;
    }

    [Fact]
    public void A_save_held_open_by_another_program_for_a_few_seconds_lands_with_no_word_to_the_player()
    {
        var disk = new RefusingDisk();
        using var game = Play.Begin(game => game.Do(() => game.Disk = disk).StartAtPuzzleHome());
        string prefs = Path.Combine(game.DataFolder, "prefs.json");
        // The file is released at the end of this block, and the save has to land after that.
        using (disk.HoldOpen(prefs))
        {
            CoinManager.Instance.AddHint(6);
            var held = System.Diagnostics.Stopwatch.StartNew();
            // Measured by the real clock, because the number of frames says nothing about how long
            // the file was held.
            while (held.Elapsed < TimeSpan.FromSeconds(4))
            {
                game.Step();
                Thread.Sleep(5);
            }

            // Proves that the hold worked; otherwise the save would have landed early and the test
            // would show nothing.
            Assert.DoesNotContain("\"Hint\": 7", File.ReadAllText(prefs));
        }

        Assert.True(SpinWait.SpinUntil(() => game.Step().Sees("Play") && File.ReadAllText(prefs).Contains("\"Hint\": 7"), TimeSpan.FromSeconds(30)));
        Assert.False(game.Wait(1).Sees("\"Cannot save\""));
        Assert.DoesNotContain(game.Complaints, complaint => complaint.StartsWith("Cannot save"));
    }

    [Fact]
    public void The_warning_names_what_the_disk_said()
    {
        var disk = new RefusingDisk(RefusingDisk.DiskFull);
        using var game = Play.Begin(game => game.Do(() => game.Disk = disk).StartAtPuzzleHome());
        // Refusal begins only after the start, so the saves made on the way to the puzzles go
        // through.
        disk.Refuse("prefs.json");
        CoinManager.Instance.AddHint(6);
        Assert.True(SpinWait.SpinUntil(() => game.Step().Sees("\"Cannot save\""), TimeSpan.FromSeconds(30)));
        Assert.True(game.Sees("\"The disk is full. You can play on, and the game will keep trying to save.\""));
    }

    [Fact]
    public void A_damaged_save_without_a_backup_is_told_once_with_where_it_was_kept()
    {
        using var game = new Play();
        // The JSON breaks off in the middle and an empty temporary file lies beside it. Launch
        // stops short of the first frame, so the folder can be inspected as the loading left it.
        game.WithFile("prefs.json", "{\"ints\": {\"Coin\": 12").WithFile("prefs.json.tmp", "").Launch();

        // Looked at before the first frame, after which the store may be writing a .tmp of its own.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "prefs.json.tmp")));
        // Single returns the path of the one copy kept, which the warning must then quote.
        string keptAs = Assert.Single(Directory.GetFiles(game.DataFolder, "prefs.json.corrupt-*"));
        game.Until(() => App.IsReady).Tap("Accept").Until("\"Save damaged\"", 2);
        Assert.Contains(keptAs, MessagePanel.Instance.messageText.Text);

        // The first lesson, which begins meanwhile, points at "Start here" only once the warning has gone.
        var hand = TutorialController.Instance.handUI;
        game.Wait(1);
        // The hand is already active but fully transparent, so its opacity has to be checked as
        // well.
        Assert.Equal((true, 0f), (hand.ActiveInHierarchy, hand.Opacity));
        game.Tap("Close").Wait(1);
        Assert.Equal((true, 1f), (hand.ActiveInHierarchy, hand.Opacity));

        // By now a sound save has replaced the damaged one, so the next start has nothing to
        // report.
        game.Restart().Wait(2);
        Assert.False(game.Sees("\"Save damaged\""));
    }
}
