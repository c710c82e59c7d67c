/*
 * Answers the tutorial frame on screen with at most one tap or drag per call, so a caller such as
 * Commander.Act keeps calling while it returns true.
 */
namespace Flagfall.Playtest;

// Being a good pupil.
public sealed partial class Play
{
    /// <summary>Does what the tutorial step on screen asks for, and tells whether there was one.</summary>
    public bool FollowLesson()
    {
        // The index is cast to TutorialFrame, so tutText must keep the enum's order.
        int shown = Array.FindIndex(TutorialController.Instance.tutText, frame => frame.Active);
        if (shown < 0)
        {
            return false;
        }

        if ((TutorialFrame)shown == TutorialFrame.SwipeRows)
        {
            Drag("960,350", "960,500").Wait(Patience);
        }
        else if (AnswerTo((TutorialFrame)shown) is { } control && Sees(control))
        {
            Tap(control);
        }

        // True even if nothing was tapped, so Commander makes no move of its own under a lesson.
        return true;
    }

    /// <summary>
    /// Skill and booster frames use their enum names as tap targets, so renaming a member changes
    /// the target.
    /// </summary>
    static string? AnswerTo(TutorialFrame frame) => frame switch
    {
        TutorialFrame.EnemyTower or TutorialFrame.Food => "GotIt",
        TutorialFrame.Spawn => "Spawn0",
        TutorialFrame.FoodUpgrade => "UpgradeFood",
        TutorialFrame.OpenUpgrades => "Upgrade",
        TutorialFrame.PickUnit => "Unit0",
        TutorialFrame.BuyUpgrade => "Buy",
        TutorialFrame.SwapButton => "SwapRows",
        TutorialFrame.Invaded => "SOS",
        TutorialFrame.Skill or TutorialFrame.Tornado or TutorialFrame.Meteor or TutorialFrame.Rage => $"{frame}",
        _ => null,
    };
}
