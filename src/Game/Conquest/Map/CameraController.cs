namespace Flagfall.Game;

/// <summary>Pans, zooms and focuses the world map's camera.</summary>
public sealed class CameraController : Component
{
    public void CameraFocusOn(Node focus, Vector2 offset = default) { }

    public void CameraFocusOn2(Node focus, Vector2 offset = default) { }

    public void SetupChooseFirst() { }

    public void SetupForAttack() { }

    public void CameraOnPlay() { }
}
