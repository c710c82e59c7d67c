namespace Flagfall.Game;

/// <summary>The offer to unlock a unit.</summary>
public sealed class UnlockUnitPanel : Panel
{
    public static UnlockUnitPanel Instance => Instances.Get<UnlockUnitPanel>();

    public override void PostInit() => Instances.Set(this);

    public void Setup(int id, SpawnUnitButton? button = null) { }
}
