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

    /// <summary>A level-up is still to come over the panel.</summary>
    bool levelUpOnItsWay;

    /// <summary>
    /// Whether the panel's buttons answer. While a level-up is on its way they wait for it, so that it never comes up
    /// between the player's aim at a button and the tap, and eats the tap: the level-up is seen first, then the panel.
    /// </summary>
    public bool Answers => canClick && !(levelUpOnItsWay && !TutorialController.Instance.tutorialOnRun);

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
        levelUpOnItsWay = LevelUpUI.OwedRewards > 0 || LevelProgressUI.Instance.LevelsUpWith(exp);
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

        // The level-up pops up over the panel once the marks in flight have landed, so that none of them flies over it. Like
        // every popup it answers only once the player has stopped tapping, and its buttons keep off the battle's bottom bar.
        float landed = Time.Unscaled + LongestLanding;
        yield return Wait.Until(() => !AttractorEffect.Instance.IsFlying || Time.Unscaled > landed);
        LevelUpUI.Instance.OfferOwedReward();
        levelUpOnItsWay = false;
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
        levelUpOnItsWay = false;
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
