namespace Flagfall.Playtest;

/// <summary>
/// Measures what each unit is good for. A mixed army meets several kinds of foe, joined each time by the same price in one
/// kind of unit. A unit is worth fielding if, against some foe, it is a better way to spend that food than the average.
/// </summary>
public sealed class Skirmishes(Play game)
{
    const int PlayerUnits = 10;
    const int Reinforcement = 450, FoesFood = 1400;
    const int Bouts = 10;
    const float LongestBout = 60;
    const float Nearest = 5, Farthest = 10;

    /// <summary>A level without bosses, whose coming would spoil a bout.</summary>
    const int QuietLevel = 2;

    static readonly int[] MixedArmy = [0, 0, 1, 2, 2, 3, 4, 5, 6, 7];

    static readonly (string Name, int[] Units)[] Foes =
    [
        ("horde", [0]), ("raid", [3]), ("wall", [1, 1, 2]), ("rifles", [2]),
        ("snipers", [1, 7, 7]), ("cannons", [1, 6]), ("giants", [8, 10]),
    ];

    static GameManager Battle => GameManager.Instance;

    /// <summary>Writes a table of each unit's gain against each foe, in percent of the foe's price.</summary>
    public static Finding Judge(int seed, TextWriter output)
    {
        using var game = Play.Begin(game => game.StartInBattle(QuietLevel), seed);
        Battle.botController.StopSpawn();
        Battle.botController.tower.col2D.Enabled = Battle.playerController.tower.col2D.Enabled = false;
        var skirmishes = new Skirmishes(game);
        var units = Army.Units.stats[..PlayerUnits];
        float[][] margins = Array.ConvertAll(Foes, foe => Array.ConvertAll(units, unit => skirmishes.Margin(unit.id, foe.Units)));
        var gains = Array.ConvertAll(units, unit =>
            (unit.name, Against: Array.ConvertAll(margins, margin => (margin[unit.id] - margin.Average()) * 100 / FoesFood)));

        output.WriteLine(string.Join('\n', gains
            .Select(gain => $"{gain.name,-10}{string.Concat(gain.Against.Select(percent => $"{percent,10:+0;-0;0}"))}")
            .Prepend($"{"against",-10}{string.Concat(Foes.Select(foe => $"{foe.Name,10}"))}")));
        var (name, against) = gains.MinBy(gain => gain.Against.Max());
        return new("each unit is worth fielding", against.Max() > 0, $"the least is the {name}, who gains {against.Max():0} % at best");
    }

    /// <summary>Some kinds in turn. The food that is left over buys one more by chance, so that no price is favoured.</summary>
    static List<int> Recruit(int food, int[] kinds)
    {
        List<int> army = [];
        for (int next = kinds[0]; Rng.Range(0, CostOf(next)) < food; next = kinds[army.Count % kinds.Length])
        {
            army.Add(next);
            food -= CostOf(next);
        }

        return army;
    }

    static int CostOf(int unit) => Army.Units.stats[unit].cost;

    /// <summary>The price of what still stands, with the wounded counted in part.</summary>
    static float Standing(List<CommonUnit> side) => side.Sum(unit => unit.cost * MathF.Max(0, unit.health.Fraction));

    float Margin(int unit, int[] foe) =>
        Enumerable.Range(0, Bouts).Average(_ => Fight([.. MixedArmy, .. Recruit(Reinforcement, [unit])], Recruit(FoesFood, foe)));

    float Fight(List<int> army, List<int> foes)
    {
        army.ForEach(id => Play.Field(id, -Rng.Range(Nearest, Farthest), forPlayer: true));
        foes.ForEach(id => Play.Field(id, Rng.Range(Nearest, Farthest), forPlayer: false));
        for (int second = 0; second < LongestBout && Standing(Battle.alliesUnit) * Standing(Battle.enemiesUnit) > 0; second++)
        {
            game.Wait(1);
        }

        float margin = Standing(Battle.alliesUnit) - Standing(Battle.enemiesUnit);
        Battle.ClearField();
        Battle.alliesUnit.Clear();
        Battle.enemiesUnit.Clear();
        return margin;
    }
}
