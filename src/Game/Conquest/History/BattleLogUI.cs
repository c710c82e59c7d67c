namespace Flagfall.Game;

/// <summary>The list of battles fought.</summary>
public sealed class BattleLogUI : Panel
{
    public static BattleLogUI Instance => Instances.Get<BattleLogUI>();

    public override void PostInit() => Instances.Set(this);

    public void OnSetup() { }

    public void AddLog(BattleLog log) { }
}
