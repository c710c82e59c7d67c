namespace Flagfall.Game;

/// <summary>The track of player levels and their rewards.</summary>
public sealed class LevelProgressUI : Panel
{
    public static LevelProgressUI Instance => Instances.Get<LevelProgressUI>();

    public override void PostInit() => Instances.Set(this);

    public PlayerLevelData[] playerData = [];

    public float Progress => 0;

    public void Setup() { }

    public void OnSetup() { }

    public Picture GetLevelSprite() => "ranks/recruit";
}
