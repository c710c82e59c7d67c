namespace Flagfall.Playtest;

/// <summary>The kind of save that a monkey starts from.</summary>
public enum MonkeySave
{
    End,
    New,
    Middle,

    /// <summary>In the first levels, with most lessons still to come.</summary>
    Early,

    /// <summary>In the middle, with some values out of range.</summary>
    Damaged,
}

/// <summary>The saves and settings that monkeys start from, as steps of a script.</summary>
static class MonkeySaves
{
    /// <summary>Each setting's usual value, and then the others.</summary>
    static readonly (string Field, string[] Values)[] Switches =
    [
        ("build", ["\"AdsProduction\"", "\"UnlockAll\"", "\"UnlockAll\"", "\"AdsTest\""]),
        ("network.connected", ["true", "false"]),
        ("ads.answer", ["\"Filled\"", "\"Unfilled\"", "\"Failing\""]),
        ("ads.seconds", ["1", "5"]),
        ("consent.answer", ["\"Required\"", "\"NotRequired\"", "\"NoForm\"", "\"Failing\""]),
        ("store.purchasesFail", ["false", "true"]),
    ];

    /// <summary>Keys that the game only reads, each of which opens a part of it.</summary>
    static readonly string[] RemoteFlags = ["Remote_Chest", "Remote_US", "Remote_Internet2", "Unlock_all_pack"];

    /// <summary>Remote values that bring an invasion every minute, short shields and native ads.</summary>
    static readonly string[] BusyWorld =
    [
        "remote Protect_Territory \"7,1,3,2,3,3,99\"",
        "remote Auto_Shield 2",
        "remote Native_Ads 1",
        "remote Add_NativePosition \"1,1,1,1\"",
        "remote level_show_rate 6",
    ];

    public static IEnumerable<string> Steps(MonkeySave save, Random chance) =>
    [
        .. RemoteFlags.Select(flag => $"set {flag} {chance.Next(2)}"),
        .. chance.Next(2) == 0 ? BusyWorld : [],
        .. save switch
        {
            MonkeySave.Early => Progress(chance.Next(4, 8), lands: 5, units: 2, rank: chance.Next(1, 5), [1, 2, 3], chance.Next(900)),
            MonkeySave.Middle => Middle(chance),
            MonkeySave.Damaged => [.. Middle(chance), .. OddSaves.Steps(chance)],
            MonkeySave.End => Progress(chance.Next(270, 280), Lands.All.Count - chance.Next(3), units: 10, rank: 30, Play.Lessons, 900000),
            _ => [],
        },
    ];

    /// <summary>The settings for one start: mostly the usual ones, now and then another build or a failing service.</summary>
    public static IEnumerable<string> Settings(Random chance) => Switches.Select(setting =>
        $"setting {setting.Field} {setting.Values[chance.Next(4) == 0 ? chance.Next(1, setting.Values.Length) : 0]}");

    static IEnumerable<string> Middle(Random chance) =>
        Progress(chance.Next(12, 45), lands: 24, units: 7, rank: 12, lessons: [1, 2, 3, 4, 7, 9, 11, 22], coins: 40000);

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
            $"set LastRewardTime \"{(level % 2 == 0 ? "2030-03-04T09:00:00" : "")}\"",
            $"set Gem {coins / 100}",
            $"set KeyCount {level % 3}",
            .. Enumerable.Range(0, units).Select(unit => $"set UnitLevel_{unit} {units}"),
            .. Enumerable.Range(0, Enum.GetValues<BaseStatType>().Length).Select(stat => $"set BaseStats_{stat} {units - 2}"),
            .. lessons.Select(lesson => $"set TutPassed_{lesson} 1"),
        ];
    }
}
