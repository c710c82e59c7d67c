using System.Globalization;

namespace Flagfall.Playtest;

/// <summary>A player without a plan. All that it does is a step of a script, so whatever it breaks can be replayed.</summary>
sealed class Monkey(Play game, int seed)
{
    const int MostStepsHome = 400;

    /// <summary>The controls that lead towards the map, the likeliest first.</summary>
    static readonly string[] WaysHome = ["Yes", "Accept", "CancelPurchase", "SkipAd", "Confirm", "Map", "Home", "Close", "Back", "Pause"];
    static readonly string[] ClockJumps = ["+4m", "+10m", "+3h", "+1d", "+9d", "-30m", "-2d"];
    static readonly string[] Windows = ["1280 720", "1024 768", "2520 1080", "320 180", "700 900"];

    readonly Random chance = new(seed);
    readonly Script script = new(game, TextWriter.Null);
    readonly SaveWatch watch = new();
    int frames;

    public List<string> Steps { get; } = [];

    /// <summary>The dialogs that it has come across.</summary>
    public HashSet<string> Dialogs { get; } = [];

    public MonkeySave Save => (MonkeySave)(Math.Abs(seed) % Enum.GetValues<MonkeySave>().Length);

    static bool IsHome => ChoosingComponentUI.Instance.Node.ActiveInHierarchy && !PanelManager.Instance.IsAnyDialogOpen && Time.Scale > 0;

    public void Roam(float minutes)
    {
        game.Stepped += () => frames++;
        MonkeySaves.Steps(Save, chance).ToList().ForEach(Take);
        Take("start");
        while (frames < minutes * 60 * Time.FramesPerSecond)
        {
            Act();
        }

        GoHome();
        Take("stop");
    }

    static string Point(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:0},{point.Y:0}");

    void Take(string step)
    {
        Steps.Add(step);
        script.Run([step]);
        if (!game.IsRunning)
        {
            return;
        }

        watch.Check();
        Dialogs.UnionWith(PanelManager.Instance.panels.Where(panel => panel!.IsRunning).Select(panel => panel!.GetType().Name));
        if (Stage.Current.QuitRequested)
        {
            Restart();
        }
    }

    void Act()
    {
        switch (chance.Next(1000))
        {
            case < 2: Restart(); break;
            case < 10: Take($"clock {Pick(ClockJumps)}"); break;
            case < 14: Take($"window {Pick(Windows)}"); break;
            case < 20: Take("minimise"); break;
            case < 35: Take($"pinch {Pick(["0.4", "0.7", "1.5", "2.5"])}"); break;
            case < 130: Take($"drag {Anywhere()} {Anywhere()} {Anywhere()}"); break;
            case < 230: Take($"tap {Anywhere()}"); break;
            case < 260: Take($"wait {chance.Next(2, 9)}"); break;
            default: TapAControl(); break;
        }

        // Often no pause at all: a second tap in the middle of an animation is what finds the faults.
        if (Pick(["", "", "0.1", "0.3", "0.6", "1.2"]) is { Length: > 0 } pause)
        {
            Take($"wait {pause}");
        }
    }

    // It mostly keeps fighting once in a battle, or none would ever be seen to its end.
    void TapAControl()
    {
        var controls = game.Controls();
        if (chance.Next(40) > 0 && controls.Exists(control => control.Button.Node.Name == "Pause"))
        {
            controls.RemoveAll(control => control.Button.Node.Name == "Pause");
        }

        if (controls.Count > 0)
        {
            var (button, point) = Pick(controls);
            Take($"tap {Point(point)} # {button.Node.Name}");
        }
    }

    void GoHome()
    {
        for (int step = 0; !IsHome; step++)
        {
            if (step == MostStepsHome)
            {
                throw new PlayException($"There is no way back to the map.\n{game.Look()}");
            }

            var ways = game.Controls().Where(control => WaysHome.Contains(control.Button.Node.Name)).ToList();
            if (ways.Count > 0 && chance.Next(4) > 0)
            {
                Take($"tap {Point(ways.MinBy(way => Array.IndexOf(WaysHome, way.Button.Node.Name)).Point)}");
            }
            else
            {
                TapAControl();
            }

            Take("wait 0.7");
        }
    }

    void Restart()
    {
        Take("stop");
        Take("start");
    }

    string Anywhere() => Point(new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size);

    T Pick<T>(IReadOnlyList<T> items) => items[chance.Next(items.Count)];
}
