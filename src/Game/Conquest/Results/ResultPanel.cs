/*
 * Shows a victory and pays it out in step with the flying marks. SetUp locks the buttons through
 * canClick, fills the panel through Open and runs DoEarnCoinEff, which hands over to
 * UpgradeProgress; that calls OnExpShown, which unlocks them. The player then goes home, to the
 * upgrades or to a retry, or first takes the coins a second time. Coins and experience still owed
 * when the panel goes away are paid by Settle.
 */
namespace Flagfall.Game;

/// <summary>The result of a battle won. Its buttons wait until the rewards are in.</summary>
public sealed class ResultPanel : BattleResultPanel
{
    const int LevelAfterFirstWin = 2;
    const int LongBattleSeconds = 120;
    const float CoinsLandAfter = 0.6f, ExpLandsAfter = 0.3f, FreeCoinsLinger = 1;

    public Label? levelText;
    public Label expAdd;
    public Button homeBtn;
    public Node upgradeBtn;
    public Rig title;

    /// <summary>The gems that come with the coins of <see cref="SpinButton"/> and <see cref="WatchAds"/>.</summary>
    public int earnedStar = 1;

    public static ResultPanel Instance => Instances.Get<ResultPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(int level, long earnedCoin)
    {
        canClick = false;
        // Coins beyond the range of int are clamped, not wrapped. The experience loses its
        // fraction: with a baseExp of 15, a battle of 90 seconds gives 15 + 13.5, so 28.
        Open(int.CreateSaturating(earnedCoin), (int)(baseExp + ExpForTime), expAdd);
        levelText?.Text = $"Level {level}";
        Time.Scale = 1;
        GameController.Instance.canTap = false;
        GameUI.Instance.Deactive();

        // At level 2 the home button is hidden and SpinBtnClick gives the coins free; above it
        // they cost an ad.
        homeBtn.Node.Active = GameManager.BattleLevel != LevelAfterFirstWin;
        adsIcon.Active = GameManager.BattleLevel > LevelAfterFirstWin;
        upgradeBtn.Active = GameManager.Instance.GetSecondPlayingGame() > LongBattleSeconds && TutorialController.Passed(Lesson.Upgrade);
        if (GameManager.BattleLevel == LevelAfterFirstWin)
        {
            TutorialController.Instance.FirstTimeWin();
        }

        SoundController.instance.PlayWinClip();
        title.Play("win_appear");
        title.Queue("win_idle", loop: true);
        Run(DoEarnCoinEff());
    }

    public override void Close()
    {
        BackButtonController.Instance.canBack = true;
        base.Close();
    }

    /// <summary>
    /// Settles before the home screen is set up, so that the rewards are already counted there. The
    /// held land is kept, unlike after a defeat, for the map to play its conquest.
    /// </summary>
    public void Home()
    {
        if (canClick)
        {
            canClick = false;
            SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
            Settle();
            GameManager.Instance.SetupHome();
            Close();
        }
    }

    public void GoToUpgrade()
    {
        if (canClick)
        {
            // Opened first, so that the home screen holds its popups back instead of opening them underneath.
            UpgradeUI.Instance.Show();
            Home();
        }
    }

    public void SpinBtnClick()
    {
        if (canClick && adsIcon.Active)
        {
            DoubleForAd(Home);
        }
        else if (canClick)
        {
            // Home follows 2 seconds after the tap, 1 for the flight and 1 to linger. If the
            // player taps home sooner, canClick is false and this call does nothing.
            DoubleCoins(() => Timer.DelayAndDoTask(this, FreeCoinsLinger, Home));
        }
    }

    public void SpinButton()
    {
        if (canClick)
        {
            SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
            AskForCoinsAndGems(adEvent: null);
        }
    }

    public void WatchAds() => AskForCoinsAndGems("REWARDAD_ENDGAME");

    public void Next()
    {
        if (canClick)
        {
            Close();
            SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
        }
    }

    public void Retry()
    {
        if (canClick)
        {
            Next();
            GameController.Instance.Retry();
        }
    }

    public void SkipEndGame() => CoinManager.Instance.AddCoin(GameController.Instance.currentEarnedCoin);

    protected override void OnExpShown() => canClick = true;

    /// <summary>
    /// Reached through TakeLevelUp, at most once per Open, and also when Settle runs before the bar
    /// has filled.
    /// </summary>
    protected override void OnLevelUp() => WorldMapHandler.Instance.isLevelUp = true;

    /// <summary>
    /// Counted from SetUp, the coins leave at 1 second, the experience at 2.4, the coins are paid
    /// at 3 and the bar starts to fill at 3.3.
    /// </summary>
    IEnumerable<Wait> DoEarnCoinEff()
    {
        yield return Wait.Seconds(CoinsLeaveAfter);
        FlyCoins();
        yield return Wait.Seconds(ExpLeavesAfter);
        FlyExp();
        yield return Wait.Seconds(CoinsLandAfter);
        PayCoins();
        yield return Wait.Seconds(ExpLandsAfter);
        Run(UpgradeProgress());
    }

    /// <summary>
    /// With UnlockAll the reward comes without an ad or a logged event, with AdsProduction only
    /// after a watched ad; in another state nothing happens.
    /// </summary>
    void AskForCoinsAndGems(string? adEvent)
    {
        if (MasterControl.Instance.adsState == AdsState.UnlockAll)
        {
            GrantCoinsAndGems(adEvent: null);
        }
        else if (MasterControl.Instance.adsState == AdsState.AdsProduction)
        {
            MasterControl.Instance.ShowRewardedAd(watched =>
            {
                if (watched)
                {
                    GrantCoinsAndGems(adEvent);
                }
            });
        }
    }

    void GrantCoinsAndGems(string? adEvent)
    {
        if (adEvent is not null)
        {
            FireBaseManager.Instance.LogEvent(adEvent);
        }

        canClick = false;
        DoubleCoins(() => canClick = true);
        CallLater(SecondCoinsFlight, () => CoinManager.Instance.AddGem(earnedStar));
    }
}
