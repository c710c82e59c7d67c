namespace Flagfall.Game;

/// <summary>Teases the next unit.</summary>
public sealed class NextUnitPopup : Panel
{
    public static NextUnitPopup Instance => Instances.Get<NextUnitPopup>();

    public override void PostInit() => Instances.Set(this);


    public void SetUp(string message, RigData skeletonData) { }
}
