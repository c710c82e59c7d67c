/*
 * Starts the game with a remote-config.json and checks which of its values reach the stored
 * preferences. Started first stores 3 for level_show_rate and 30 for Auto_Shield, so a test can
 * tell a copied value from one left alone. Bad input must leave one complaint and a running game.
 * The last test is about an event that is held back until analytics is ready.
 */
namespace Flagfall.Tests;

public sealed class RemoteValueTests
{
    /// <summary>
    /// Hides System.IO.File inside this class, which is why the full name is used below.
    /// </summary>
    const string File = "remote-config.json";

    [Fact]
    public void Values_are_copied_by_their_kind_and_the_offer_thresholds_are_fixed()
    {
        using var game = Started("""{ "level_show_rate": "", "Auto_Shield": 45, "Pack_Starter": "1.5,2", "surprise_times": "7" }""");

        // The empty text leaves 3 in place, and surprise_times reads 2 although the file says 7.
        Assert.Equal((3, 45, 2), (Prefs.GetInt("level_show_rate"), Prefs.GetInt("Auto_Shield"), Prefs.GetInt("surprise_times")));
        Assert.Equal((1.5f, 2f), (Prefs.GetFloat("Pack_Starter_0"), Prefs.GetFloat("Pack_Starter_1")));
    }

    [Theory]
    [InlineData("\"soon\"")]
    [InlineData("-5")] // a shield of minus five minutes would never hold
    public void A_value_that_is_no_number_or_is_out_of_range_ends_the_copy(string shield)
    {
        using var game = Started($$"""{ "level_show_rate": 20, "Auto_Shield": {{shield}}, "Native_Ads": 1 }""");

        // The copy had passed level_show_rate, so 20 stays; Auto_Shield keeps 30, and Native_Ads
        // is not reached.
        Assert.Equal((20, 30, 0), (Prefs.GetInt("level_show_rate"), Prefs.GetInt("Auto_Shield"), Prefs.GetInt("Native_Ads")));
        Assert.Contains("Auto_Shield", Assert.Single(game.Complaints));
    }

    [Fact]
    public void A_value_too_long_to_be_sane_is_refused_with_one_line_and_never_stored()
    {
        string huge = new('7', PrefStore.LongestText + 1);
        using var game = Started($$"""{ "Protect_Territory": "{{huge}}", "Auto_Shield": 45 }""");

        // Unlike a bad number, an overlong text is skipped and Auto_Shield is still copied.
        Assert.Equal((45, ""), (Prefs.GetInt("Auto_Shield"), Prefs.GetString("Protect_Territory")));
        Assert.Contains("\"Protect_Territory\" is longer than 64 KB", Assert.Single(game.Complaints));
        game.Stop();
        Assert.DoesNotContain(huge, System.IO.File.ReadAllText(Path.Combine(game.DataFolder, "prefs.json")));
    }

    [Theory]
    [InlineData("""{ "level_show_rate": 20, """)]
    [InlineData("""{ "level_show_rate": 20, "Auto_Shield": [1] }""")]
    [InlineData("[]")]
    [InlineData("")]
    public void A_malformed_file_gives_one_line_and_the_stored_values_stay(string text)
    {
        using var game = Started(text);

        Assert.StartsWith(File, Assert.Single(game.Complaints));
        // Even the rows with a sound level_show_rate of 20 keep 3, so nothing is copied from a
        // file that is refused as a whole.
        Assert.Equal((3, 30), (Prefs.GetInt("level_show_rate"), Prefs.GetInt("Auto_Shield")));
    }

    [Fact]
    public void An_event_waits_for_analytics_but_not_for_ever()
    {
        using var game = Play.OnTheMap();
        FireBaseManager.Instance.isReady = false;

        // The wait has to end between 3.9 and 4.1 seconds.
        game.Do(() => FireBaseManager.Instance.LogLevel(7, 0)).Wait(3.9f);
        Assert.DoesNotContain("LEVEL_007_0", game.Events());

        Assert.Single(game.Wait(0.2f).Events(), "LEVEL_007_0");
    }

    static Play Started(string remote) => Play.Begin(game => game.WithFile(File, remote).StartOnTheMap(prepare: () =>
    {
        Prefs.SetInt("level_show_rate", 3);
        Prefs.SetInt("Auto_Shield", 30);
    }));
}
