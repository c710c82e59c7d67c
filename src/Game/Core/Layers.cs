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
