namespace Flagfall.Engine;

/// <summary>
/// A place in the scene's tree, carrying components. A new node is detached, and nothing on it runs until it hangs
/// under the stage's root: build a subtree, fill its components' fields, and attach it last.
/// </summary>
public sealed partial class Node(string name = "Node")
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isRoot;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>The layer that physics filters by, from 0 to 31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Collider.NodeChanged(this);
            }
        }
    }

    /// <summary>Multiplies the alpha of everything drawn at or below this node.</summary>
    public float Opacity { get; set; } = 1;

    public Node? Parent { get; private set; }

    /// <summary>In per-frame code, index it: enumerating through the interface allocates.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <inheritdoc cref="Children"/>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>On the stage, with its own switch and all its ancestors' on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children; on a canvas, later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOfSame(this) ?? 0;
        set
        {
            Parent?.children.RemoveSame(this);
            Parent?.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    /// <summary>Counts deactivations, so that a routine can tell that it has been outlived.</summary>
    internal int ActivityEpoch { get; private set; }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Attaches a node, keeping its local pose.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent?.IsAtOrBelow(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot hang below itself.");
        }

        var pose = keepWorldPose ? (Position, Z, WorldRotation, WorldScale) : default;
        Parent?.children.RemoveSame(this);
        Parent = parent;
        parent?.children.Add(this);
        Invalidate();
        if (keepWorldPose)
        {
            (Position, Z, WorldRotation, WorldScale) = pose;
        }

        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        Collider.NodeChanged(this);
        return component;
    }

    /// <summary>Disables and destroys the whole subtree at once, and takes it out of the tree.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
        {
            component.Retire();
        }

        DestroyChildren();
        Parent?.children.RemoveSame(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    public override string ToString() => Name;

    internal static Node CreateRoot() => new("Stage") { isRoot = true, ActiveInHierarchy = true };

    // The whole subtree changes state before any component hears of it, so that each finds the others as they will be.
    void RefreshActivity()
    {
        if (ShouldBeActive() == ActiveInHierarchy)
        {
            return;
        }

        var switching = Stage.Current.LifeCycle.Switching;
        int first = switching.Count;
        Switch(switching);
        for (int i = first, end = switching.Count; i < end; i++)
        {
            switching[i].Refresh();
        }

        switching.RemoveRange(first, switching.Count - first);
    }

    bool ShouldBeActive() => Active && !IsDestroyed && (isRoot || Parent is { ActiveInHierarchy: true });

    void Switch(List<Component> switching)
    {
        if (ShouldBeActive() == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = !ActiveInHierarchy;
        ActivityEpoch++;
        foreach (var component in components)
        {
            component.EndRoutines();
        }

        switching.AddRange(components);
        foreach (var child in children)
        {
            child.Switch(switching);
        }
    }
}
