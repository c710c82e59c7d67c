namespace Flagfall.Engine;

/// <summary>Tells when a renderer comes into the main camera's view and when it leaves it.</summary>
public sealed class Visibility : Component
{
    public event Action? BecameVisible;

    public event Action? BecameInvisible;

    Renderer? renderer;

    public bool IsVisible { get; private set; }

    // A node keeps its components, so the renderer once found stays the first.
    protected override void OnLayout() => Change((renderer ??= Node.Find<Renderer>()) is { Enabled: true } shown
        && Camera.Main.View.Overlaps((shown.Bounds ?? default).Transformed(Node.LocalToWorld)));

    protected override void OnDisable() => IsVisible = false;

    void Change(bool visible)
    {
        if (visible != IsVisible)
        {
            IsVisible = visible;
            (visible ? BecameVisible : BecameInvisible)?.Invoke();
        }
    }
}
