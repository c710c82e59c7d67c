namespace Flagfall.Game;

/// <summary>The result of a battle lost.</summary>
public sealed class ResultPanelFail : Panel
{
    public static ResultPanelFail Instance => Instances.Get<ResultPanelFail>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(int level, int coin) { }

    public void UpdateButton() { }
}
