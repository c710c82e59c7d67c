namespace Flagfall.Game;

/// <summary>A manager of which there is one for the whole run: the first outlives its scene, and later copies are destroyed.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T Instance => Instances.Get<T>();

    /// <summary>Runs once, for the first instance only, as it is created.</summary>
    protected virtual void InitAwake() { }

    protected override void OnCreate()
    {
        if (Instances.Claim((T)this))
        {
            Node.KeepAcrossScenes();
            InitAwake();
        }
    }
}
