namespace Flagfall.Playtest;

enum MonkeySave
{
    End,
    New,
    Middle,

    /// <summary>In the first levels, with most lessons still to come.</summary>
    Early,
}

/// <summary>The saves that monkeys start from, as steps of a script.</summary>
static class MonkeySaves
{
    public static IEnumerable<string> Steps(MonkeySave save, Random chance) => save switch
    {
        MonkeySave.Early => Progress(level: chance.Next(2, 12), lands: 5, units: 2, rank: 3, lessons: [1, 2, 3], coins: 4000),
        MonkeySave.Middle => Progress(level: 24, lands: 24, units: 6, rank: 12, lessons: [1, 2, 3, 4, 7, 9, 11, 22], coins: 40000),
        MonkeySave.End => Progress(level: 270, lands: Lands.All.Count - chance.Next(2), units: 10, rank: 30, Play.Lessons, coins: 900000),
        _ => [],
    };

    static IEnumerable<string> Progress(int level, int lands, int units, int rank, int[] lessons, int coins)
    {
        var owned = Lands.All.Select(land => land.id).OrderBy(id => Math.Abs(id - Play.France)).Take(lands);
        return
        [
            $"set FirstCountry {Play.France}",
            "set DoneChoosingCountry 1",
            $"set HavingCountry \"{string.Concat(owned.Select(id => $"{id}_"))}\"",
            $"set TotalUnlockedLevel_Classic {level}",
            $"set PlayerLevel {rank}",
            $"set Coin {coins}",
            $"set Gem {coins / 100}",
            $"set Remote_Chest {level % 2 ^ 1}",
            .. Enumerable.Range(0, units).Select(unit => $"set UnitLevel_{unit} {units}"),
            .. lessons.Select(lesson => $"set TutPassed_{lesson} 1"),
        ];
    }
}
