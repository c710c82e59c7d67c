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
}

/// <summary>A dot that tells that the prize wheel has a free spin.</summary>
public sealed class SpinNoticeCheck : Component
{
    public Node noticeObj;

    protected override void OnEnable() => noticeObj.Active = SpinPanel.HasFreeSpin;
}

/// <summary>A bar whose animation sweeps over multipliers, and holds the one at which it is stopped.</summary>
public sealed class SpinBar : Component
{
    public Animator ani;
    public int multiplier = 1;

    public void StartSpin() => ani.Enabled = true;

    public void StopSpin() => ani.Enabled = false;

    public void SetMulti(float value) => multiplier = (int)value;

    public int GetMulti() => multiplier;
}
