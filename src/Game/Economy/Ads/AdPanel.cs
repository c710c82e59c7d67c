namespace Flagfall.Game;

/// <summary>A place for an ad that starts out hidden.</summary>
public sealed class AdPanel : Component
{
    public static AdPanel Instance => Instances.Get<AdPanel>();

    protected override void OnStart()
    {
        Instances.Set(this);
        Node.Active = false;
    }
}
