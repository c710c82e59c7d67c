namespace Flagfall.Game;

/// <summary>What a unit is proof against.</summary>
public sealed class PassiveSkill : Component
{
    public Skill skill;

    public void OnSpawn(UnitStatsData data, bool isBoss) => skill = isBoss ? Skill.CanNotBeKnockBack : data.passiveSkill;
}
