namespace Flagfall.Engine;

/// <summary>Where the running game's single instances are recorded. A destroyed component counts as absent.</summary>
public static class Instances
{
    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has recorded itself as the instance.");

    public static T? Find<T>() where T : class =>
        Slot<T>.Instance.Value is var found and not Component { IsDestroyed: true } ? found : null;

    public static void Set<T>(T? instance) where T : class => Slot<T>.Instance.Value = instance;

    /// <summary>Records the first of its kind; a later copy's node is destroyed and false comes back.</summary>
    public static bool Claim<T>(T component) where T : Component
    {
        if (Find<T>() is { } first && first != component)
        {
            component.Node.Destroy();
            return false;
        }

        Set(component);
        return true;
    }

    static class Slot<T> where T : class
    {
        public static readonly PerRun<T?> Instance = new();
    }
}
