namespace Flagfall.Engine;

// Finding components and other nodes. Searches below a node include inactive ones.
public sealed partial class Node
{
    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The first component of a type, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The first component of a type on this node or the nearest ancestor that has one.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first component of a type at or below this node, which must be there.</summary>
    public T GetInChildren<T>() where T : class =>
        FindInChildren<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at or below {Path}.");

    public T? FindInChildren<T>() where T : class
    {
        var found = Find<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindInChildren<T>();
        }

        return found;
    }

    public List<T> GetAllInChildren<T>() where T : class => [.. Subtree().SelectMany(node => node.components.OfType<T>())];

    /// <summary>The first node of that name at or below this one, which must be there.</summary>
    public Node Named(string name) =>
        Subtree().Find(node => node.Name == name) ?? throw new InvalidOperationException($"There is no \"{name}\" below {Path}.");

    /// <summary>This node and all below it, parents before their children.</summary>
    public List<Node> Subtree()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
            {
                Collect(child);
            }
        }
    }

    public bool IsAtOrBelow(Node ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;
}
