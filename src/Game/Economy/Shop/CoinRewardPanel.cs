/*
 * Setup opens the panel and, during a battle, records the time scale and holds it at zero;
 * HoldBattle repeats this at every late update until Resume puts the recorded scale back. A
 * watched ad adds to owed rather than to the wallet, and Pay moves that debt over once the coins
 * have had time to land. Disabling the panel or quitting also calls Pay, so closing early does not
 * lose the gold.
 */
namespace Flagfall.Game;

/// <summary>Answers a price that the player cannot pay: gold for an ad, or the gold packs. A battle stands still behind it.</summary>
public sealed class CoinRewardPanel : Panel
{
    public const int reward = 3000;

    const float CloseButtonDelay = 1.5f;
    const float CloseButtonFade = 0.25f;
    const float GrantDelay = 1;
    const int ReportedReward = 2;

    public Node closeBtn;
    public Node[] firstBuyTag = [];
    public Label[] tag1st = [];

    bool canTouch;
    bool holdsBattle;
    float oldTimescale;

    /// <summary>Gold that has been earned and is still flying to the counter.</summary>
    int owed;

    public static CoinRewardPanel Instance => Instances.Get<CoinRewardPanel>();

    static bool IsInBattle => GameUI.Instance.Node.ActiveInHierarchy;

    /// <summary>The text of a gold pack's first-purchase tag.</summary>
    public static string BonusText(MoneyPack pack) => $"{Localization.Get("/Shop/First")}<br> <color=#FDE854> +{pack.FirstBonus} </color>";

    public override void PostInit() => Instances.Set(this);

    public void Setup()
    {
        Show();
        FireBaseManager.Instance.LogEvent("User_NotEnoughGold");
        canTouch = true;
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
        closeBtn.CancelTweens();
        closeBtn.Opacity = 0;
        // Unscaled, because the fade has to run while the time scale is 0.
        closeBtn.FadeTo(1, CloseButtonFade).After(CloseButtonDelay).Unscaled();
        // While a hold is already on, Time.Scale is 0, so recording it again would make Resume
        // restore 0 and leave the battle frozen.
        if (!holdsBattle)
        {
            (oldTimescale, holdsBattle) = (Time.Scale, IsInBattle);
        }

        HoldBattle();
        UpdateUI();
    }

    public void UpdateUI()
    {
        MyDebug.Log("Update Ui Coin");
        foreach (var (k, pack) in MoneyPack.GoldPacks.Index())
        {
            // Both arrays are indexed by the pack's position and need at least one entry for each
            // gold pack.
            tag1st[k].Text = BonusText(pack);
            firstBuyTag[k].Active = pack.HasBonus;
        }
    }

    public void OnReward()
    {
        if (canTouch)
        {
            GameManager.Instance.ShowRewardAds(OnRewarded);
        }
    }

    public void Closeee()
    {
        if (canTouch)
        {
            SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
            Resume();
            Close();
        }
    }

    public override void OnBack() => Closeee();

    // An ad sets the game going again when it closes, even one that was skipped.
    protected override void OnLateUpdate() => HoldBattle();

    protected override void OnDisable() => Pay();

    protected override void OnQuit() => Pay();

    void HoldBattle()
    {
        if (holdsBattle)
        {
            Time.Scale = 0;
        }
    }

    void Resume()
    {
        holdsBattle = false;
        Time.Scale = oldTimescale;
    }

    void OnRewarded()
    {
        // Adds to the debt, so a second ad watched within the delay makes it 6000; the first Pay
        // credits it all and the later one finds 0.
        owed += reward;
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Gold, ReportedReward);
        FireBaseManager.Instance.LogEvent("Ads_Rewarded_Gold");
        MasterControl.FlyCoins();
        SoundController.instance.PlaySoundEffect(SFX_2.CoinFlying);
        Resume();
        if (IsRunning)
        {
            Run(PayWhenCoinsLand());
        }
        else
        {
            Pay();
        }
    }

    IEnumerable<Wait> PayWhenCoinsLand()
    {
        yield return Wait.RealSeconds(GrantDelay);
        Pay();
        // Outside a battle the panel stays open after paying.
        if (IsInBattle)
        {
            Close();
        }
    }

    void Pay()
    {
        if (owed > 0)
        {
            CoinManager.Instance.AddCoin(owed);
        }

        owed = 0;
    }
}
