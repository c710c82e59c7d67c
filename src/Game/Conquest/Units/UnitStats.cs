using System.Text.Json.Serialization;

namespace Flagfall.Game;

/// <summary>Whether a blow hits one foe or all in an area.</summary>
public enum AttackType
{
    Single,
    Area,
}

/// <summary>A unit's reach, as the upgrade screen names it.</summary>
public enum Range
{
    Melee,
    Ranged,
    Medium,
}

/// <summary>A unit's pace, as the upgrade screen names it.</summary>
public enum MoveSpeed
{
    Slow,
    Medium,
    Fast,
    Moderate,
}

/// <summary>A unit's passive skill. Only <see cref="CanNotBeKnockBack"/> has an effect.</summary>
public enum Skill
{
    None,
    CanNotBeKnockBack,
    CanNotBeStun,
    CanNotBeFreeze,
    CanNotBeSlow,
    CanNotBePoison,
    CanNotBeBurn,
}

/// <summary>The table of units; a unit's id is its row.</summary>
public sealed class UnitStats
{
    public UnitStatsData[] stats;
}

/// <summary>One kind of unit, with health and damage as they are at unit level 1.</summary>
public sealed class UnitStatsData
{
    /// <summary>Reach and walking speed are given in steps, of which this many make a level unit.</summary>
    public const float StepsPerUnit = 40;

    [JsonIgnore]
    public RigData assets;

    public int id;
    public string name;
    public int cost;
    public float cooldown;
    public int attackDamage;
    public int health;

    /// <summary>For a shot, the hundredths of a second until it lands.</summary>
    public float attackSpeed;

    public float moveSpeed;
    public float attackRange;

    /// <summary>Every hit of this count is heavy and knocks its target back; 0 for never.</summary>
    public int knockHit;

    public int foodKill;
    public Skill passiveSkill;
    public AttackType attackType;
    public Range range;
    public MoveSpeed moveSpeedType;
    public int levelUnlock;
    public string[] description;

    /// <summary>The unlock price, then the price of each further level. Its length is the top level.</summary>
    public int[] upgradeCost;
}
