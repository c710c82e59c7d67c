namespace Flagfall.Game;

/// <summary>The tutorials.</summary>
public sealed class TutorialController : Singleton<TutorialController>
{
    public bool tutorialOnRun;
    public bool isPlayInvadedTut;

    public void CompleteStep(Action? task = null) { }

    public void CompleteTut(int number) { }

    public void Tut1Step1() { }

    public void Tut1Step2() { }

    public void AttackTut() { }

    public void Tut4Step1() { }

    public void Tut4Step2() { }

    public void Tut4Step3() { }

    public void Tut7Step1() { }

    public void Tut9Step1() { }

    public void Tut11Step1() { }

    public void OfferBoosterLesson(int battleLevel) { }

    public void TutX2Btn() { }

    public void FirstTimeWin() { }

    public void InvadedTut1(Renderer sprite, Renderer anim, Canvas countCanvas) { }

    public void InvadedTut2() { }

    public void InvadedTut3() { }
}
