/*
 * Hooks into the game's Stepped event, and on each step updates the set of open panels, has the
 * rewards checked, and on every tenth frame examines the symptoms. A symptom gathers time while
 * its condition holds from look to look, and once past its tolerance it throws a PlayException out
 * of the step. All this state belongs to one Stage, and starts afresh when another becomes
 * current.
 */
namespace Flagfall.Playtest;

/// <summary>Watches a game frame by frame, and fails the step in which a state that no player should meet has lasted too long.</summary>
public sealed class Watchdog
{
    const int FramesBetweenLooks = 10;
    /// <summary>
    /// Time is tallied in frames and not by the game's clock, so the symptoms of a standstill can
    /// build up while Time.Scale is 0.
    /// </summary>
    const float SecondsBetweenLooks = (float)FramesBetweenLooks / Time.FramesPerSecond;

    readonly Play game;
    readonly Symptom[] symptoms;
    /// <summary>
    /// The panels found running at the latest step, which lets NoteDialogs tell a new showing from
    /// one that goes on.
    /// </summary>
    readonly HashSet<Panel> open = [];
    readonly RewardWatch rewards = new();
    Stage? stage;
    /// <summary>
    /// Despite its name, this is set one second ahead of the last sighting of a control, and until
    /// that moment no new search is made.
    /// </summary>
    float nothingToTapSince;

    public Watchdog(Play game)
    {
        this.game = game;
        // They are examined in this order and the first to outlast its tolerance throws, so a
        // later one that is due in the same look goes unreported.
        symptoms =
        [
            new("two of the map, the battle and the puzzles are on screen", 0.3f, () => Modes > 1),
            new("none of the map, the battle and the puzzles is on screen", 1, () => Modes == 0),
            new("the map's controls show without the map", 0.3f, () => ChoosingComponentUI.Instance.IsRunning && !OnMap),
            new("the battle's controls show without a battle", 1, () => GameUI.Instance.ShowsBattle && !OnField),
            new("a battle goes on out of sight", 0.3f, () => GameManager.Instance.isPlaying && !OnField),
            new("the puzzle home shows outside the puzzles", 0.3f, () => Home.Instance.IsRunning && !PuzzleMode.Instance.IsOn),
            new("the puzzle home lies over a puzzle", 1.5f, () => Home.Instance.IsRunning && LevelManager.Instance.IsShowingLevel),
            new("time stands still with no dialog or lesson to say why", 2, () => Time.Scale == 0 && !IsInterrupted),
            new("time stands still with nothing to tap", 3, () => Time.Scale == 0 && HasNothingToTap()),
            new("there is nothing to tap", 20, HasNothingToTap),
            new("time runs fast outside a battle", 1, () => Time.Scale > 1 && !OnField),
            new("the battle runs on behind a dialog", 2.5f, () => GameManager.Instance.isPlaying && Time.Scale > 0 && IsCovered),
            new("the enemy is held back with no lesson showing", 2, () => IsEnemyHeld && !IsInterrupted),
            new("a lesson's darkness lies over the puzzles", 1, () => PuzzleMode.Instance.IsOn && IsDarkened),
            new("the puzzle takes no taps though no dialog is open", 3, () => IsPuzzleDeaf && !IsInterrupted),
            new("a control leaves the screen or lies on another", 2, () => ControlCheck.Problems().Any()),
            new("a dialog stays half closed", 2, () => open.Any(dialog => dialog.ani?.State == Panel.CloseTrigger)),
            new("two pieces of music play at once", 3, () => Mixer.Current.Audible.Count(clip => clip.Name.StartsWith("music/")) > 1),
        ];
        game.Stepped += Watch;
    }

    public event Action<string>? DialogOpened;

    static bool OnMap => WorldMapHandler.Instance.Node.ActiveInHierarchy;

    static bool OnField => GameManager.Instance.battleField.ActiveInHierarchy;

    static int Modes => (OnMap ? 1 : 0) + (OnField ? 1 : 0) + (PuzzleMode.Instance.IsOn ? 1 : 0);

    static bool IsEnemyHeld => GameManager.Instance is { isPlaying: true, isPause: true };

    static bool IsDarkened => TutorialController.Instance.showPanel.IsRunning;

    static bool IsPuzzleDeaf => GameController.Instance is { isPlaying: true, isLevelDone: false, canTap: false };

    /// <summary>
    /// The battle's and the map's own controls are panels too, but they cover nothing and so do not
    /// count as dialogs here.
    /// </summary>
    bool IsCovered => open.Any(dialog => dialog is not (GameUI or ChoosingComponentUI));

    bool IsInterrupted => TutorialController.Instance.tutorialOnRun || IsCovered;

    public static string NameOf(Panel dialog) => dialog.GetType().IsPublic ? dialog.GetType().Name : dialog.Node.Name;

    /// <summary>
    /// A control seen at 12.0 s sets the mark to 13.0, so this is false until then without a
    /// search. At 13.2 it searches again, and is true only if no control is found.
    /// </summary>
    bool HasNothingToTap()
    {
        LookForControls();
        return Time.Unscaled > nothingToTapSince;
    }

    // It is dear, so a control that was seen counts for a second.
    void LookForControls()
    {
        if (Time.Unscaled > nothingToTapSince && game.Controls().Count > 0)
        {
            nothingToTapSince = Time.Unscaled + 1;
        }
    }

    void Watch()
    {
        if (stage != Stage.Current)
        {
            // The stage is not yet noted here, so the next step comes back to this test, and
            // nothing is judged until the app is ready.
            if (!App.IsReady)
            {
                return;
            }

            (stage, nothingToTapSince) = (Stage.Current, 0);
            Array.ForEach(symptoms, symptom => symptom.Lasted = 0);
            open.Clear();
            rewards.Begin();
        }

        // A press prompts a look between the regular ones, so a control that is on show only
        // briefly still counts for its second.
        if (Input.Pressed)
        {
            LookForControls();
        }

        // Dialogs go first, so that a payment made in the step in which a dialog opens is counted
        // against that dialog.
        NoteDialogs();
        rewards.Check();
        if (Time.Frame % FramesBetweenLooks == 0)
        {
            Array.ForEach(symptoms, Examine);
        }
    }

    void NoteDialogs()
    {
        foreach (var dialog in PanelManager.Instance.panels)
        {
            if (!dialog!.IsRunning)
            {
                // Once removed, a panel that runs again counts as a new showing: it gets a fresh
                // list of payments and DialogOpened is raised again.
                open.Remove(dialog);
            }
            else if (open.Add(dialog))
            {
                rewards.Opened(dialog);
                DialogOpened?.Invoke(NameOf(dialog));
            }
        }
    }

    void Examine(Symptom symptom)
    {
        // One look without the symptom clears the whole tally, so only an unbroken spell counts,
        // and a tally that just equals the tolerance still passes.
        symptom.Lasted = symptom.Shows() ? symptom.Lasted + SecondsBetweenLooks : 0;
        if (symptom.Lasted > symptom.Tolerated)
        {
            // The control problems are listed whatever the symptom, since the one about controls
            // only knows that there are some and not which.
            string[] report =
            [
                $"For {symptom.Tolerated} s {symptom.What}.",
                $"open: {string.Join(", ", open.Select(NameOf))}",
                game.Look(),
                .. ControlCheck.Problems(),
            ];
            throw new PlayException(string.Join('\n', report));
        }
    }

    /// <param name="Tolerated">For how many seconds, since screens take a moment to hand over.</param>
    sealed record Symptom(string What, float Tolerated, Func<bool> Shows)
    {
        public float Lasted { get; set; }
    }
}
