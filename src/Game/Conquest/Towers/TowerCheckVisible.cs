namespace Flagfall.Game;

/// <summary>Tells the HUD, through the world map, whether the tower's renderer beside it is on screen.</summary>
public sealed class TowerCheckVisible : Component
{
    public bool isPlayer;

    protected override void OnCreate()
    {
        var visibility = Node.Get<Visibility>();
        visibility.BecameVisible += () => Report(true);
        visibility.BecameInvisible += () => Report(false);
    }

    // What has only just been switched on has not been seen yet.
    protected override void OnEnable() => Report(false);

    void Report(bool visible)
    {
        var map = WorldMapHandler.Instance;
        (isPlayer ? ref map.playerVisible : ref map.enemyVisible) = visible;
    }
}
