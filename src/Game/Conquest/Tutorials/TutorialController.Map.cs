/*
 * Runs the map and menu lessons on the shared overlay. Steps that go through BeginStep first clear
 * whatever was showing, then darken the screen and lift their targets; the home country and first
 * win steps only set tutorialOnRun and place a hand. The invasion lesson spans three calls:
 * InvadedTut1 stores its targets and raises isPlayInvadedTut, which the other two need before they
 * do anything.
 */
namespace Flagfall.Game;

// The lessons between battles: choosing a home, attacking, the first win, upgrading, and an invaded land.
public sealed partial class TutorialController
{
    const float ListBob = 100, ListBobTime = 1;
    const float AttackFadeTime = 1.5f;
    const int LandOrder = 100, CounterOrder = 105;
    const float LandPointerScale = 0.8f;
    const float TroopsFrameTime = 5;

    public Node listPos;
    public Node selectCountryBtn;
    public Canvas atkBtnCanvas;
    public Node spinTut;
    public Canvas upgradeUnit2;
    public Canvas unitBtn1;
    public Canvas unitBtn2;
    public Canvas coins;
    public Canvas info;
    public Node upgradeUnit2Pos;
    public Node unitBtn1Pos;
    public Node unitBtn2Pos;
    public Node purchaseBtnPos;

    /// <summary>Keeps taps from everything but the world pointer's target, which the darkness would cover too.</summary>
    public Node peephole;

    public bool tut1s1;
    public bool isPlayInvadedTut;

    /// <summary>
    /// Kept from InvadedTut1 so that InvadedTut3 can lift the same three again.
    /// </summary>
    Renderer sprite;
    Renderer anim;
    Canvas countCanvas;

    public void Tut1Step1()
    {
        tutorialOnRun = tut1s1 = true;
        SetElement(handStaticUI, listPos);
        listPos.CancelTweens();
        var bob = listPos.MoveLocalTo(listPos.LocalPosition with { Y = listPos.LocalPosition.X + ListBob }, ListBobTime, Ease.InOutSine);
        // The bob loops without end, so its cancel joins the lowerings and ClearOverlay stops it
        // with the step.
        lowerings.Push(bob.Loop(mode: LoopMode.Yoyo).Cancel);
    }

    public void Tut1Step2()
    {
        if (tut1s1)
        {
            tutorialOnRun = true;
            SetElement(handUI, selectCountryBtn);
        }
    }

    public void AttackTut()
    {
        if (!Passed(Lesson.Attack))
        {
            BeginStep(frame: null, atkBtnCanvas);
            // BeginStep leaves the panel fully opaque, so the fade has to start after it. Ending
            // the step midway cancels the fade and restores the opacity.
            showPanel.Node.Opacity = 0;
            showPanel.Node.FadeTo(1, AttackFadeTime, Ease.InExpo);
        }
    }

    public void FirstTimeWin()
    {
        tutorialOnRun = true;
        SetElement(handUI, spinTut);
    }

    public void Tut4Step1()
    {
        // The player may have left the lose panel already, and with it the only way out of this step.
        if (upgradeUnit2.Node.ActiveInHierarchy)
        {
            TutUpgradeRevenge.Instance.TagData();
            BeginStep(TutorialFrame.OpenUpgrades, upgradeUnit2);
            SetElement(handUI, upgradeUnit2Pos);
        }
    }

    public void Tut4Step2()
    {
        BeginStep(TutorialFrame.PickUnit, unitBtn1, unitBtn2);
        SetElement(pointerUI[0], unitBtn1Pos);
        SetElement(pointerUI[1], unitBtn2Pos);
    }

    public void Tut4Step3()
    {
        BeginStep(TutorialFrame.BuyUpgrade, coins, info);
        SetElement(handUI, purchaseBtnPos);
    }

    /// <summary>Points out the first invasion, given its land, the invader's ball and the marker's counter.</summary>
    public void InvadedTut1(Renderer sprite, Renderer anim, Canvas countCanvas)
    {
        if (Passed(Lesson.Invaded))
        {
            return;
        }

        (this.sprite, this.anim, this.countCanvas) = (sprite, anim, countCanvas);
        if (GiftPopupUI.Instance.Node.Active)
        {
            GiftPopupUI.Instance.Close();
        }

        GameManager.Instance.cameraController.CameraFocusOn2(sprite.Node);
        // Saved at the start, so the lesson is not offered twice; from here isPlayInvadedTut alone
        // carries it on.
        PrefInfo.AddTutPassed(Lesson.Invaded);
        isPlayInvadedTut = true;
        ShowInvadedLand(TutorialFrame.Invaded);
        SetElement(pointerIngame[0], sprite.Node);
        // Comes after SetElement, which resets the local scale to 1. Setting the world scale keeps
        // the pointer at 0.8 whatever the land's own scale.
        pointerIngame[0].WorldScale = new(LandPointerScale);
        (showPanel.BlocksPointer, peephole.Active) = (false, true);
    }

    public void InvadedTut2()
    {
        if (isPlayInvadedTut)
        {
            // The flag stays up, so that InvadedTut3 can still follow.
            ClearOverlay();
        }
    }

    public void InvadedTut3()
    {
        if (isPlayInvadedTut)
        {
            ShowInvadedLand(TutorialFrame.TroopsSent);
            CallLater(TroopsFrameTime, () =>
            {
                ClearOverlay();
                isPlayInvadedTut = false;
            });
        }
    }

    void ShowInvadedLand(TutorialFrame frame)
    {
        // Must come before the lifts, since it runs every pending lowering and would undo them at
        // once. The land then draws at 100, the ball at 101 and the counter at 105.
        BeginStep(frame);
        Lift(sprite, LandOrder);
        Lift(anim, LandOrder + 1);
        Lift(countCanvas, CounterOrder);
    }
}
