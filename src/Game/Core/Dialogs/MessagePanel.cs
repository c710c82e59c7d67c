/*
 * Shows a message with a title and keeps taps from the game until it is closed. SetUp turns canTap
 * off and Close turns it on again, so each SetUp needs a Close.
 */
namespace Flagfall.Game;

/// <summary>A message that only needs acknowledging.</summary>
public sealed class MessagePanel : Panel
{
    public Label messageText;
    public Label titleText;

    public static MessagePanel Instance => Instances.Get<MessagePanel>();

    public override void PostInit() => Instances.Set(this);

    /// <param name="title">The empty string stands for the usual notice title.</param>
    public void SetUp(string message, string? title, bool overrideBack)
    {
        messageText.Text = message;
        ShowTitle(titleText, title);
        // Set before Show, so that the value is in place when the base panel opens.
        this.overrideBack = overrideBack;
        Show();
        GameController.Instance.canTap = false;
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public override void Close()
    {
        GameController.Instance.canTap = true;
        SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
        base.Close();
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    /// <summary>
    /// Null gives an empty label, "" the localized notice title, and other text is shown as it is.
    /// </summary>
    internal static void ShowTitle(Label label, string? title) =>
        label.Text = title == "" ? Localization.Get("/Popup/Notice") : title ?? "";
}
