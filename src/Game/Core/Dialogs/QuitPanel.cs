namespace Flagfall.Game;

/// <summary>Asks whether to leave the game.</summary>
public sealed class QuitPanel : Panel
{
    public static QuitPanel Instance => Instances.Get<QuitPanel>();

    public override void PostInit() => Instances.Set(this);

    public void Quit() => Stage.Current.Quit();
}
