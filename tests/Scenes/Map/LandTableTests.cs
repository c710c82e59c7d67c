/*
 * Checks the table of lands as data (names, colours, neighbours and the room between balls on the
 * map) and then, in a running game, that each land answers a tap. Ids count from 1 and serve as
 * positions, so the land with a given id is looked up at id - 1 in the table and in the map's
 * geometry alike.
 */
namespace Flagfall.Tests;

public sealed class LandTableTests
{
    static readonly IReadOnlyList<CountryData> Table = Lands.All;
    /// <summary>
    /// The first 51 entries without index 41, which has the same country name as index 40, leave 50
    /// homes.
    /// </summary>
    static readonly CountryData[] Homes = [.. Table.Take(51).Where((_, index) => index != 41)];

    [Fact]
    public void The_list_of_homes_is_fifty_countries_by_their_first_lands()
    {
        Assert.All(Homes, home => Assert.Equal(home.id, Lands.Info(home.id)!.countryID));
        Assert.Equal(Table[40].countryName, Table[41].countryName);
    }

    [Theory]
    [MemberData(nameof(LanguageTests.Languages), MemberType = typeof(LanguageTests))]
    public void Every_land_that_can_be_fought_over_has_a_name_of_its_own_in_every_language(string language)
    {
        var texts = Localization.TextsOf(language);
        var names = Table.Select(land => texts[land.PlaceKey]).ToList();
        Assert.Distinct(names);
        // A country with a single land must use its own name for the place; where several lands
        // share a country, their place names need only differ.
        Assert.All(Table.Where(land => Table.Count(other => other.countryName == land.countryName) == 1),
            land => Assert.Equal(texts[land.NameKey], texts[land.PlaceKey]));
    }

    [Fact]
    public void Neighbours_are_mutual() =>
        Assert.All(Table, land => Assert.All(land.Neighbours, id => Assert.Contains(land.id, Table[id - 1].Neighbours)));

    [Fact]
    public void No_two_lands_share_a_colour_and_neighbouring_countries_are_told_apart_at_a_glance()
    {
        Assert.Distinct(Table.Select(land => land.hexColor));
        // Colours are compared by their distance over red, green and blue: differences of 0.1,
        // 0.05 and 0 give about 0.112, which is too close. Lands of one country may look alike.
        Assert.Empty(
            from land in Table
            from other in land.Neighbours.Select(id => Table[id - 1])
            let a = Color.Hex(land.hexColor)
            let b = Color.Hex(other.hexColor)
            where land.countryName != other.countryName && new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length() < 0.12f
            select $"{land.countryName} and {other.countryName}");
    }

    [Fact]
    public void The_whole_world_can_be_reached_from_every_home() => Assert.All(Homes, home =>
    {
        var reached = new List<int> { home.id };
        // The list grows while the loop walks it, so neighbours of neighbours are visited in turn.
        // Except drops lands already reached, so each is added once and the final count can be
        // held against the table's.
        for (int i = 0; i < reached.Count; i++)
        {
            reached.AddRange([.. Table[reached[i] - 1].Neighbours.Except(reached)]);
        }

        Assert.Equal(Table.Count, reached.Count);
    });

    [Fact]
    public void No_two_balls_touch_nor_does_a_flag_stand_on_another_ball_whichever_of_them_is_the_players()
    {
        var centres = Array.ConvertAll(MapGeometry.World.Lands, land => land.Centre[0]);
        var playersDrop = WorldMapHandler.PlayerBallOffset - WorldMapHandler.TargetBallOffset;
        // Each pair is taken both ways round. The plain gap is for two target balls, and adding
        // playersDrop makes a the player's ball; flagGap measures from b's flag to a's ball in the
        // same two cases.
        Assert.Empty(
            from a in Table
            from b in Table
            let gap = centres[a.id - 1] - centres[b.id - 1]
            let flagGap = gap - MapProps.FlagFromBall
            where a != b && (MathF.Min(gap.Length(), (gap + playersDrop).Length()) < MapProps.BallRoom
                || MathF.Min(flagGap.Length(), (flagGap + playersDrop).Length()) < MapProps.FlagRoom)
            select $"{a.countryName} and {b.countryName}");
    }

    [Fact]
    public void Every_land_has_a_name_and_voices_and_answers_a_tap_on_its_centre()
    {
        using var game = Play.Begin(game => game.Start().Tap("Accept").Tap("PickOnMap").Wait(0.5f));
        foreach (var land in Table)
        {
            game.Tap(WorldMapHandler.Instance.getLandSprite(land.id).Node);

            Assert.Equal($"{land.id}", CountrySelectConfirm.Instance.id);
            Assert.Equal(land.countryName, land.DisplayName);
            Assert.All(Army.Units.stats, unit => Assert.True(land.GetSound(unit.id + 1) is "1" or "2" or "3" or "4" or "5",
                $"{land.countryName} has no voice from 1 to 5 for the unit {unit.id}"));
            // One game serves all the lands, so the dialog is closed and a step played before the
            // next tap.
            game.Do(CountrySelectConfirm.Instance.OnClose).Step();
        }
    }
}
