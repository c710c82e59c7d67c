namespace Flagfall.Game;

/// <summary>Tells the world's cameras and puzzles when a touch is meant for the interface.</summary>
public static class UIHelper
{
    public static bool IsPointerOverUIElement() => Pointer.IsOverInterface;
}
