/*
 * Opens with the game's taps switched off, and Deactive switches them on again. A rewarded ad
 * leads from OnClickAds to AddDiamonds. That method credits gold, despite its name, and closes the
 * panel.
 */
namespace Flagfall.Game;

/// <summary>The puzzles' answer to a price that the player cannot pay: a little gold for an ad.</summary>
public sealed class NotEnouDiamonds : Panel
{
    public const int Reward = 50;

    public static NotEnouDiamonds Instance => Instances.Get<NotEnouDiamonds>();

    public override void PostInit() => Instances.Claim(this);

    public void SetUp()
    {
        Show();
        GameController.Instance.canTap = false;
    }

    public void OnClickAds() => MasterControl.Instance.RewardForAd(() =>
    {
        AddDiamonds();
        // The gold is granted whatever the ads state is; only the event depends on it.
        if (MasterControl.Instance.adsState != AdsState.UnlockAll)
        {
            FireBaseManager.Instance.LogEvent("Ads_Reward_Diamond");
        }
    });

    public void AddDiamonds()
    {
        CoinManager.Instance.AddCoin(Reward);
        Close();
    }

    public override void Deactive()
    {
        base.Deactive();
        GameController.Instance.canTap = true;
        PuzzleSounds.Click();
    }
}
