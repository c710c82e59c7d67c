/*
 * Checks that a game starts and stays playable whatever its save contains. Damage writes bad
 * values through Prefs while the game is being prepared; Garbage rewrites the text of prefs.json
 * while the game is stopped. The keys of both tables serve as test rows, so a new entry is a new
 * test. Both tests attach a Watchdog before the start they examine and finish in PlayAround, which
 * goes through a battle, the screens of both modes, a long absence and a puzzle.
 */
using System.Text.RegularExpressions;

namespace Flagfall.Tests;

public sealed class OddSaveTests
{
    const string History = "battle-history.json";

    /// <summary>
    /// The actions run in the prepare step of StartOnTheMap, before the map is reached. They
    /// receive the game because the history entries write a file of their own instead of a
    /// preference.
    /// </summary>
    static readonly Dictionary<string, Action<Play>> Damage = new()
    {
        ["every number 99"] = _ => SetNumbers(99),
        ["every number 9999"] = _ => SetNumbers(9999),
        ["every number -5"] = _ => SetNumbers(-5),
        ["every number 0"] = _ => SetNumbers(0),
        ["every number the largest"] = _ => SetNumbers(int.MaxValue),
        ["every number the smallest"] = _ => SetNumbers(int.MinValue),
        ["numbers as texts and texts as numbers"] = _ =>
        {
            SetTexts(OddSaves.Numbers, "7");
            // IQ is otherwise stored as a float, so an integer is the wrong type for it as well.
            Array.ForEach([.. OddSaves.Texts, .. OddSaves.Dates, "IQ"], key => Prefs.SetInt(key, 7));
        },
        ["dates in the future"] = _ => SetDates(OddSaves.OddDates[0]),
        ["dates at the end of time"] = _ => SetDates(OddSaves.OddDates[1]),
        ["dates long ago"] = _ => SetDates(OddSaves.OddDates[2]),
        ["garbled dates and texts"] = _ => SetTexts([.. OddSaves.Dates, .. OddSaves.Texts], "../31/31 ?"),
        ["a home without lands"] = _ => Prefs.SetString("HavingCountry", ""),
        ["lands and invasions that are not on the map"] = _ =>
        {
            // Land ids are separated by underscores. This list mixes an unknown id, a negative
            // one, a word, an empty entry and a duplicate.
            Prefs.SetString("HavingCountry", "0_9999_-3_x__27_27_");
            // Invasions are three fields joined by colons, with a comma between entries; the last
            // entry has all its fields empty.
            Prefs.SetString("InvadingCountry", "9999:1:0,27:9999:0,0:0:1,26:26:0,27:27:7,::");
            Prefs.SetString("Protect_Territory", "0,0,0,0,999,999,999");
            Prefs.SetFloat("IQ", float.MaxValue);
        },
        ["a history of nonsense"] = game => game.WithFile(History, """
            [null, {}, {"status": 7, "mode": -1, "enemyID": 9999, "kill": -1, "summons": 2147483647, "times": null, "date": "<b>"},
             {"enemyID": -5, "times": ""}]
            """),
        ["a history that is no list"] = game => game.WithFile(History, """{"status": "won"}"""),
    };

    // What no store of ours would write, written into the file by hand.
    static readonly Dictionary<string, Func<string, string>> Garbage = new()
    {
        ["huge arrays"] = file => Value(file, "Coin", $"[{string.Join(", ", Enumerable.Range(0, 300_000))}]"),
        ["nulls"] = file => Values(file, ["Coin", "PlayerLevel", "UnitLevel_0", "HavingCountry", "Language", "IQ"], "null"),
        ["nested garbage"] = file =>
            Values(file, ["HavingCountry", "UnitLevel_0", "TotalUnlockedLevel_Classic"], """{"a": [[{"b": [null, 1e999]}]]}"""),
        ["numbers that are no numbers"] = file => Value(Value(Value(file, "IQ", "\"NaN\""), "Coin", "1e999"), "UnitLevel_0", "2.5"),
        ["a land list with duplicates"] = file =>
            Value(file, "HavingCountry", $"\"{string.Concat(Enumerable.Repeat($"{Play.France}_3_", 5000))}\""),
        ["a land list too long to keep"] = file => Value(file, "HavingCountry", $"\"{string.Concat(Enumerable.Repeat("3_", 40_000))}\""),
    };

