namespace Flagfall.Scenes;

/// <summary>The drawing order within a level.</summary>
public static class PuzzleOrders
{
    public const int Backdrop = -100;
    public const int Board = -50;
    public const int Slot = -10;
    public const int Piece = 10;
    public const int Mark = 50;
    public const int Hand = 1000;
}
