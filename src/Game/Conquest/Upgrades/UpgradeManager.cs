namespace Flagfall.Game;

/// <summary>The upgrades of the base. Their numbers are part of their saved keys.</summary>
public enum BaseStatType
{
    BaseHp,
    SkillDmg,
    SkillRange,
    SkillRecharge,
    Training,
    Pillage,
    MoneyIncome,
    MoneyWallet,
}

/// <summary>One upgrade of the base: its value at each level from 0, and the price of reaching that level.</summary>
public sealed class BaseStat
{
    public BaseStatType baseStatType;
    public List<float> values;
    public List<int> cost;
}

/// <summary>Turns saved upgrade levels into the numbers that a battle uses. A level outside a table counts as its nearest end.</summary>
public sealed class UpgradeManager : Singleton<UpgradeManager>
{
    public const float UpgradeCoefficient = 1.2f;

    /// <summary>The share of its listed price that an unlock or an upgrade really costs.</summary>
    public const float MemberPriceFactor = 0.9f;

    const float Percent = 100;

    public UnitStats unitStats;
    public BaseStat[] baseStats;

    /// <summary>The price unit of the food upgrade in battle, for each level of <see cref="BaseStatType.MoneyIncome"/>.</summary>
    public int[] feeUp;

    public static int MemberPrice(int listedPrice) => (int)(listedPrice * MemberPriceFactor);

    public static int UpgradedUnitStats(int value, int level) => (int)(MathF.Pow(UpgradeCoefficient, level - 1) * value);

    /// <summary>What the next level adds.</summary>
    public static int GetDelta2Stats(int value, int level) => UpgradedUnitStats(value, level + 1) - UpgradedUnitStats(value, level);

    public static int GetUpgradeCoefficient(int level) => (int)MathF.Pow(UpgradeCoefficient, level);

    public static int GetBaseHPLevel() => SavedLevel(BaseStatType.BaseHp);

    public static int GetSkillDmgLevel() => SavedLevel(BaseStatType.SkillDmg);

    public static int GetSkillRangeLevel() => SavedLevel(BaseStatType.SkillRange);

    public static int GetSkillRechargeLevel() => SavedLevel(BaseStatType.SkillRecharge);

    public static int GetTrainingLevel() => SavedLevel(BaseStatType.Training);

    public static int GetPillageLevel() => SavedLevel(BaseStatType.Pillage);

    public static int GetMoneyIncomeLevel() => SavedLevel(BaseStatType.MoneyIncome);

    public static int GetMoneyWalletLevel() => SavedLevel(BaseStatType.MoneyWallet);

    public int GetBaseHp() => (int)Value(BaseStatType.BaseHp);

    public int GetSkillDmg() => (int)Value(BaseStatType.SkillDmg);

    public int GetSkillRange() => (int)Value(BaseStatType.SkillRange);

    public float GetSkillRecharge() => Value(BaseStatType.SkillRecharge) / Percent;

    public float GetTraining() => Value(BaseStatType.Training) / Percent;

    public float GetPillage() => Value(BaseStatType.Pillage) / Percent;

    public float GetMoneyIncome() => Value(BaseStatType.MoneyIncome) / Percent;

    public float GetMoneyWallet() => Value(BaseStatType.MoneyWallet) / Percent;

    public int GetFeeUp() => Nearest(feeUp, GetMoneyIncomeLevel());

    static int SavedLevel(BaseStatType type) => PrefInfo.GetBaseLevel((int)type);

    static T Nearest<T>(IReadOnlyList<T> table, int level) => table[Math.Clamp(level, 0, table.Count - 1)];

    float Value(BaseStatType type) => Nearest(baseStats[(int)type].values, SavedLevel(type));
}
