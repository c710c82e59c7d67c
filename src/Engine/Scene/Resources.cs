namespace Flagfall.Engine;

/// <summary>Templates and data that the game asks for by path or key.</summary>
public static class Resources
{
    /// <summary>Answers for every path that starts with a prefix; <paramref name="load"/> is given the rest of the path.</summary>
    public static void Register<T>(string prefix, Func<string, T?> load) where T : class => Loaders<T>.ByPrefix.Value[prefix] = load;

    public static T? Load<T>(string path) where T : class => Loaders<T>.ByPrefix.Value
        .Where(loader => path.StartsWith(loader.Key, StringComparison.Ordinal))
        .Select(loader => loader.Value(path[loader.Key.Length..]))
        .FirstOrDefault(found => found is not null);

    static class Loaders<T> where T : class
    {
        public static readonly PerRun<Dictionary<string, Func<string, T?>>> ByPrefix = new(() => []);
    }
}
