namespace Flagfall.Game;

/// <summary>The battle camera.</summary>
public sealed class PlayingCamController : Component
{
    public bool _cineAtplay;

    public void OnSetup() { }

    public void FocusOn(Node target, float timeFocus, bool canInteractAfter, Action? task = null) { }

    public void Shake(float duration, float strength) { }
}
