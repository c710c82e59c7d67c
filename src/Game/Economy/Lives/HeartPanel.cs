/*
 * Shows one of three views, picked from the unlimited state and the number of lives. SetUp fills
 * the view, subscribes to HeartManager and shows the dialog; Deactive unsubscribes. A rewarded ad
 * adds the life through the manager, whose event refreshes the view before the delayed close
 * begins.
 */
namespace Flagfall.Game;

/// <summary>The lives dialog, which gives one life for a rewarded ad.</summary>
public sealed class HeartPanel : Panel
{
    const float CloseDelay = 0.5f;

    public Node fullObj;
    public Node normalObj;
    public Node unlimitedObj;
    public Clip outOfHeartSFX;

    public static HeartPanel Instance => Instances.Get<HeartPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        var lives = HeartManager.Instance;
        OnUpdate(lives.currentHeart);
        // The call above has just set normalObj, so the sound plays only while lives are limited
        // and below the maximum.
        if (normalObj.Active)
        {
            SoundManager.Instance.PlaySFX(outOfHeartSFX);
        }

        // Removing first keeps a single subscription if SetUp runs twice without Deactive between;
        // removing an absent handler does nothing.
        lives.onUpdate -= OnUpdate;
        lives.onUpdate += OnUpdate;
        Show();
    }

    public void OnUpdate(int totalHeart)
    {
        bool unlimited = PrefInfo.IsUnlimited();
        unlimitedObj.Active = unlimited;
        normalObj.Active = !unlimited && totalHeart < HeartManager.MAX_HEART;
        fullObj.Active = !unlimited && !normalObj.Active;
    }

    public void GetHeart() => MasterControl.Instance.RewardForAd(() =>
    {
        HeartManager.Instance.AddHeart(1);
        Run(CloseSoon());
    });

    public void OnBuyHeart() => Close();

    public override void Deactive()
    {
        HeartManager.Instance.onUpdate -= OnUpdate;
        base.Deactive();
        if (ResultPanelFail.Instance.Node.Active)
        {
            ResultPanelFail.Instance.UpdateButton();
        }
    }

    IEnumerable<Wait> CloseSoon()
    {
        yield return Wait.RealSeconds(CloseDelay);
        Close();
    }
}
