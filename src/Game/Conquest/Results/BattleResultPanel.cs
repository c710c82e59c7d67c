namespace Flagfall.Game;

/// <summary>
/// What the victory and the defeat have in common: the player's card, and rewards that are paid as they land on their
/// counters, or at once when the panel goes away sooner.
/// </summary>
public abstract class BattleResultPanel : Panel
{
    protected const float CoinsLeaveAfter = 1, ExpLeavesAfter = 1.4f, SecondCoinsFlight = 1;

    const float ExpPerSecond = 0.15f;
    const int MostSecondsForExp = 180;
    const int FlyingMarks = 10;
    const int CoinCounter = 0, ExpCounter = 1;
    const float FillTime = 0.5f, RefillTime = 0.25f;

    /// <summary>The longest that a popup over the panel waits for the marks in flight to land.</summary>
    const float LongestLanding = 2;
    const int RewardedGoldMilestone = 2;

    public Label playerName;
    public Label playerLevel;
    public Image levelIcon;
    public Rig playerIco;
    public Label coinText;
    public Image fillProgressImg;
    public Node coinPrize;
    public Node expPrize;

    /// <summary>Gives the coins a second time.</summary>
    public Button spinBtn;

    /// <summary>Shown when the second coins cost an ad.</summary>
    public Node adsIcon;
    public int baseExp = 15;
    public int earnedCoin;
    public bool canClick;

    int owedCoins;
    int owedExp;

    /// <summary>A result raises the level by one at most.</summary>
    bool mayLevelUp;

    protected static float ExpForTime => ExpPerSecond * Math.Min(GameManager.Instance.GetSecondPlayingGame(), MostSecondsForExp);

    /// <summary>Clears the battle away, and shows the panel with what the player has earned.</summary>
    protected void Open(int coins, int exp, Label expText)
    {
        Settle();
        StopRoutines();
        GameManager.Instance.botController.StopSpawn();
        PoolingSystem.Instance.ReturnAllObjectToPool();
        TutorialController.Instance.CompleteTut(Lesson.None);

        (earnedCoin, owedCoins, owedExp, mayLevelUp) = (coins, coins, exp, true);
        coinText.Text = $"{coins}";
        expText.Text = $"{exp} EXP";
        playerName.Text = $"User #{PrefInfo.GetUserID()}";
        playerIco.WearHome();
        ShowLevel();
        fillProgressImg.Fill = LevelProgressUI.Instance.Progress;
        spinBtn.Interactable = true;
        Active();
    }

    protected void FlyCoins()
    {
        AttractorEffect.Instance.Setup(FlyingMarks, coinPrize.Position, CoinCounter, sprite: CoinCounter);
        SoundController.instance.PlaySoundEffect(SFX_2.CoinFlying);
    }

    protected void FlyExp() => AttractorEffect.Instance.Setup(FlyingMarks, expPrize.Position, ExpCounter, sprite: ExpCounter);

    protected void PayCoins()
    {
        if (owedCoins > 0)
        {
            CoinManager.Instance.AddCoin(owedCoins);
            owedCoins = 0;
        }
    }

    /// <summary>Grants the experience and fills the bar; once it is full, takes the level-up.</summary>
    protected IEnumerable<Wait> UpgradeProgress()
    {
        PayExp();
        yield return Wait.For(fillProgressImg.FillTo(LevelProgressUI.Instance.Progress, FillTime));

        if (TakeLevelUp())
        {
            fillProgressImg.Fill = 0;
            fillProgressImg.FillTo(LevelProgressUI.Instance.Progress, RefillTime);
            ShowLevel();
        }

        OnExpShown();

        // The level-up pops up over the panel once the marks in flight have landed, so that none of them flies over it, and
        // once the player has stopped tapping, so that it does not open under a finger that is still busy with the battle.
        float landed = Time.Unscaled + LongestLanding;
        yield return Wait.Until(() => !AttractorEffect.Instance.IsFlying || Time.Unscaled > landed);
        yield return Wait.Until(() => !Pointer.IsBusy);
        LevelUpUI.Instance.OfferOwedReward();
    }

    protected virtual void OnExpShown() { }

    protected virtual void OnLevelUp() { }

    /// <summary>Asks for an ad, and runs <paramref name="leave"/> once the coins that it earns have landed.</summary>
    protected void DoubleForAd(Action leave) => GameManager.Instance.ShowRewardAds(() =>
    {
        FireBaseManager.Instance.LogEvent("Ads_Rewarded_X2reward");
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Gold, RewardedGoldMilestone);
        DoubleCoins(leave);
    });

    /// <summary>Sends the coins a second time.</summary>
    protected void DoubleCoins(Action landed)
    {
        spinBtn.Interactable = false;
        owedCoins += earnedCoin;
        if (!Node.Active)
        {
            PayCoins();
            return;
        }

        FlyCoins();
        Timer.DelayAndDoTask(this, SecondCoinsFlight, PayCoins + landed);
    }

    /// <summary>Pays whatever is still on its way.</summary>
    protected void Settle()
    {
        PayCoins();
        PayExp();
        TakeLevelUp();
    }

    protected override void OnDisable() => Settle();

    void PayExp()
    {
        if (owedExp > 0)
        {
            PrefInfo.AddPlayerExp(owedExp);
            owedExp = 0;
        }
    }

    bool TakeLevelUp()
    {
        bool levelledUp = mayLevelUp && LevelProgressUI.Instance.TryLevelUp();
        mayLevelUp = false;
        if (levelledUp)
        {
            OnLevelUp();
        }

        return levelledUp;
    }

    void ShowLevel()
    {
        playerLevel.Text = $"{PrefInfo.GetPlayerLevel()}";
        levelIcon.Picture = LevelProgressUI.Instance.GetLevelSprite();
    }
}
