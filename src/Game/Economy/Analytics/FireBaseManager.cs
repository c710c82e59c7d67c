namespace Flagfall.Game;

/// <summary>The front to analytics and the remote configuration.</summary>
public sealed partial class FireBaseManager : Component
{
    public static FireBaseManager Instance => Instances.Get<FireBaseManager>();

    public void LogEvent(string name) { }
}
