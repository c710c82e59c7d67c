namespace Flagfall.Game;

/// <summary>How the two sides of a battle are told apart, and where their units stand.</summary>
public static class Sides
{
    public const string PlayerTag = "PlayerUnit";
    public const string EnemyTag = "Enemy";

    const float OrderPerUnitOfHeight = -100;

    public static bool IsPlayers(this Node node) => node.Tag == PlayerTag;

    public static bool IsEnemys(this Node node) => node.Tag == EnemyTag;

    public static void Join(this Node node, bool isPlayer) =>
        (node.Tag, node.Layer) = isPlayer ? (PlayerTag, Layers.PlayerUnit) : (EnemyTag, Layers.Enemy);

    /// <summary>Lower units are drawn in front.</summary>
    public static int DrawOrderAt(float y) => (int)(OrderPerUnitOfHeight * y);

    /// <summary>
    /// A place for a new unit. Each kind has its own band of heights, so that a mixed crowd stays readable, and
    /// <paramref name="share"/>, from 0 to 1, says where in its band the unit stands.
    /// </summary>
    public static Vector2 SpawnPlace(Tower tower, int unitId, float share)
    {
        var (low, high) = unitId switch
        {
            0 => (-0.5f, -0.3f),
            1 or 4 or 8 => (-0.3f, -0.1f),
            2 => (0, 0.05f),
            3 => (-0.4f, -0.3f),
            5 => (-0.1f, 0),
            9 => (0.1f, 0.15f),
            _ => (-0.1f, 0.1f),
        };
        return tower.spawnUnitPoint.Position + new Vector2(0, float.Lerp(low, high, share));
    }
}
