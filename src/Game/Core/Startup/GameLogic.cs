namespace Flagfall.Game;

/// <summary>A manager that is found in the scene, or else made, the first time it is asked for.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    public static T Instance
    {
        get => Instances.Find<T>() ?? (Instance = FindOrCreate());
        set => Instances.Set(value);
    }

    static T FindOrCreate()
    {
        var found = Stage.Current.Root.GetAllInChildren<T>();
        if (found is [var only])
        {
            return only;
        }

        if (found.Count > 1)
        {
            MyDebug.LogError($"You have more than one {typeof(T).Name} in the Scene. You only need one - it's a singleton!");
            found.ForEach(copy => copy.Node.Destroy());
        }

        return Stage.Current.Root.AddChild(typeof(T).Name).Add<T>();
    }
}

/// <summary>Something that <see cref="GameLogic"/> updates.</summary>
public interface IUpdateable
{
    void OnUpdate(float dt);
}

/// <summary>Updates whatever has registered with it, once a frame and in order.</summary>
public sealed class GameLogic : SingletonComponent<GameLogic>
{
    readonly List<IUpdateable> updateableObjects = [];

    public void RegisterUpdateableObject(IUpdateable obj)
    {
        if (!updateableObjects.Contains(obj))
        {
            updateableObjects.Add(obj);
        }
    }

    public void DeregisterUpdateableObject(IUpdateable obj) => updateableObjects.Remove(obj);

    protected override void OnUpdate()
    {
        for (int i = 0; i < updateableObjects.Count; i++)
        {
            updateableObjects[i].OnUpdate(Time.Delta);
        }
    }
}
