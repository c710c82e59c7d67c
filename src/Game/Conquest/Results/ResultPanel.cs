namespace Flagfall.Game;

/// <summary>The result of a battle won.</summary>
public sealed class ResultPanel : Panel
{
    public static ResultPanel Instance => Instances.Get<ResultPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(int level, long earnedCoin) { }

    public void SkipEndGame() { }
}
