namespace Flagfall.Game;

/// <summary>One slot of the prize wheel.</summary>
public sealed class SpinLane : Component
{
    const int GoldIcon = 0;
    const int HintIcon = 1;
    const int GemIcon = 3;

    public Label rewardText;
    public Image rewardIcon;

    /// <summary>Lights the slot while it is under the pointer.</summary>
    public Image panelImg;

    public void SetUp(RewardData data)
    {
        rewardText.Text = data.currency switch
        {
            Currency.Skin => "Free Hero",
            Currency.Eraser => Localization.Get("/Wheel/Eraser"),
            Currency.Hint => $"+{data.amount}<sprite={HintIcon}>",
            Currency.Gem => $"+{data.amount}<sprite={GemIcon}>",
            _ => $"+{data.amount}<sprite={GoldIcon}>",
        };
        rewardIcon.Picture = data.icon;
        Node.Active = true;
        SetSelected(false);
    }

    public void SetSelected(bool on) => panelImg.Enabled = on;

    /// <summary>Springs the prize out of nothing, so that a slot that was just dealt a new prize is seen to change.</summary>
    public void DealIn(float seconds)
    {
        foreach (var part in (Node[])[rewardText.Node, rewardIcon.Node])
        {
            part.Scaled(0).ScaleTo(1, seconds, Ease.OutBack);
        }
    }
}
