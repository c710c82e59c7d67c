namespace Flagfall.Playtest;

// One act in each of the monkey's moods.
public sealed partial class Monkey
{
    static readonly string[] ClockJumps = ["+4m", "+10m", "+3h", "+1d", "+9d", "-30m", "-2d"];
    static readonly string[] Windows = ["1280 720", "1280 720", "1024 768", "2520 1080", "320 180", "700 900"];

    static bool IsFighting => GameUI.Instance.ShowsBattle && GameManager.Instance.isPlaying && Time.Scale > 0;

    /// <summary>Anything at all, often without a pause.</summary>
    void GoWild()
    {
        switch (chance.Next(100))
        {
            case < 5: Disturb(); break;
            case < 8: Take($"pinch {Pick(["0.4", "0.7", "1.5", "2.5"])}"); break;
            case < 18: Take($"drag {Anywhere()} {Anywhere()} {Anywhere()}"); break;
            case < 21: HoldThroughATrouble(); break;
            case < 30: Take($"tap {Anywhere()}"); break;
            case < 33: Take($"wait {chance.Next(2, 9)}"); break;
            default: TapSomething(mayLeaveBattle: chance.Next(5) == 0); break;
        }

        if (Pick(["", "", "0.1", "0.3", "0.6", "1.2"]) is { Length: > 0 } pause)
        {
            Take($"wait {pause}");
        }
    }

    /// <summary>Taps on before anything has finished opening or closing.</summary>
    void Hurry()
    {
        for (int taps = 0; taps < 6; taps++)
        {
            TapSomething(mayLeaveBattle: true);
            Take($"wait {Pick(["0", "0", "0.02", "0.05", "0.13", "0.25"])}");
        }
    }

    /// <summary>Plays as in another mood, and is interrupted all the time.</summary>
    void Fidget()
    {
        Pick<Action>([Explore, Conquer, Puzzle])();
        if (chance.Next(3) == 0)
        {
            Disturb();
        }
    }

    /// <summary>Tries what it has not tried, and mostly sits through the ads that this brings.</summary>
    void Explore()
    {
        if (game.Sees("SkipAd") && chance.Next(4) > 0)
        {
            Take("wait 1");
        }
        else if (GameUI.Instance.ShowsBattle && chance.Next(8) == 0)
        {
            SwipeRows();
        }
        else if (chance.Next(SelectCountryUI.Instance.IsRunning ? 3 : 20) == 0)
        {
            Take($"tap {Anywhere()}");
        }
        else if (chance.Next(100) == 0)
        {
            Disturb();
        }
        else
        {
            TapSomething(mayLeaveBattle: true);
        }

        Take($"wait {Pick(["0.1", "0.4", "0.4", "1"])}");
    }

    /// <summary>Looks for a battle and sees it through, well or badly.</summary>
    void Conquer()
    {
        if (IsFighting && chance.Next(5) > 0)
        {
            // It plays one battle in four by standing by, which is how battles are lost.
            Take(ResourceManager.Instance.battleLogList.Count % 4 == 2 ? "wait 8" : "fight 8");
        }
        else if (IsFighting)
        {
            GoWild();
        }
        else if (chance.Next(3) == 0 || !TapFirstOf("Revenge", "Attack", "Map", "Continue", "Home", "Back", "Close"))
        {
            Explore();
        }
    }

    /// <summary>Looks for a puzzle and mostly gives the right answer.</summary>
    void Puzzle()
    {
        if (game.Sees("Retry") && chance.Next(3) > 0)
        {
            Take(chance.Next(4) > 0 ? "answer right" : "answer wrong");
            Take($"wait {Pick(["0.1", "0.6", "1.5", "3"])}");
        }
        else if (IsFighting)
        {
            Conquer();
        }
        else if (chance.Next(2) == 0 || !TapFirstOf("Next", "Play", "Challenge"))
        {
            Explore();
        }
    }

    /// <summary>Something that happens to the game from outside.</summary>
    void Disturb()
    {
        switch (chance.Next(12))
        {
            case < 1: Restart(); break;
            case < 5: Take($"clock {Pick(ClockJumps)}"); break;
            case < 8: Take($"window {Pick(Windows)}"); break;
            case < 10: Take("minimise"); break;
            default: Take("blur"); break;
        }
    }

    void HoldThroughATrouble()
    {
        Take($"press {Anywhere()}");
        Take($"move {Anywhere()}");
        Disturb();
        Take($"move {Anywhere()}");
        Take("release");
    }

    string Anywhere() => Point(new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size);
}
