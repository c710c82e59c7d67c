/*
 * Checks the puzzle catalogue as data: which levels it holds, how their kinds are spread, and
 * which hints belong to them. Only the last test builds levels, in a running game, to see which
 * hand and hint each one really gets. A change to the order of the main line can break several of
 * these rules at once.
 */
namespace Flagfall.Tests;

/// <summary>The rules that the order of the levels keeps to.</summary>
public sealed class CatalogueTests
{
    static readonly IReadOnlyList<PuzzleEntry> Main = PuzzleCatalogue.MainLine;

    [Fact]
    public void Every_level_is_played_exactly_once_on_the_main_line_or_in_a_pack()
    {
        Assert.Equal(275, Main.Count);
        Assert.Equal([8, 8, 8, 8, 8], PuzzleCatalogue.Packs.Select(pack => pack.Levels.Length));
        // Both lists are sorted but not made distinct, so a level that is missing, unknown or
        // listed twice shows up as a difference.
        Assert.Equal(
            PuzzleCatalogue.Kinds.SelectMany(kind => kind.LevelNames.Select(name => $"{kind.Name}/{name}")).Order(),
            PuzzleCatalogue.All.Select(entry => entry.Id).Order());
    }

    [Fact]
    public void No_kind_comes_twice_in_a_row_or_makes_up_more_than_a_tenth()
    {
        var all = PuzzleCatalogue.All;
        // Neighbours clash only within the same pack value, so one stretch may end with the kind
        // that the next begins with.
        Assert.DoesNotContain(all.Zip(all.Skip(1)), pair => pair.First.Pack == pair.Second.Pack && pair.First.Kind == pair.Second.Kind);
        // Whole-number division: 275 / 10 is 27, so a kind with 28 levels fails.
        Assert.DoesNotContain(Main.CountBy(entry => entry.Kind.Name), kind => kind.Value > Main.Count / 10);
    }

    [Fact]
    public void Every_hint_in_words_is_filed_under_the_number_of_the_level_that_it_was_written_for()
    {
        foreach (var (id, filed) in PuzzleCatalogue.WordHints)
        {
            // An id that is not on the main line gives null, which equals no number, so it fails
            // too.
            int? number = Main.FirstOrDefault(entry => entry.Id == id)?.Number;
            Assert.True(number == filed, $"{id} is now level {number}: renumber it in wordHints, and /Hint/Level{filed} in every language");
        }

        Assert.Equal(
            PuzzleCatalogue.WordHints.Values.Select(number => $"/Hint/Level{number}").Order(),
            Localization.TextsOf("en").Keys.Where(key => key.StartsWith("/Hint/Level", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void The_opening_is_varied_and_costs_no_life()
    {
        string[] risky = ["tap", "catch", "aim", "torch", "choice", "scales"];
        var opening = Main.Take(20).Select(entry => entry.Kind.Name).Distinct().ToList();
        Assert.InRange(opening.Count, 15, 20);
        Assert.Empty(opening.Intersect(risky));
    }

    [Fact]
    public void Each_kind_begins_with_its_easiest_level_and_a_hand_and_every_kind_of_hint_is_met_but_none()
    {
        using var game = Play.OnTheMap();
        HashSet<HintType> hints = [];
        HashSet<PuzzleKind> met = [];
        foreach (var entry in Main)
        {
            // The kind counts as learnt before the level is built, so the hand expected in its
            // first level must not depend on that flag.
            entry.Kind.IsLearnt = true;
            var map = new Node().Add(new ZelquorLevelMap());
            var level = LevelFrame.Build(entry, map);
            bool isFirst = met.Add(entry.Kind);
            // The id stands in both tuples only so that a failure names the level.
            Assert.Equal((entry.Id, isFirst), (entry.Id, level.FindInChildren<LevelTut>() is not null));
            Assert.Equal((entry.Id, isFirst), (entry.Id, entry.Name == entry.Kind.LevelNames.First()));
            hints.Add(map.hintType);
            level.Destroy();
        }

        Assert.Equal(PuzzleCatalogue.Kinds.Count, met.Count);
        // Every level offers a hint of some kind.
        Assert.Equal(Enum.GetValues<HintType>().Except([HintType.NoHint]), hints.Order());
    }
}
