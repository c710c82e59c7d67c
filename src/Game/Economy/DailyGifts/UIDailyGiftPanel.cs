/*
 * Opens the week of gifts and switches between the claim text and a countdown. The countdown
 * starts on opening if the claim button is disabled, or when the manager pays out a gift, and it
 * runs as a routine that waits for midnight.
 */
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
        // The dialog stays shut once the puzzle home has been started.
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
        // Ends an earlier countdown first; otherwise two routines would write to the same label,
        // and the first to end would hide it.
        StopRoutines();
        Run(UpdateTimer());
    }

    public IEnumerable<Wait> UpdateTimer()
    {
        ShowCountdown(true);
        // Resumes only when the inner countdown has ended with the day, and then the claim text
        // returns.
        yield return Wait.For(Run(Midnight.CountDown(countdownText)));
        ShowCountdown(false);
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

    void ShowCountdown(bool on) => (countdownText.Node.Active, notiText.Active, claimText.Node.Active) = (on, on, !on);
}
