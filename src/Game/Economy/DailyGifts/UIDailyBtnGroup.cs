/*
 * Draws one day's tile in one of three looks: open today, claimed, or still to come. The manager
 * of the week picks the look, and each one goes through a single method that sets picture, text
 * color, tick and highlight together, so nothing is left over from the look before.
 */
namespace Flagfall.Game;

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
        // Has to follow the call above, which turns the highlight off.
        anim.Active = isToday;
    }

    public void DeactiveNoClaimed() => Dress(tomorrowSprite, normalColorText, ticked: false);

    public void DeactiveClaim() => Dress(doneSprite, claimedColorText, ticked: true);

    void Dress(Picture face, Color text, bool ticked) =>
        (dayImg.Picture, rewardText.Color, tickComplete.Active, anim.Active) = (face, text, ticked, false);
}
