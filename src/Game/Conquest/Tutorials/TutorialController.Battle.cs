namespace Flagfall.Game;

// The lessons of later battles: boosters, double speed and the second row of units.
public sealed partial class TutorialController
{
    static readonly BoosterLesson[] BoosterLessons =
    [
        new(BoosterManager.TornadoId, Lesson.Tornado, Level: 6, TutorialFrame.Tornado),
        new(BoosterManager.MeteorId, Lesson.Meteor, Level: 8, TutorialFrame.Meteor),
        new(BoosterManager.RageId, Lesson.Rage, Level: 11, TutorialFrame.Rage),
    ];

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

    /// <summary>
    /// Teaches the booster that belongs to a battle level. Puzzles raise the level too, so a booster whose level was
    /// passed that way, and which is still locked, is taught at the next chance.
    /// </summary>
    public void OfferBoosterLesson(int battleLevel)
    {
        var due = BoosterLessons.FirstOrDefault(lesson => !Passed(lesson.Number)
            && (battleLevel == lesson.Level || (battleLevel > lesson.Level && !PrefInfo.UnlockedBooster(lesson.Booster))));
        if (due is not null)
        {
            // On the HUD, so that a lesson still waiting when the battle ends is dropped.
            GameUI.Instance.Run(Teach(due));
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
        if (!Passed(Lesson.RowSwap))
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

    IEnumerable<Wait> Teach(BoosterLesson lesson)
    {
        // The lesson stops time until its booster is used, and a strike in progress would refuse that use for ever.
        while (BoosterManager.Instance.IsStriking || IsTeachingSwap || Time.Scale == 0)
        {
            yield return Wait.Frame;
        }

        PrefInfo.AddNumBooster(lesson.Booster, 1);
        BoosterManager.Instance.UnlockBooster(lesson.Booster);
        BeginStep(lesson.Frame, boosterCanvases[lesson.Booster]);
        SetElement(handUI, boosterCanvases[lesson.Booster].Node);
        Time.Scale = 0;
    }

    sealed record BoosterLesson(int Booster, int Number, int Level, TutorialFrame Frame);
}
