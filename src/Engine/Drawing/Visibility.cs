namespace Flagfall.Engine;

/// <summary>Tells when a renderer comes into the main camera's view and when it leaves it.</summary>
public sealed class Visibility : Component
{
    public event Action? BecameVisible;

    public event Action? BecameInvisible;

    public bool IsVisible { get; private set; }

    protected override void OnLayout() => Change(Node.Find<Renderer>() is { Enabled: true } renderer
        && Camera.Main.View.Overlaps((renderer.Bounds ?? default).Transformed(Node.LocalToWorld)));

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
