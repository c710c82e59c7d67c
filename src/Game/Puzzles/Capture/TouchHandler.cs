namespace Flagfall.Game;

/// <summary>The pointer as the world sees it.</summary>
public static class TouchHandler
{
    public static Vector2 GetMousePosition() => Camera.Main.ScreenToWorld(Input.Position);
}

/// <summary>A probe that tells the log when its collider is pressed.</summary>
public sealed class TouchListener : Component, IColliderPress
{
    public void OnPress() => Log.Info("HOHOHO");
}
