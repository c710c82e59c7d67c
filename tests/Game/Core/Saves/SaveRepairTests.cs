/*
 * Checks how a save with bad values is put right at the start, and that the player learns of it
 * through complaints without losing the home. The first test writes values out of range through
 * Prefs, the second edits prefs.json between two runs, and the third damages the lists of lands
 * and invasions. Each then reads the values back, and the first and third also go into battle to
 * show that the repaired state can be played.
 */
namespace Flagfall.Tests;

public sealed class SaveRepairTests
{
    static readonly int Canada = Play.LandOf("Canada");

    [Fact]
    public void Values_out_of_range_are_brought_back_named_in_the_log_and_a_battle_is_won_with_the_pointer()
    {
        using var game = Play.OnTheMap(level: 3, prepare: () =>
        {
            Prefs.SetInt("UnitLevel_0", -3);
            Prefs.SetInt("UnitLevel_2", 99);
            Prefs.SetInt("BaseStats_0", -1);
            Prefs.SetInt("Coin", -500);
            Prefs.SetInt("PlayerLevel", -5);
            Prefs.SetInt("TotalUnlockedLevel_Ranked", -5);
            Prefs.SetInt("Auto_Shield", -5);
            Prefs.SetString("HavingCountry", $"{Play.France}_9999_x_-3_");
            Prefs.SetInt("FirstCountry", 9999);
        });

        // Each value returns to the nearest end of its range: unit level -3 to 1, coins -500 to 0,
        // player level -5 to 1.
        Assert.Equal((1, 0, 1), (PrefInfo.GetUnitLevel(0), PrefInfo.GetCoin(), PrefInfo.GetPlayerLevel()));
        // The number of upgrade costs is also the top level, so 99 comes down to it.
        Assert.Equal(Army.Units.stats[2].upgradeCost.Length, PrefInfo.GetUnitLevel(2));
        // Only the valid id survives in the list, and the impossible first country becomes the
        // land that is held.
        Assert.Equal(($"{Play.France}_", Play.France), (PrefInfo.GetHavingCountry(), PrefInfo.GetFirstCountry()));

        game.Attack();
        Assert.True(new Commander(game).Fight());
        game.Until(() => ResultPanel.Instance.IsRunning);

        string log = File.ReadAllText(Path.Combine(game.DataFolder, "game.log"));
        string[] repaired =
        [
            "UnitLevel_0", "UnitLevel_2", "BaseStats_0", "Coin", "PlayerLevel", "TotalUnlockedLevel_Ranked", "Auto_Shield", "HavingCountry",
            "FirstCountry",
        ];
        Assert.All(repaired, key => Assert.Single(game.Complaints, line => line.Contains($"\"{key}\"")));
        Assert.All(repaired, key => Assert.Contains($"\"{key}\"", log));
        // Each key has exactly one complaint, and the equal count shows that nothing else was
        // complained about.
        Assert.Equal(repaired.Length, game.Complaints.Count);
    }

    [Fact]
    public void A_value_of_the_wrong_type_plays_its_default_is_named_and_stays_in_the_file_until_saved()
    {
        using var game = new Play();
        // A first run writes a complete file for the test to edit.
        game.StartOnTheMap().Stop();
        string file = Path.Combine(game.DataFolder, "prefs.json");
        // The replacement needs this exact spelling of the entry; if the store changed its
        // spacing, nothing would be damaged.
        string text = File.ReadAllText(file).Replace("\"Coin\": 0", "\"Coin\": \"lots\",\n    \"Hint\": [1, {\"x\": null}]");
        // 70,000 characters exceed the 64 KB limit of 65,536.
        File.WriteAllText(file, text.Replace("\"strings\": {", $"\"strings\": {{\n    \"Long\": \"{new string('x', 70_000)}\","));

        game.Start();
        Assert.Equal((0, 1), (PrefInfo.GetCoin(), PrefInfo.TotalHint()));
        Assert.Contains(game.Complaints, line => line.Contains("\"Coin\"") && line.Contains("\"lots\""));
        Assert.Contains(game.Complaints, line => line.Contains("\"Hint\""));
        Assert.Contains(game.Complaints, line => line.Contains("\"Long\"") && line.Contains("64 KB"));

        game.Wait(1).Stop();
        // Coin was read as 0 but not set, so saving leaves the odd text in place, while the
        // overlong entry is dropped.
        Assert.Contains("\"Coin\": \"lots\"", File.ReadAllText(file));
        Assert.DoesNotContain("\"Long\"", File.ReadAllText(file));

        // Adding to the default of 0 stores 5, which at last replaces the text.
        game.Start().Do(() => CoinManager.Instance.AddCoin(5)).Wait(1).Stop();
        Assert.Contains("\"Coin\": 5", File.ReadAllText(file));
    }

    public static TheoryData<string, string, string> DamagedHomes => new()
    {
        // Neither land of the home is listed, and both that are get invaded and lost at the start.
        { "every owned land invaded", "3_75_", "3:3:0,75:75:0," },
        { "lands without the home's own", $"{Play.France}_", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedHomes))]
    public void A_damaged_home_is_held_again_before_the_first_tap_and_never_offered_anew(string damage, string owned, string invasions)
    {
        // A home can consist of several lands, and all of them must be restored.
        int[] canada = [.. Lands.All.Where(land => land.countryName == "Canada").Select(land => land.id)];
        using var game = Play.OnTheMap(level: 8, prepare: () =>
        {
            PrefInfo.SetFirstCountry(Canada);
            Prefs.SetString("HavingCountry", owned);
            Prefs.SetString("InvadingCountry", invasions);
        });

        // The map and the stored list are checked separately, since either could be repaired
        // without the other.
        Assert.All(canada, id => Assert.True(WorldMapHandler.Instance.IsPlayerHaveThisID(id), $"{damage}: land {id}"));
        Assert.All(canada, id => Assert.Contains($"{id}_", PrefInfo.GetHavingCountry()));
        // Only some damage leaves a panel to close, and it would be in the way of the taps on the
        // map.
        if (game.Sees("Close"))
        {
            game.Tap("Close").Wait(0.5f);
        }

        foreach (int land in (int[])[Canada, Play.LandOf("Mexico"), Play.LandOf("Chad"), Play.LandOf("Japan")])
        {
            game.TapLand(land).Wait(0.5f);
            Assert.False(game.Sees("\"Make this your home?\""));
            Assert.False(CountrySelectConfirm.Instance.Node.Active);
        }

        game.Attack();
        Assert.True(GameManager.Instance.isPlaying);
    }
}
