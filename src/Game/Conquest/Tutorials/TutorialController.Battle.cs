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

    Routine? boosterLesson;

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

    /// <summary>Whether a living enemy is on the field, between two places along it if they are given.</summary>
    public static bool FoeOnField(float from = float.NegativeInfinity, float to = float.PositiveInfinity) =>
        GameManager.Instance.enemiesUnit.Exists(unit => !unit.health.IsDead && unit.Node.Position.X >= from && unit.Node.Position.X <= to);

    /// <summary>A booster is taught when it would do something: the tornado and the rage once there is a fight, the meteor once a foe is where it falls.</summary>
    static bool IsWorthUsing(int booster) =>
        booster == BoosterManager.MeteorId ? FoeOnField(-BoosterManager.MeteorReach, BoosterManager.MeteorReach) : FoeOnField();

    IEnumerable<Wait> Teach(int booster, TutorialFrame frame)
    {
        // The lesson stops time until its booster is used, and a strike in progress would refuse that use for ever.
        while (BoosterManager.Instance.IsStriking || IsTeachingSwap || Time.Scale == 0 || !IsWorthUsing(booster))
        {
            yield return Wait.Frame;
        }

        PrefInfo.AddNumBooster(booster, 1);
        BoosterManager.Instance.UnlockBooster(booster);
        BeginStep(frame, boosterCanvases[booster]);
        SetElement(handUI, boosterCanvases[booster].Node);
        Time.Scale = 0;
        // The view goes where the booster will strike: the meteor lands on the field's origin, and the tornado and the rage
        // are about the foes, of whom the nearest may still be out of sight.
        var camera = GameManager.Instance.playingCamController;
        if (booster == BoosterManager.MeteorId)
        {
            camera.FocusNoOffset(GameManager.Instance.battleField, 1, canInteractAfter: true);
        }
        else if (PoolingSystem.Instance.GetNearestEnemyToBase() is { } foe)
        {
            camera.FocusNoOffset(foe, 1, canInteractAfter: true);
        }
    }
}
