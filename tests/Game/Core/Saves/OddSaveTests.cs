namespace Flagfall.Tests;

public sealed class OddSaveTests
{
    const string History = "battle-history.json";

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
            Array.ForEach([.. OddSaves.Texts, .. OddSaves.Dates, "IQ"], key => Prefs.SetInt(key, 7));
        },
        ["dates in the future"] = _ => SetDates(OddSaves.OddDates[0]),
        ["dates at the end of time"] = _ => SetDates(OddSaves.OddDates[1]),
        ["dates long ago"] = _ => SetDates(OddSaves.OddDates[2]),
        ["garbled dates and texts"] = _ => SetTexts([.. OddSaves.Dates, .. OddSaves.Texts], "../31/31 ?"),
        ["a home without lands"] = _ => Prefs.SetString("HavingCountry", ""),
        ["lands and invasions that are not on the map"] = _ =>
        {
            Prefs.SetString("HavingCountry", "0_9999_-3_x__27_27_");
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

    public static TheoryData<string> Saves => [.. Damage.Keys];

    [Theory]
    [MemberData(nameof(Saves))]
    public void Starts_and_can_be_played(string save)
    {
        using var game = new Play();
        _ = new Watchdog(game);
        var player = new Monkey(game, seed: 1);
        game.StartOnTheMap(level: 12, prepare: () => Damage[save](game)).Wait(1);

        player.GoHome();
        game.Attack();
        new Commander(game).FightFor(12);
        game.Draw().Do(GameManager.Instance.WinShift).Until(() => ResultPanel.Instance.IsRunning || ResultPanelFail.Instance.IsRunning);

        foreach (string screen in (string[])["Upgrade", "Shop", "History", "Level", "Settings"])
        {
            player.GoHome();
            Visit(game, screen);
        }

        foreach (string screen in (string[])["Levels", "Packs", "Erasers", "DailyGift", "LuckyWheel", "HintWheel"])
        {
            player.GoHome();
            Visit(game.OpenPuzzles(), screen);
        }

        player.GoHome();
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

    static void SetNumbers(int value) => Array.ForEach(OddSaves.Numbers, key => Prefs.SetInt(key, value));

    static void SetTexts(string[] keys, string value) => Array.ForEach(keys, key => Prefs.SetString(key, value));

    static void SetDates(string date)
    {
        SetTexts(OddSaves.Dates, date);
        PrefInfo.SetHeart(0);
    }
}
