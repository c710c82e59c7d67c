namespace Flagfall.Engine;

/// <summary>A recipe for a subtree. Each copy is a fresh call, so nothing is ever cloned.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>Builds a copy that is not yet attached, and so not yet alive.</summary>
    public Node Build()
    {
        var node = build();
        node.Template = this;
        return node;
    }

    /// <summary>Builds a copy under a parent; by default, in the current scene.</summary>
    public Node Instantiate(Node? parent = null) => (parent ?? SceneLoader.Current).AddChild(Build());
}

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
