using System.Globalization;

namespace Flagfall.Scenes;

/// <summary>
/// Every battle level, from content/data/levels.json. The first few are written out. Each later one is a plan (a rush,
/// a wall, a siege) at a strength of its own, and past the end of the table its last round comes again and again.
/// </summary>
public static class BattleLevels
{
    /// <summary>How many rows at the end of the table repeat.</summary>
    public const int LastRound = 15;

    static readonly Table Levels = Content.Json("data/levels.json", BattleJson.Default.Table);

    public static void Register()
    {
        Resources.Register("LevelData/", number => int.TryParse(number, CultureInfo.InvariantCulture, out int n) ? Level(n) : null);
        Resources.Register($"VariantLevel/{GameManager.VariantLevel}", _ => Levels.Variant);
    }

    /// <summary>What the designer calls the plan of a level.</summary>
    public static string KindOf(int level) => RowOf(level)?.Plan ?? "opening";

    public static LevelData? Level(int level)
    {
        if (RowOf(level) is not { } row)
        {
            return Levels.First.ElementAtOrDefault(level - 1);
        }

        var plan = Levels.Plans[row.Plan];
        return plan with
        {
            w1 = Raised(plan.w1, row.UnitLevel),
            w2 = Raised(plan.w2, row.UnitLevel),
            w3 = Raised(plan.w3, row.UnitLevel),
            wb = Raised(plan.wb, row.UnitLevel),
            spawnDelay = plan.spawnDelay / row.Pace,
            waveDelay = plan.waveDelay / row.Pace,
            baseHp = row.BaseHp,
        };
    }

    static Row? RowOf(int level)
    {
        int roundStart = Levels.Rows[^LastRound].Level;
        int listed = level < roundStart ? level : roundStart + (level - roundStart) % LastRound;
        return Array.Find(Levels.Rows, row => row.Level == listed);
    }

    static string Raised(string wave, int levels) => string.Join(' ', wave
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(token => token.Split('_'))
        .Select(numbers => $"{numbers[0]}_{numbers[1]}_{int.Parse(numbers[2], CultureInfo.InvariantCulture) + levels}"));

    internal sealed record Table(LevelData[] First, LevelData Variant, Dictionary<string, LevelData> Plans, Row[] Rows);

    /// <param name="UnitLevel">Is added to the unit levels in the plan's waves.</param>
    /// <param name="Pace">How much faster than planned the waves come.</param>
    internal sealed record Row(int Level, string Plan, int UnitLevel, float Pace, int BaseHp);
}
