namespace Flagfall.Game;

/// <summary>Invites the player back to the land where it lost.</summary>
public sealed class TutUpgradeRevenge : Panel
{
    public static TutUpgradeRevenge Instance => Instances.Get<TutUpgradeRevenge>();

    public override void PostInit() => Instances.Set(this);

    public void TagData() { }

    public void Setup() { }
}
