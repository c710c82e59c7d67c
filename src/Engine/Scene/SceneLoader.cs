namespace Flagfall.Engine;

/// <summary>Fills a scene's root a step at a time, yielding the share that is done after each.</summary>
public delegate IEnumerable<float> SceneBuilder(Node root);

/// <summary>A scene being built in the background, one step a frame.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests while a built scene waits to be activated.</summary>
    public const float Built = 0.9f;

    readonly IEnumerator<float> steps;

    internal SceneLoad(string name, SceneBuilder builder)
    {
        Root = new(name);
        steps = builder(Root).GetEnumerator();
    }

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    internal Node Root { get; }

    /// <summary>Takes one step; false once there is none left.</summary>
    internal bool BuildMore()
    {
        bool more = steps.MoveNext();
        Progress = more ? MathF.Min(steps.Current, 0.99f) * Built : Built;
        return more;
    }
}

/// <summary>The game's scenes, of which one is on the stage at a time.</summary>
public static class SceneLoader
{
    static readonly PerRun<List<(string Name, SceneBuilder Builder)>> Scenes = new(() => []);
    static readonly PerRun<SceneLoad?> Pending = new();
    static readonly PerRun<Node?> OnStage = new();
    static readonly PerRun<List<Node>> Kept = new(() => []);

    /// <summary>The root of the scene on the stage.</summary>
    public static Node Current => OnStage.Value ??= Stage.Current.Root.AddChild("Scene");

    /// <summary>Adds a scene; its index is its place in the order of registration.</summary>
    public static void Register(string name, SceneBuilder builder) => Scenes.Value.Add((name, builder));

    public static SceneLoad LoadInBackground(int index) => Pending.Value = new(Scenes.Value[index].Name, Scenes.Value[index].Builder);

    public static SceneLoad LoadInBackground(string name) => Pending.Value = new(name, Scenes.Value.Single(s => s.Name == name).Builder);

    /// <summary>Builds a scene now; it replaces the current one as the next frame begins.</summary>
    public static void Load(string name)
    {
        var load = LoadInBackground(name);
        while (load.BuildMore())
        {
        }
    }

    /// <summary>Lets a node stay where it is in the tree until its scene is replaced, and outlive the scene then.</summary>
    public static void KeepAcrossScenes(this Node node) => Kept.Value.Add(node);

    internal static void Step()
    {
        if (Pending.Value is not { } load || load.BuildMore() || !load.AllowActivation)
        {
            return;
        }

        Pending.Value = null;
        Kept.Value.ForEach(node => node.SetParent(Stage.Current.Root));
        OnStage.Value?.Destroy();
        OnStage.Value = load.Root;
        Stage.Current.Root.AddChild(load.Root);
    }
}
