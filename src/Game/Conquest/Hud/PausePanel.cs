namespace Flagfall.Game;

/// <summary>The pause dialog.</summary>
public sealed class PausePanel : Panel
{
    public static PausePanel Instance => Instances.Get<PausePanel>();
    public override void PostInit() => Instances.Set(this);

    public void SetUp() { }
}
