namespace Flagfall.Game;

/// <summary>Initialises every dialog once, as the main scene starts: those listed by hand, then its own children.</summary>
public sealed class PanelManager : Component
{
    public readonly List<Panel?> panels = [];

    public static PanelManager Instance => Instances.Get<PanelManager>();

    /// <summary>Whether any of the manager's own dialogs is on screen.</summary>
    public bool IsAnyDialogOpen => panels.Exists(panel => panel is { Node.Active: true } && panel.Node.Parent == Node);

    public void Init()
    {
        Instances.Set(this);
        panels.ForEach(panel => panel?.Init());
        foreach (var child in Node.Children.ToArray())
        {
            panels.Add(child.Find<Panel>());
            Log.Guard(() => child.Get<Panel>().Init());
        }
    }

    protected override void OnStart() => Init();
}
