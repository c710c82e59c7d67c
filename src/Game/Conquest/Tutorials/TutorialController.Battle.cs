namespace Flagfall.Game;

// The lessons of later battles: boosters, double speed and the second row of units.
public sealed partial class TutorialController
{
    const int TornadoLevel = 6, MeteorLevel = 8, RageLevel = 11;

    /// <summary>Each booster's canvas, by its id.</summary>
    public Canvas[] boosterCanvases = [];

    public Node tutX2Pos;
    public Canvas grp1;
    public Canvas grp2;
    public Canvas swtBtn;
    public Node swapRect;

    /// <summary>The first step of the row swap holds the spawn buttons.</summary>
    public bool swapTutRun;

    public bool IsTeachingSwap { get; private set; }

    /// <summary>How far inside the window's edge a foe has to be to count as seen, in pixels.</summary>
    const float SightMargin = 60;

    Routine? boosterLesson;
    Node? lookout;

    /// <summary>
    /// Teaches the booster that belongs to a battle level. Puzzles raise the level too, so a booster whose level was
    /// passed that way, and which is still locked, is taught at the next chance.
    /// </summary>
    public void OfferBoosterLesson(int battleLevel)
    {
        if (IsDue(BoosterManager.TornadoId, Lesson.Tornado, TornadoLevel))
        {
            Tut7Step1();
        }
        else if (IsDue(BoosterManager.MeteorId, Lesson.Meteor, MeteorLevel))
        {
            Tut9Step1();
        }
        else if (IsDue(BoosterManager.RageId, Lesson.Rage, RageLevel))
        {
            Tut11Step1();
        }

        bool IsDue(int booster, int lesson, int level) =>
            !Passed(lesson) && (battleLevel == level || (battleLevel > level && !PrefInfo.UnlockedBooster(booster)));
    }

    // These run on the HUD, so that a lesson still waiting when the battle ends is dropped. One that waits for its
    // moment is not offered a second time meanwhile.
    public void Tut7Step1() => OfferBooster(BoosterManager.TornadoId, TutorialFrame.Tornado);

    public void Tut9Step1() => OfferBooster(BoosterManager.MeteorId, TutorialFrame.Meteor);

    public void Tut11Step1() => OfferBooster(BoosterManager.RageId, TutorialFrame.Rage);

    void OfferBooster(int booster, TutorialFrame frame)
    {
        if (boosterLesson is not { IsRunning: true })
        {
            boosterLesson = GameUI.Instance.Run(Teach(booster, frame));
        }
    }

    public void TutX2Btn()
    {
        if (PrefInfo.FreeX2() && !Passed(Lesson.DoubleSpeed) && !tutorialOnRun)
        {
            SetElement(handUI, tutX2Pos);
        }
    }

    public void SwitchTut1()
    {
        // The first battle's lesson waits for a spawn, which this one would refuse.
        if (!Passed(Lesson.RowSwap) && !TeachesBasics)
        {
            BeginStep(TutorialFrame.SwipeRows, grp1, grp2);
            swapTutRun = IsTeachingSwap = GameManager.Instance.isPause = true;
        }
    }

    public void SwitchTut2()
    {
        if (IsTeachingSwap)
        {
            swapTutRun = false;
            BeginStep(TutorialFrame.SwapButton, grp1, grp2, swtBtn);
            SetElement(handUI, swapRect);
            Time.Scale = 0;
        }
    }

    public void SwitchTutFin()
    {
        if (!swapTutRun)
        {
            CompleteTut(Lesson.RowSwap);
        }
    }

    /// <summary>
    /// The living foe furthest along between two places on the field that the battle's view shows, if any: a lesson about a
    /// strike waits for one, so that the player sees the strike do something.
    /// </summary>
    public static Node? FoeInSight((float From, float To) reach) => FoesWithin(reach).Where(node => InView(node.Position)).MaxBy(node => node.Position.X);

    /// <summary>
    /// The foe that a booster would strike if it were fired now, wherever the view is: the one nearest the middle for the
    /// meteor, which falls there, and the foremost for the others.
    /// </summary>
    public static Node? FoeInReach(int booster) => booster == BoosterManager.MeteorId
        ? FoesWithin(ReachOf(booster)).MinBy(node => MathF.Abs(node.Position.X))
        : FoesWithin(ReachOf(booster)).MinBy(node => node.Position.X);

    static IEnumerable<Node> FoesWithin((float From, float To) reach) => GameManager.Instance.enemiesUnit
        .Where(unit => !unit.health.IsDead && unit.Node.Position.X >= reach.From && unit.Node.Position.X <= reach.To)
        .Select(unit => unit.Node);

    // A foe at the very edge of the window is not yet one the player would notice.
    static bool InView(Vector2 place) => Screen.Rect.Grown(-SightMargin).Contains(Camera.Main.WorldToScreen(place));

    /// <summary>
    /// Where each booster does something worth showing: the tornado carries foes back from our half of the field to
    /// theirs, and would only shift one already there; the meteor falls on the middle of the field; the rage helps
    /// wherever there is a fight.
    /// </summary>
    static (float From, float To) ReachOf(int booster)
    {
        var battle = GameManager.Instance;
        return booster switch
        {
            BoosterManager.MeteorId => (-BoosterManager.MeteorReach, BoosterManager.MeteorReach),
            BoosterManager.TornadoId => (battle.playerController.tower.Node.Position.X, battle.battleField.Position.X),
            _ => (float.NegativeInfinity, float.PositiveInfinity),
        };
    }

    /// <summary>
    /// Turns the view to show both a foe and the place a lesson is about, half-way between them: a foe within reach is never
    /// so far from where the strike is aimed that the two do not fit.
    /// </summary>
    void ShowBetween(Node foe, Node? place)
    {
        lookout ??= GameManager.Instance.battleField.AddChild("LessonView");
        lookout.Position = new((foe.Position.X + (place ?? foe).Position.X) / 2, foe.Position.Y);
        GameManager.Instance.playingCamController.FocusNoOffset(lookout, 1, canInteractAfter: true);
    }

    IEnumerable<Wait> Teach(int booster, TutorialFrame frame)
    {
        // The lesson waits until its booster would strike a foe, then stops time until the booster is used; a strike in
        // progress would refuse that use for ever. A battle that ends first leaves the booster locked, to be taught next time.
        Node? foe = null;
        while (BoosterManager.Instance.IsStriking || IsTeachingSwap || Time.Scale == 0 || (foe = FoeInReach(booster)) is null)
        {
            yield return Wait.Frame;
        }

        PrefInfo.AddNumBooster(booster, 1);
        BoosterManager.Instance.UnlockBooster(booster);
        BeginStep(frame, boosterCanvases[booster]);
        SetElement(handUI, boosterCanvases[booster].Node);
        Time.Scale = 0;

        // The view shows the foe, and for the meteor the middle of the field where it falls as well.
        ShowBetween(foe, booster == BoosterManager.MeteorId ? GameManager.Instance.battleField : null);
    }
}
