namespace Flagfall.Game;

/// <summary>A question whose yes button runs an action.</summary>
public sealed class YesNoPanel : Panel
{
    public Label title;
    public Label content;
    Common.Utilities.Task? task;

    public static YesNoPanel Instance => Instances.Get<YesNoPanel>();

    public override void PostInit() => Instances.Set(this);

    /// <param name="title">The empty string stands for the usual notice title.</param>
    public void Setup(string content, Common.Utilities.Task task, string? title)
    {
        Show();
        MessagePanel.ShowTitle(this.title, title);
        this.task = task;
        this.content.Text = content;
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public void Yes()
    {
        No();
        task?.Invoke();
    }

    public void No()
    {
        Hide();
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }
}
