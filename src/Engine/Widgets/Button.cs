namespace Flagfall.Engine;

/// <summary>Makes its node's rectangle something to tap.</summary>
public sealed class Button : Component
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Does what a tap would.</summary>
    public void Click() => Clicked?.Invoke();

    /// <summary>Forgets everything that a tap was to do.</summary>
    public void ClearListeners() => Clicked = null;
}
