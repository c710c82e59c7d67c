using System.Globalization;
using System.Threading;

namespace Flagfall.Tests;

public sealed class SaveTests : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void Land_and_invasion_lists_match_whole_entries_and_skip_malformed_ones()
    {
        using var game = Play.OnTheMap();
        Prefs.SetString("HavingCountry", "5_15_x__-3_5_51");
        Prefs.SetString("InvadingCountry", "15:2:0,5:2:0,5:x:0,7:7,8:1:9,5:3:0,");

        PrefInfo.RemoveHavingCountry(5);
        PrefInfo.AddHavingCountry(7);
        PrefInfo.EditInvadingCountry(new(5, 2, 0) { stats = (OccupiedStat)1 });
        PrefInfo.RemoveInvadingCountry(new(5, 3, 0) { stats = (OccupiedStat)1 });

        Assert.Equal("15_51_7_", PrefInfo.GetHavingCountry());
        Assert.Equal("15:2:0,5:2:1,", PrefInfo.GetInvadingCountry());
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void A_date_reads_back_in_its_culture_and_is_right_or_missing_in_another(string written)
    {
        var time = new DateTime(2030, 3, 4, 17, 5, 9);
        CultureInfo.CurrentCulture = new(written);
        string text = SavedDate.Format(time);
        Assert.Equal(time, SavedDate.Parse(text));
        Assert.Equal(time, SavedDate.Parse("2030-03-04T17:05:09"));
        Assert.All(new[] { "", "soon", "12:30", SavedDate.Format(DateTime.MinValue) }, junk => Assert.Null(SavedDate.Parse(junk)));

        foreach (string read in new[] { "en-US", "de-DE", "ar-SA", "th-TH" })
        {
            CultureInfo.CurrentCulture = new(read);
            Assert.Equal(time, SavedDate.Parse(text) ?? time);
        }
    }

    [Fact]
    public void Settings_and_balances_survive_restarts_under_changing_cultures()
    {
        using var game = Play.AtPuzzleHome(coins: 1234567);
        MusicController.instance.SetEnable(false);
        PrefInfo.SetIQ(91.25f);
        int gems = 0;
        foreach (string name in new[] { "de-DE", "ar-SA", "ar-SA", "th-TH", "th-TH", "en-US" })
        {
            CoinManager.Instance.AddGem(-1);
            HeartManager.Instance.UseHeart();
            PrefInfo.SetLastSpinTime(Clock.Now);
            game.Stop();
            CultureInfo.CurrentCulture = new(name);
            game.Start();

            Assert.Equal((--gems, 91.25f, false), (CoinManager.Instance.currentGem, PrefInfo.GetIQ(), MusicController.Music));
            Assert.True(CoinManager.Instance.currentCoin >= 1234567);
            Assert.InRange(HeartManager.Instance.currentHeart, 0, 5);
        }
    }

    [Fact]
    public void A_player_whose_disk_refuses_is_told_once_and_plays_on()
    {
        using var game = Play.AtPuzzleHome();
        string obstacle = Path.Combine(game.DataFolder, "prefs.json.tmp");
        Assert.True(SpinWait.SpinUntil(() => TryCreate(obstacle), TimeSpan.FromSeconds(30)));
        CoinManager.Instance.AddHint(6);
        Assert.True(SpinWait.SpinUntil(() => game.Step().Sees("\"Cannot save\""), TimeSpan.FromSeconds(30)));

        game.Tap("Close").Until("Play").Tap("Play").UntilThePuzzle();
        Directory.Delete(obstacle);
        game.Restart();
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
        disk.Refuse("prefs.json");
        CoinManager.Instance.AddHint(6);
        var held = System.Diagnostics.Stopwatch.StartNew();
        while (held.Elapsed < TimeSpan.FromSeconds(4))
        {
            game.Step();
            Thread.Sleep(5);
        }

        Assert.True(disk.Refusals > 1);
        Assert.DoesNotContain("\"Hint\": 7", File.ReadAllText(prefs));
        disk.Allow();
        Assert.True(SpinWait.SpinUntil(() => game.Step().Sees("Play") && File.ReadAllText(prefs).Contains("\"Hint\": 7"), TimeSpan.FromSeconds(30)));
        Assert.False(game.Wait(1).Sees("\"Cannot save\""));
        Assert.DoesNotContain(game.Complaints, complaint => complaint.StartsWith("Cannot save"));
    }

    [Fact]
    public void The_warning_names_what_the_disk_said()
    {
        var disk = new RefusingDisk(RefusingDisk.DiskFull);
        using var game = Play.Begin(game => game.Do(() => game.Disk = disk).StartAtPuzzleHome());
        disk.Refuse("prefs.json");
        CoinManager.Instance.AddHint(6);
        Assert.True(SpinWait.SpinUntil(() => game.Step().Sees("\"Cannot save\""), TimeSpan.FromSeconds(30)));
        Assert.True(game.Sees("\"The disk is full. You can play on, and the game will keep trying to save.\""));
    }
}
