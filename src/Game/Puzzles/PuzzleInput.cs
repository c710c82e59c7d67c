namespace Flagfall.Game;

/// <summary>The primary pointer as the puzzle mechanics see it.</summary>
public static class PuzzleInput
{
    /// <summary>No dialog has the taps, and the level is still undecided.</summary>
    public static bool IsOpen =>
        Instances.Find<GameController>() is null or { canTap: true, isLevelDone: false } && Map?.isFinished != true;

    /// <summary>The map of the level being played.</summary>
    public static LevelMap? Map => Instances.Find<GameController>()?.levelManager.selectedLevelMap;

    /// <summary>Where the pointer is in the world.</summary>
    public static Vector2 Point => Camera.Main.ScreenToWorld(Input.Position);

    /// <summary>The pointer went down in this frame, and not on a control of the interface.</summary>
    public static bool Pressed => Input.Pressed && !Pointer.IsOverInterface;
}
