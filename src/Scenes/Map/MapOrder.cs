namespace Flagfall.Scenes;

/// <summary>The drawing order on the world map, from back to front.</summary>
public static class MapOrder
{
    public const int Water = -10;
    public const int Land = 0;
    public const int Ornaments = 1;
    public const int Lines = 2;
    public const int Ferries = 3;
    public const int Flags = 5;
    public const int Balls = 10;
    public const int Marks = 20;
}
