using System.Globalization;

namespace Flagfall.Scenes;

/// <summary>
/// Every battle level, from content/data/levels.json. The first few are written out. Each later one is a plan (a rush,
/// a wall, a siege) at the strength of its place in the campaign, and past the last strength the enemy grows no more.
/// </summary>
public static class BattleLevels
{
    /// <summary>Between debuts, levels go round this many of the newest plans.</summary>
    const int PlansInRotation = 11;

    const int Percent = 100;

    static readonly Table Levels = Content.Json("data/levels.json", BattleJson.Default.Table);

    public static void Register()
    {
        Resources.Register("LevelData/", number => int.TryParse(number, CultureInfo.InvariantCulture, out int n) ? Level(n) : null);
        Resources.Register($"VariantLevel/{GameManager.VariantLevel}", _ => Levels.Variant);
    }

    /// <summary>What the designer calls the plan of a level.</summary>
    public static string KindOf(int level) => level <= Levels.First.Length ? "opening" : PlanOf(level).Name;

    public static LevelData? Level(int level)
    {
        if (level <= Levels.First.Length)
        {
            return Levels.First.ElementAtOrDefault(level - 1);
        }

        var plan = PlanOf(level).Battle;
        var strength = Levels.Strengths.Last(step => step.From <= level);
        return plan with
        {
            w1 = Raised(plan.w1, strength.UnitLevel),
            w2 = Raised(plan.w2, strength.UnitLevel),
            w3 = Raised(plan.w3, strength.UnitLevel),
            wb = Raised(plan.wb, strength.UnitLevel),
            spawnDelay = plan.spawnDelay / strength.Pace,
            waveDelay = plan.waveDelay / strength.Pace,
            baseHp = strength.BaseHp * plan.baseHp / Percent,
        };
    }

    /// <summary>The plan that makes its debut at this level, or else the newer plan that has rested longest.</summary>
    static Plan PlanOf(int level)
    {
        List<Plan> rested = [];
        int lastDebut = Levels.Plans[^1].From;
        int steps = level <= lastDebut ? level : lastDebut + (level - lastDebut) % PlansInRotation;
        for (int at = Levels.Plans[0].From; at <= steps; at++)
        {
            var plan = Array.Find(Levels.Plans, plan => plan.From == at) ?? rested[0];
            rested.Remove(plan);
            rested.Add(plan);
            if (rested.Count > PlansInRotation)
            {
                rested.Remove(rested.MinBy(old => old.From)!);
            }
        }

        return rested[^1];
    }

    static string Raised(string wave, int levels) => string.Join(' ', wave
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(token => token.Split('_'))
        .Select(numbers => $"{numbers[0]}_{numbers[1]}_{int.Parse(numbers[2], CultureInfo.InvariantCulture) + levels}"));

    internal sealed record Table(LevelData[] First, LevelData Variant, Strength[] Strengths, Plan[] Plans);

    /// <param name="Pace">How much faster than planned the waves come.</param>
    internal sealed record Strength(int From, int UnitLevel, float Pace, int BaseHp);

    /// <param name="Battle">Its unit levels are added to the strength's, and its tower health is a percentage of the strength's.</param>
    internal sealed record Plan(string Name, int From, LevelData Battle);
}
