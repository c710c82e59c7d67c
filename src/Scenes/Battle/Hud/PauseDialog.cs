/*
 * Builds the pause dialog, whose controls call the PausePanel created along with it, and returns
 * the root node for the caller to add to the scene.
 */
namespace Flagfall.Scenes;

/// <summary>The dialog behind the pause button.</summary>
public static class PauseDialog
{
    public static Node Build()
    {
        // The panel comes out of the same call as the dialog, because the callbacks below are
        // bound to that instance.
        var dialog = Dialog.Create<PausePanel>(DialogSize.Medium, out var panel, "/Pause/Title");
        panel.fanPage = "https://example.com/flagfall";
        dialog.AddCloseButton();
        dialog.Root.AddLevelJump(panel.JumpToLevel);
        dialog.Body.AddSwitches().At(Anchor.Top, 0, -140);
        dialog.Body.AddLanguageButton(panel.OnClickLanguage).Box(Anchor.Bottom, 0, 70, 560, 130);
        dialog.Footer.AddButton("Home", Theme.Button.Fight, "/Common/Leave", panel.ToHome).WithIcon("ui/home").WithWidth(380);
        dialog.Footer.AddButton("Replay", Theme.Button.Reward, "/Pause/Replay", panel.Replay).WithIcon("ui/retry").WithWidth(400);
        dialog.Footer.AddButton("Continue", Theme.Button.Confirm, "/Common/Continue", panel.Close).WithIcon("ui/play").WithWidth(460);
        return dialog.Root;
    }
}
