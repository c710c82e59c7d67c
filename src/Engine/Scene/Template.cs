namespace Flagfall.Engine;

/// <summary>A recipe for a subtree. Each copy is a fresh call, so nothing is ever cloned.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>Builds a copy that is not yet attached, and so not yet alive.</summary>
    public Node Build() => build();

    /// <summary>Builds a copy under a parent; by default, in the current scene.</summary>
    public Node Instantiate(Node? parent = null) => (parent ?? SceneLoader.Current).AddChild(Build());
}
