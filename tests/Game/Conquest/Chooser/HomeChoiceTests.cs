/*
 * Checks the choice of a home country at the first start, from the list or on the map, up to the
 * moment the home screen offers an attack. Most tests hand Play.Begin the taps to make and then
 * look at the saved choice. A choice counts once it is confirmed and carried through; before that
 * it can be closed, or lost by quitting, and made again.
 */
namespace Flagfall.Tests;

public sealed class HomeChoiceTests
{
    /// <summary>
    /// Finnish has no country of its own here and falls back to the United States, as English does.
    /// </summary>
    [Theory]
    [InlineData("en", "United States")]
    [InlineData("fi", "United States")]
    [InlineData("de", "Germany")]
    [InlineData("zh", "China")]
    [InlineData("ko", "South Korea")]
    [InlineData("id", "Indonesia")]
    public void The_systems_language_preselects_a_country_and_scrolls_to_it(string language, string country)
    {
        // The language is set before Start, because the chooser picks its country while the game
        // starts up.
        using var game = new Play { SystemLanguage = language };
        game.Start().Tap("Accept").Wait(0.5f);

        Assert.Equal(country, SelectCountryUI.Instance.focusName);
        // Rows are named after their country without spaces, as in SouthKorea.
        Assert.True(game.Sees(country.Replace(" ", "")));
    }

    [Fact]
    public void The_ball_on_the_loading_cover_never_wears_another_flag_than_the_chosen_one()
    {
        using var game = Play.Begin(play => play.Start().Tap("Accept").Until("Mexico").Tap("Mexico"));
        // Fetched while the cover is still hidden, so the skin can be read at the first moment the
        // ball shows.
        var ball = LoadingUI.Instance.Node.GetInChildren<Rig>();
        game.Tap("Confirm").Until(() => ball.Node.ActiveInHierarchy);
        Assert.Equal($"{Play.LandOf("Mexico")}", ball.Skin);
    }

    [Fact]
    public void A_country_from_the_list_becomes_home_with_all_of_its_lands()
    {
        using var game = Play.Begin(game => game.Start().Tap("Accept").Tap("Canada").Tap("Confirm").Until("Attack"));

        Assert.Equal(Play.LandOf("Canada"), PrefInfo.GetFirstCountry());
        Assert.Equal(Lands.All.Where(land => land.countryName == "Canada").Select(land => land.id), PrefInfo.GetOwnedLands());
        Assert.Equal((1, 1), (PrefInfo.GetUnitLevel(0), PrefInfo.TutPassed(1)));
    }

    [Fact]
    public void Quitting_just_after_confirming_brings_back_a_chooser_that_works()
    {
        // The restart follows the confirmation at once, before the choice is complete, so the
        // chooser comes back. Its preselected country can then be confirmed without another tap.
        using var game = Play.Begin(game => game.Start().Tap("Accept").Tap("Canada").Tap("Confirm").Restart());

        game.Tap("Confirm").Until("Attack");
        Assert.True(PrefInfo.IsDoneChoosingCountry);
    }

    [Fact]
    public void A_tap_on_the_map_can_be_taken_back_and_any_land_stands_for_its_country()
    {
        using var game = Play.Begin(game => game.Start().Tap("Accept").Tap("PickOnMap").Wait(0.5f));
        var map = WorldMapHandler.Instance;
        // A land other than the one that stands for Russia, so that home must be looked up by
        // country and not taken from the tap.
        int lastOfRussia = Lands.All.Last(land => land.countryName == "Russia").id;

        game.Tap(map.getLandSprite(Play.France).Node).Tap("Close");
        Assert.False(PrefInfo.IsDoneChoosingCountry);

        game.Tap(map.getLandSprite(lastOfRussia).Node).Tap("Confirm").Until("Attack");
        Assert.Equal(Play.LandOf("Russia"), PrefInfo.GetFirstCountry());
        Assert.Equal(4, map.havingCountry.Count);
    }
}
