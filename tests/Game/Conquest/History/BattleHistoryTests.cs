/*
 * Checks the saved battle history and the panel that lists it. Tests plant a file before the game
 * starts, or add a record and restart, and then compare the loaded list, the file on disk and the
 * rows on screen. Loading keeps what it can: a damaged file gives way to its backup, and an
 * oversized record is dropped by itself. A record can be kept in the list and still have no row.
 */
namespace Flagfall.Tests;

public sealed class BattleHistoryTests
{
    const string FileName = "battle-history.json";

    static readonly int Spain = Play.LandOf("Spain");

    [Fact]
    public void The_file_starts_empty_and_gains_a_record_with_each_battle()
    {
        using var game = Play.OnTheMap();
        string path = Path.Combine(game.DataFolder, FileName);
        // A new game writes an empty text, not an empty JSON array, so loading must accept that
        // too.
        Assert.Equal("", File.ReadAllText(path));

        ResourceManager.Instance.AddCombatLog(new(1, 0, 7, 3, 4, "01:15", "03/03/2026"));
        game.Restart();
        // Field names and their order are the saved format; renaming one would make players'
        // existing histories unreadable.
        Assert.Equal(
            """[{"status":1,"mode":0,"enemyID":7,"kill":3,"summons":4,"times":"01:15","date":"03/03/2026"}]""",
            File.ReadAllText(path));
        Assert.Equal(7, Assert.Single(ResourceManager.Instance.battleLogList).enemyID);
    }

    [Theory]
    [InlineData("[{\"status\":")]
    [InlineData("{\"status\":0}")]
    [InlineData("null")]
    public void A_damaged_file_is_set_aside_and_its_backup_used(string damaged)
    {
        // The three damaged texts are JSON cut short, an object where a list belongs, and a null.
        // The last two are valid JSON, so a parser's error alone would not catch them.
        using var game = Play.Begin(game => game.WithFile(FileName, damaged).WithFile($"{FileName}.bak", Json((0, Spain))).StartOnTheMap());
        Assert.Single(ResourceManager.Instance.battleLogList);
        // The damaged text must survive unchanged under its new name, and there must be just one
        // such copy.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataFolder, $"{FileName}.corrupt-*"))));
    }

    [Fact]
    public void A_record_whose_date_runs_to_megabytes_is_left_out_with_one_line()
    {
        string date = new('9', 1_000_000);
        string huge = $$"""{"status":0,"mode":0,"enemyID":{{Spain}},"kill":1,"summons":1,"times":"01:00","date":"{{date}}"}""";
        // Json returns a whole array; cutting off its brackets lets its one record stand beside
        // the huge one in the same list.
        using var game = Play.Begin(game => game.WithFile(FileName, $"[{huge}, {Json((1, Spain))[1..^1]}]").StartOnTheMap(level: 3));

        Assert.Equal(1, Assert.Single(ResourceManager.Instance.battleLogList).status);
        Assert.Contains("left out 1 of its records", Assert.Single(game.Complaints));
        // Opening and drawing the panel shows that the huge date does not reach the text on
        // screen.
        game.Tap("History").Wait(0.5f).Draw();
        Assert.True(game.Sees("Rematch"));
    }

    [Fact]
    public void A_record_of_an_unknown_land_is_kept_but_not_listed()
    {
        // Neither 9999 nor -4 is a land. Such records stay in the list, but a row needs a land to
        // name.
        using var game = Open((1, 9999), (1, Spain), (0, -4));
        Assert.Equal(3, ResourceManager.Instance.battleLogList.Count);
        Assert.Equal(Spain, Assert.Single(BattleLogUI.Instance.tags).battleLogID);
    }

    [Fact]
    public void A_defeat_offers_a_rematch_until_the_land_is_won()
    {
        using var game = Open((1, Spain));
        Assert.True(game.Sees("Rematch"));

        // The panel is closed and opened again so that its rows are built anew with the land now
        // owned.
        game.Tap("Close").Do(() => WorldMapHandler.Instance.AddHavingCountry(Spain)).Wait(0.5f).Tap("History").Wait(0.5f);
        Assert.False(game.Sees("Rematch"));
    }

    [Fact]
    public void A_long_history_runs_from_newest_to_oldest_through_a_handful_of_rows()
    {
        // The file runs from oldest to newest and the panel the other way round, so Egypt, last in
        // the file, is on top and Japan is at the far end of 1000 records.
        using var game = Open([(0, Play.LandOf("Japan")), .. Enumerable.Repeat((0, Spain), 998), (0, Play.LandOf("Egypt"))]);
        Assert.Equal((true, false), (game.Sees("\"Egypt\""), game.Sees("\"Japan\"")));

        BattleLogUI.Instance.Node.GetInChildren<ScrollView>().Progress = 1;
        // Tuple items are worked out from left to right, so the step that moves the rows comes
        // before both looks.
        Assert.Equal((false, true), (game.Step().Sees("\"Egypt\""), game.Sees("\"Japan\"")));
        // A thousand records share at most eight rows, which are filled again as the list scrolls.
        Assert.InRange(BattleLogUI.Instance.tags.Count, 1, 8);
    }

    static Play Open(params (int Status, int Land)[] battles) =>
        Play.Begin(game => game.WithFile(FileName, Json(battles)).StartOnTheMap(level: 3).Tap("History").Wait(0.5f));

    /// <summary>
    /// Status 0 is a win and 1 a defeat; the other fields are filler.
    /// </summary>
    static string Json(params (int Status, int Land)[] battles) => System.Text.Json.JsonSerializer.Serialize(
        battles.Select(battle => new BattleLog(battle.Status, 0, battle.Land, 1, 2, "01:15", "03/03/2026")));
}
