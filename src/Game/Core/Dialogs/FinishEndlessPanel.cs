namespace Flagfall.Game;

/// <summary>The message at the end of an endless run.</summary>
public sealed class FinishEndlessPanel : Panel
{
    public Label messageText;

    public static FinishEndlessPanel Instance => Instances.Get<FinishEndlessPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(string message)
    {
        messageText.Text = message;
        Show();
    }
}
