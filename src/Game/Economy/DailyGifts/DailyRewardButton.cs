/*
 * Shows one day's gift in either of two ways: as a button that pulses while today's gift can be
 * taken, or as a plain pair of labels. Both are filled from outside by a single call and keep no
 * record of claims themselves.
 */
namespace Flagfall.Game;

/// <summary>A day's gift as a button of its own, for a screen that has no claim button.</summary>
public sealed class DailyRewardButton : Component
{
    /// <summary>
    /// One full swing takes 60 frames, and the scale runs between 14/15 and 16/15.
    /// </summary>
    const float PulseStep = MathF.PI / 30;
    const float PulseDepth = 1 / 15f;

    public Button button;
    public Image background;
    public Image icon;
    public Label rewardText;
    public Label dayText;
    public Node receivedMark;
    public Picture currentSprite;
    public Picture lockSprite;
    public Picture unlockSprite;

    bool pulses;

    public void SetUp(RewardData data, bool canReiceved, bool didReceived, bool isToday, int day)
    {
        pulses = canReiceved && isToday;
        icon.Picture = data.icon;
        rewardText.Text = data.currency == Currency.Skin ? Localization.Get("/Common/FreeHeroText") : $"+{data.amount}";
        dayText.Text = $"{Localization.Get("/Common/DayText")} {day}";
        // Today's open gift comes first, then a received one; a day that is neither gets the
        // unlock picture.
        background.Picture = pulses ? currentSprite : didReceived ? lockSprite : unlockSprite;
        (receivedMark.Active, button.Interactable) = (didReceived, canReiceved);
    }

    /// <summary>
    /// Sets the scale to 1 when there is no pulse, so a button that stops pulsing returns to its
    /// size.
    /// </summary>
    protected override void OnUpdate() => Node.Scaled(pulses ? 1 + MathF.Sin(Time.Frame * PulseStep) * PulseDepth : 1);
}

/// <summary>A day's gift of hints as two labels.</summary>
public sealed class GroupDailyReward : Component
{
    public Label dayText;
    public Label rewardText;

    public void Setup(int id, int rewardHint) => (dayText.Text, rewardText.Text) = ($"Day {id + 1}", $"x{rewardHint}");
}
