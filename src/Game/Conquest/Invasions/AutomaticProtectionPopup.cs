/*
 * Setup opens the offer, OnReward shows the ad, and the ad's callback grants the shield before
 * AfterReward shows the effect and closes the panel two seconds later.
 */
namespace Flagfall.Game;

/// <summary>Offers the shield for an ad.</summary>
public sealed class AutomaticProtectionPopup : Panel
{
    const float ShieldEffectTime = 2;

    public Node shieldActive;
    public Rig baseAnim;
    public Label title;

    public static AutomaticProtectionPopup Instance => Instances.Get<AutomaticProtectionPopup>();

    public override void PostInit() => Instances.Set(this);

    public void Setup()
    {
        Show();
        // The 2 in the localized text serves as the placeholder for the hours; a protectTime of
        // 180 minutes puts 3 there.
        title.Text = Localization.Get("/AutomaticProtection/Btn1").Replace("2", $"{AutoInvadingSystem.Instance.ProtectHours}");
        baseAnim.WearHome();
        shieldActive.Active = false;
    }

    public void OnReward()
    {
        // Once the effect is showing, further taps start no second ad.
        if (!shieldActive.Active)
        {
            GameManager.Instance.ShowRewardAds(() =>
            {
                AutoInvadingSystem.GrantShield();
                AfterReward();
            });
        }
    }

    public void AfterReward()
    {
        shieldActive.Active = true;
        Timer.DelayAndDoTask(this, ShieldEffectTime, Close);
    }
}
