namespace Flagfall.Game;

/// <summary>The upgrade screen.</summary>
public sealed class UpgradeUI : Panel
{
    public static UpgradeUI Instance => Instances.Get<UpgradeUI>();

    public override void PostInit() => Instances.Set(this);
}
