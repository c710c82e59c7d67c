namespace Flagfall.Game;

/// <summary>Hands out the reward of a level.</summary>
public sealed class LevelUpUI : Panel
{
    public static LevelUpUI Instance => Instances.Get<LevelUpUI>();

    public override void PostInit() => Instances.Set(this);

    public void Setup() { }
}
