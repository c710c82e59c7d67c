namespace Flagfall.Scenes;

/// <summary>
/// The scene that holds the whole game. Each feature hangs its nodes under one of the roots here, which come alive in
/// the order in which they are declared.
/// </summary>
public sealed partial class MainScene
{
    readonly List<Action> wiring = [];

    MainScene(Node root)
    {
        Root = root;
        root.AddChild("Camera").Add<Camera>().Background = Theme.Ink;
        Services = root.AddChild("Services");
        Services.AddChild("BackButton").Add<BackButtonController>();
        Dialogs = root.AddChild(Canvas.Create("Dialogs", DrawLayers.UI, 100));
        Dialogs.Direction = LayoutDirection.Reading;
        Panels = Dialogs.Add<PanelManager>();
        Managers = root.AddChild("Managers");
        World = root.AddChild("World");
        Hud = root.AddChild(Canvas.Create("Hud", DrawLayers.UI)).AddChild("SafeArea").Stretch();
        Hud.Add<SafeAreaHandler>();
        Top = root.AddChild(Canvas.Create("Top", DrawLayers.Top));
    }

    public Node Root { get; }

    /// <summary>What everything else leans on from its first moment: the service hub, audio, the wallet.</summary>
    public Node Services { get; }

    /// <summary>
    /// The canvas above the HUDs. Every child must be a <see cref="Panel"/>; the one shown last is on top. What is on it is
    /// laid out the way the language is read.
    /// </summary>
    public Node Dialogs { get; }

    /// <summary>A panel that lives anywhere but under <see cref="Dialogs"/> goes into its list, to be initialised.</summary>
    public PanelManager Panels { get; }

    /// <summary>The rules' managers, each on a node of its own.</summary>
    public Node Managers { get; }

    /// <summary>The map, the battle field and the puzzles.</summary>
    public Node World { get; }

    /// <summary>The canvas of the screens' own controls.</summary>
    public Node Hud { get; }

    /// <summary>The canvas above everything, tutorials included.</summary>
    public Node Top { get; }

    /// <summary>Builds one feature a step, so that the loader keeps moving.</summary>
    public static IEnumerable<float> Build(Node root)
    {
        // Before any feature reads the save, so that none meets a value that it cannot play.
        PrefInfo.Repair(Army.Units, Army.NewUpgradeManager().baseStats, Lands.All, LevelTrack.TopLevel);
        var scene = new MainScene(root);
        for (int i = 0; i < Features.Length; i++)
        {
            Features[i](scene);
            yield return (i + 1f) / Features.Length;
        }

        scene.wiring.ForEach(wire => wire());
    }

    /// <summary>Puts off work that needs another feature's nodes until every feature has been built.</summary>
    public void Wire(Action wire) => wiring.Add(wire);

    /// <summary>The scene's first component of a type, for wiring.</summary>
    public T Get<T>() where T : class => Root.GetInChildren<T>();

    /// <summary>Adds a manager on a node of its own.</summary>
    public T AddManager<T>() where T : Component, new() => Managers.AddChild(typeof(T).Name).Add<T>();

    public void AddDialogs(params ReadOnlySpan<Node> roots)
    {
        foreach (var root in roots)
        {
            Dialogs.AddChild(root);
        }
    }
}
