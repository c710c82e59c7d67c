namespace Flagfall.Game;

/// <summary>The dialog of the daily gifts. Once today's is claimed, it counts down to midnight.</summary>
public sealed class UIDailyGiftPanel : Panel
{
    public Label countdownText;
    public Label claimText;
    public Node notiText;
    public Button claimBtn;

    public static UIDailyGiftPanel Instance => Instances.Get<UIDailyGiftPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        if (Home.Instance.isStarted)
        {
            return;
        }

        DailyRewardManager.Instance.InitUI();
        Show();
        if (!claimBtn.Interactable)
        {
            StartCountdown();
        }
    }

    public void StartCountdown()
    {
        StopRoutines();
        Run(UpdateTimer());
    }

    public IEnumerable<Wait> UpdateTimer()
    {
        countdownText.Node.Active = notiText.Active = true;
        claimText.Node.Active = false;
        yield return Wait.For(Run(Midnight.CountDown(countdownText)));
        countdownText.Node.Active = notiText.Active = false;
    }

    /// <summary>Back to the puzzle home.</summary>
    public void ToMenu()
    {
        Close();
        PuzzleSounds.Click();
        MenuController.Instance.SetUp();
    }

    public override void OnBack() => ToMenu();

    /// <summary>Back to the world map.</summary>
    public void ToHome()
    {
        Close();
        PuzzleSounds.Click();
        GameController.Instance.Close();
    }

    public void ToShop()
    {
        PuzzleSounds.Click();
        Close();
        CoinShopPanel.Instance.SetUp();
    }
}

/// <summary>One day of the week of gifts.</summary>
public sealed class UIDailyBtnGroup : Component
{
    public Label dayText;
    public Label rewardText;
    public Image dayImg;
    public Image rewardImg;
    public Node tickComplete;

    /// <summary>Today's highlight.</summary>
    public Node anim;
    public Picture todaySprite;
    public Picture doneSprite;
    public Picture tomorrowSprite;
    public Color normalColorText;
    public Color claimedColorText;

    public void Setup(int index, RewardData data)
    {
        dayText.Text = $"{Localization.Get("/Common/DayText")} {index + 1}";
        rewardText.Text = $"x{data.amount}";
        rewardImg.Picture = data.icon;
    }

    public void ActiveNoClaim(bool isToday)
    {
        Dress(isToday ? todaySprite : doneSprite, isToday ? normalColorText : claimedColorText, ticked: false);
        anim.Active = isToday;
    }

    public void DeactiveNoClaimed() => Dress(tomorrowSprite, normalColorText, ticked: false);

    public void DeactiveClaim() => Dress(doneSprite, claimedColorText, ticked: true);

    void Dress(Picture face, Color text, bool ticked) =>
        (dayImg.Picture, rewardText.Color, tickComplete.Active, anim.Active) = (face, text, ticked, false);
}
