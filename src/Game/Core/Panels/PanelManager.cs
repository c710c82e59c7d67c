namespace Flagfall.Game;

/// <summary>Initialises every dialog once, as the main scene starts: those listed by hand, then its own children.</summary>
public sealed class PanelManager : Component
{
    public readonly List<Panel?> panels = [];

    public static PanelManager Instance => Instances.Get<PanelManager>();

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
