namespace Flagfall.Scenes;

/// <summary>
/// Fades a dialog's shade and window. A dialog gives way while another lies over it, so that only one is ever read at a
/// time and their shades do not pile up.
/// </summary>
sealed class DialogLayer(Node shade, Node window) : Component
{
    /// <summary>The window is solid well before its shade is.</summary>
    const float WindowLead = 2.5f;

    static readonly PerRun<List<DialogLayer>> Open = new(() => []);

    /// <summary>How much is left of what gives way to every dialog, from 0 to 1.</summary>
    public static float Uncovered
    {
        get
        {
            float left = 1;
            foreach (var layer in Open.Value)
            {
                left *= 1 - layer.Shown;
            }

            return left;
        }
    }

    /// <summary>How far the dialog has opened, from 0 to 1.</summary>
    public float Shown { get; set; }

    protected override void OnEnable()
    {
        Open.Value.Add(this);
        OnLayout();
    }

    protected override void OnDisable() => Open.Value.Remove(this);

    protected override void OnLayout()
    {
        float left = 1;
        foreach (var other in Open.Value)
        {
            left *= other.LiesOver(this) ? 1 - other.Shown : 1;
        }

        shade.Opacity = Shown * left;
        window.Opacity = Maths.Clamp01(Shown * WindowLead) * left;
    }

    // The platform's sheets hang apart from the game's dialogs, and over them.
    bool LiesOver(DialogLayer other) =>
        Node.Parent == other.Node.Parent ? Node.SiblingIndex > other.Node.SiblingIndex : other.Node.Parent == PanelManager.Instance.Node;
}
