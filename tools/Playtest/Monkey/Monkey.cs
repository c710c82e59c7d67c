using System.Globalization;

namespace Flagfall.Playtest;

/// <summary>
/// A player without a plan, whose mood changes every so often. All that it does is a step of a script, so whatever it
/// breaks can be replayed.
/// </summary>
public sealed partial class Monkey(Play game, int seed)
{
    const int MostStepsHome = 400;
    const int ActsBetweenDrawings = 60;

    /// <summary>The controls that lead towards the map, the likeliest first.</summary>
    static readonly string[] WaysHome = ["Yes", "Accept", "CancelPurchase", "SkipAd", "Confirm", "Map", "Home", "Close", "Back", "Pause"];

    readonly Random chance = new(seed);
    readonly Script script = new(game, TextWriter.Null);
    readonly SaveWatch saves = new();
    readonly Dictionary<string, int> tapped = [];
    int frames;

    public List<string> Steps { get; } = [];

    /// <summary>Every dialog of the game, and how often it has opened.</summary>
    public Dictionary<string, int> Dialogs { get; } = [];

    public MonkeySave Save => (MonkeySave)(Math.Abs(seed) % Enum.GetValues<MonkeySave>().Length);

    bool IsHome => Time.Scale > 0 && !PanelManager.Instance.IsAnyDialogOpen
        && game.Sees(WorldMapHandler.Instance.GetInvadedPercentage() < 100 ? "Attack" : "Challenge");

    public void Roam(float minutes)
    {
        var watchdog = new Watchdog(game);
        watchdog.DialogOpened += dialog => Dialogs[dialog] = Dialogs.GetValueOrDefault(dialog) + 1;
        game.Stepped += () => frames++;
        MonkeySaves.Steps(Save, chance).ToList().ForEach(Take);
        Start();
        PanelManager.Instance.panels.ForEach(panel => Dialogs.TryAdd(Watchdog.NameOf(panel!), 0));
        while (frames < minutes * 60 * Time.FramesPerSecond)
        {
            HaveAMood();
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

        saves.Check();
        if (Stage.Current.QuitRequested)
        {
            Restart();
        }
    }

    void HaveAMood()
    {
        Action act = Pick<Action>([GoWild, Hurry, Fidget, Explore, Explore, Conquer, Conquer, Puzzle, Puzzle]);
        for (int acts = chance.Next(15, 90); acts > 0; acts--)
        {
            act();
            if (chance.Next(ActsBetweenDrawings) == 0)
            {
                Take("draw");
            }
        }

        if (chance.Next(3) == 0)
        {
            GoHome();
        }
    }

    /// <summary>Finds its way to the map, through the pointer, from wherever the game is.</summary>
    public void GoHome()
    {
        for (int step = 0; !IsHome; step++)
        {
            if (step == MostStepsHome)
            {
                throw new PlayException($"There is no way back to the map.\n{game.Look()}");
            }

            if (TutorialController.Instance.swapTutRun)
            {
                SwipeRows();
            }
            else if (chance.Next(4) == 0 || !TapFirstOf(WaysHome))
            {
                TapSomething(mayLeaveBattle: true);
            }

            Take("wait 0.7");
        }
    }

    bool TapFirstOf(params string[] names)
    {
        var ways = game.Controls().FindAll(control => names.Contains(control.Button.Node.Name));
        if (ways.Count > 0)
        {
            var (button, point) = ways.MinBy(way => Array.IndexOf(names, way.Button.Node.Name));
            Tap(button.Node, point);
        }

        return ways.Count > 0;
    }

    /// <summary>Taps a control, a marker or a target on the map. What it has tapped least is likeliest.</summary>
    void TapSomething(bool mayLeaveBattle)
    {
        var choices = game.Controls().ConvertAll(control => (control.Button.Node, control.Point));
        choices.RemoveAll(choice => choice.Node.Name == "Pause" && !mayLeaveBattle);
        var markers = Stage.Current.Root.GetAllInChildren<InvadingOnMap>().Where(marker => marker.IsRunning).Select(marker => marker.Node);
        var balls = Stage.Current.Root.GetAllInChildren<Balls>().Where(ball => ball.IsRunning).Take(2).Select(ball => ball.Node);
        foreach (var prop in markers.Concat(balls))
        {
            if (Canvas.ScreenPosition(prop) is var point && Screen.Rect.Contains(point) && Pointer.HitTest(point) is null)
            {
                choices.Add((prop, point));
            }
        }

        if (choices.Count > 0)
        {
            var (node, point) = choices.MinBy(choice => -Math.Log(chance.NextDouble()) * (1 + tapped.GetValueOrDefault(choice.Node.Path)));
            Tap(node, point);
        }
    }

    // A second tap in the middle of an animation is what finds the faults, and so does a double click, whose second click
    // lands on whatever the first one brought.
    void Tap(Node node, Vector2 point)
    {
        tapped[node.Path] = tapped.GetValueOrDefault(node.Path) + 1;
        string where = $"{Point(point)} # {node.FindInParents<Panel>()?.Node.Name} {node.Name}";
        for (int taps = chance.Next(8) == 0 ? chance.Next(2, 5) : 1; taps > 0; taps--)
        {
            Take($"{(chance.Next(6) == 0 ? "double" : "tap")} {where}");
        }

        if (TextField.IsEditing)
        {
            Take($"type {Pick(["1", "5", "40", "275", "99999", "-3", "x"])}");
        }
    }

    void SwipeRows()
    {
        var row = new Vector2(Screen.Center.X, 120);
        Take($"drag {Point(row)} {Point(row with { Y = 500 })}");
    }

    void Start()
    {
        MonkeySaves.Settings(chance).ToList().ForEach(Take);
        Take("start");
    }

    void Restart()
    {
        Take("stop");
        if (chance.Next(2) == 0)
        {
            Take($"clock {Pick(ClockJumps)}");
        }

        Start();
    }

    T Pick<T>(IReadOnlyList<T> items) => items[chance.Next(items.Count)];
}