    /// <summary>
    /// Rows carry the key and not the action, so each case shows up under a readable name.
    /// </summary>
    public static TheoryData<string> Saves => [.. Damage.Keys];

    public static TheoryData<string> Files => [.. Garbage.Keys];

    [Theory]
    [MemberData(nameof(Saves))]
    public void Starts_and_can_be_played(string save)
    {
        using var game = new Play();
        _ = new Watchdog(game);
        game.StartOnTheMap(level: 12, prepare: () => Damage[save](game)).Wait(1);
        PlayAround(game);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_with_garbage_in_it_starts_and_can_be_played(string garbage)
    {
        using var game = new Play();
        // IQ is set so that its line exists in the file: Value replaces the value of a key it
        // finds and leaves the text unchanged when the key is absent. The game is stopped before
        // its file is edited.
        game.StartOnTheMap(level: 12, prepare: () => Prefs.SetFloat("IQ", 90)).Wait(1).Stop();
        string file = Path.Combine(game.DataFolder, "prefs.json");
        File.WriteAllText(file, Garbage[garbage](File.ReadAllText(file)));
        // Without this the store could fall back on the good copy and the garbage would go
        // untested.
        File.Delete(file + ".bak");

        _ = new Watchdog(game);
        game.Start().Wait(1);
        // Each entry of Garbage leaves well-formed JSON, so the file must not be set aside as
        // corrupt. Bad values are complained about one by one, and the home land is still held.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.corrupt-*"));
        Assert.NotEmpty(game.Complaints);
        Assert.Contains($"{Play.France}_", PrefInfo.GetHavingCountry());
        PlayAround(game);
    }

    static void PlayAround(Play game)
    {
        // A fixed seed makes a failing run repeat the same choices.
        var player = new Monkey(game, seed: 1);
        player.GoHome();
        game.Attack();
        new Commander(game).FightFor(12);
        // Either result panel will do, as the battle has to end but need not be won.
        game.Draw().Do(GameManager.Instance.WinShift).Until(() => ResultPanel.Instance.IsRunning || ResultPanelFail.Instance.IsRunning);

        foreach (string screen in (string[])["Upgrade", "Shop", "History", "Level", "Settings"])
        {
            // Going home first gives each visit the same starting point, whatever the last screen
            // left open.
            player.GoHome();
            Visit(game, screen);
        }

        foreach (string screen in (string[])["Levels", "Packs", "Erasers", "DailyGift", "LuckyWheel", "HintWheel"])
        {
            player.GoHome();
            Visit(game.OpenPuzzles(), screen);
        }

        player.GoHome();
        // Three hours in the background, passed as 10,800 seconds, make the game reckon with its
        // odd dates again on return.
        game.Minimise((float)TimeSpan.FromHours(3).TotalSeconds).Wait(1);
        player.GoHome();
        game.OpenPuzzles().Tap("Play").UntilThePuzzle().Draw().Solve().Wait(3).Draw().Stop();
    }

    // Some buttons are earned by a level that the damage may have taken away.
    static void Visit(Play game, string screen)
    {
        if (game.Sees(screen))
        {
            game.Tap(screen).Wait(0.6f).Draw();
        }
    }

    /// <summary>
    /// Each replacement works on the result of the one before. With "null", a line such as "Coin":
    /// 0, becomes "Coin": null, with its comma kept.
    /// </summary>
    static string Values(string file, string[] keys, string json) => keys.Aggregate(file, (text, key) => Value(text, key, json));

    // The file has one value a line, so a value ends where its line does.
    static string Value(string file, string key, string json) =>
        Regex.Replace(file, $"(\"{key}\": )[^\n]*?(,?)$", found => $"{found.Groups[1]}{json}{found.Groups[2]}", RegexOptions.Multiline);

    static void SetNumbers(int value) => Array.ForEach(OddSaves.Numbers, key => Prefs.SetInt(key, value));

    static void SetTexts(string[] keys, string value) => Array.ForEach(keys, key => Prefs.SetString(key, value));

    static void SetDates(string date)
    {
        SetTexts(OddSaves.Dates, date);
        // Lives come back with time, so starting with none leaves a refill to be worked out.
        PrefInfo.SetHeart(0);
    }
}
