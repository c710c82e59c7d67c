namespace Flagfall.Game;

/// <summary>The result of a battle lost. The player may leave it at once.</summary>
public sealed class ResultPanelFail : BattleResultPanel
{
    const float LessonDelay = 1, RetryDelay = 0.6f;

    public Label exp;

    /// <summary>The share of a victory's experience for time that a defeat gives.</summary>
    public float decreaseExp = 0.15f;
    public Node needMorePower;
    public Node puzzleButton;
    public Canvas upgradeCanvas;
    public Rig anim;

    public static ResultPanelFail Instance => Instances.Get<ResultPanelFail>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(int level, int coin)
    {
        canClick = true;
        if (AutoInvadingSystem.Instance.isOnRevenge)
        {
            AutoInvadingSystem.Instance.invadingFailed = true;
            Log.Error("Fail PC");
            ChoosingComponentUI.Instance.RegisterTask(() => InvadedReportUI.Instance.Setup());
        }

        Open(coin, (int)(baseExp + decreaseExp * ExpForTime), exp);
        needMorePower.Active = GameManager.BattleLevel >= GameManager.VariantLevel;
        puzzleButton.Active = PuzzleMode.IsOffered;
        adsIcon.Active = PrefInfo.GetPlayerLevel() != 1;
        if (GameManager.BattleLevel == GameManager.VariantLevel && !PrefInfo.UsedVarData5())
        {
            PrefInfo.SetUsedVarData5();
            Timer.DelayAndDoTask(this, LessonDelay, TutorialController.Instance.Tut4Step1);
        }
        else
        {
            upgradeCanvas.OverrideSorting = false;
        }

        SoundController.instance.PlayLoseClip();
        anim.Play("lose_appear");
        anim.Queue("lose_idle", loop: true);
        Run(DoEarnCoinEff());
    }

    public void Home()
    {
        canClick = false;
        Settle();

        // The map plays the conquest of whichever land is still held.
        WorldMapHandler.Instance.onHolingComponent = null;
        GameManager.Instance.SetupHome();
        Deactive();
    }

    public void WatchAd()
    {
        if (!canClick)
        {
            return;
        }

        SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick);
        if (adsIcon.Active)
        {
            DoubleForAd(LeaveUnlessTaught);
        }
        else
        {
            DoubleCoins(LeaveUnlessTaught);
        }
    }

    public void UpgradeBtn()
    {
        if (canClick)
        {
            Settle();
            TutorialController.Instance.CompleteStep();

            // Opened first, so that the home screen holds its popups back instead of opening them underneath.
            UpgradeUI.Instance.Show();
            Home();
        }
    }

    public void PlayNormalMode()
    {
        StopRoutines();
        Close();
        int level = Math.Min(LevelManager.Instance.GetTotalLevel(GameMode.Classic), GameManager.BattleLevel);
        GameController.Instance.SetUp(level, GameMode.Classic);
    }

    public void Retry()
    {
        if (canClick)
        {
            canClick = false;
            RetryNoHeart();
        }
    }

    public void UpdateButton() => RetryNoHeart();

    public void RetryNoHeart()
    {
        Close();
        GameController.Instance.Retry();
    }

    public void OnBuyHeart() => Timer.DelayAndDoTask(this, RetryDelay, RetryNoHeart);

    // The upgrade lesson may have begun while the coins flew, and its only way on is this panel's button.
    void LeaveUnlessTaught()
    {
        if (!TutorialController.Instance.tutorialOnRun)
        {
            Home();
        }
    }

    IEnumerable<Wait> DoEarnCoinEff()
    {
        yield return Wait.Seconds(CoinsLeaveAfter);
        FlyCoins();
        yield return Wait.Seconds(ExpLeavesAfter);
        PayCoins();
        FlyExp();
        Run(UpgradeProgress());
    }
}
