namespace Flagfall.Game;

/// <summary>The node layers that physics and picking filter by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int PlayerUnit = 6;
    public const int Enemy = 7;
    public const int PlayerProjectile = 8;
    public const int EnemyProjectile = 9;
    public const int Erasable = 11;

    /// <summary>The colliders by which puzzle pieces are picked up.</summary>
    public const int Grip = 12;
    public const int IsSet = 13;

    /// <summary>Puzzle pieces that must leave a zone, and that zone.</summary>
    public const int Stray = 14;
}

/// <summary>The layers of the drawing order, from back to front.</summary>
public static class DrawLayers
{
    public const string Background = "Background";
    public const string Game = "Game";
    public const string UI = "UI";
    public const string Tutorial = "TutLayer";

    /// <summary>Above even the tutorials: flying rewards, loading covers, the platform's own sheets.</summary>
    public const string Top = "Top";

    public static void Define() => SortingLayers.Define(Game, Background, Game, UI, Tutorial, Top);
}
