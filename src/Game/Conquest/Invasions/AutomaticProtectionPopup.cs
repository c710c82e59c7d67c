namespace Flagfall.Game;

/// <summary>Offers the shield.</summary>
public sealed class AutomaticProtectionPopup : Panel
{
    public static AutomaticProtectionPopup Instance => Instances.Get<AutomaticProtectionPopup>();

    public override void PostInit() => Instances.Set(this);

    public void Setup() { }
}
