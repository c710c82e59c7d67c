namespace Flagfall.Playtest;

/// <summary>
/// Measures what each unit is good for. An army that spends a third of its food on the unit meets several kinds of foe, and
/// so does an army of the same price without it; the unit is worth fielding if it makes the better army against any of them.
/// </summary>
public sealed class Skirmishes(Play game)
{
    const int PlayerUnits = 10;
    const int Food = 1500;
    const int Bouts = 8;
    const float LongestBout = 60;
    const float Nearest = 5, Farthest = 10;

    /// <summary>A level without bosses, whose coming would spoil a bout.</summary>
    const int QuietLevel = 2;

    static readonly (string Name, int[] Units)[] Foes =
    [
        ("horde", [0, 0, 0, 3]), ("wall", [1, 1, 5]), ("shooters", [1, 2, 2, 7]), ("artillery", [1, 0, 6]), ("giants", [8, 10]),
    ];

    static GameManager Battle => GameManager.Instance;

    /// <summary>Writes a table of each unit's gain against each foe, in percent of the army's price.</summary>
    public static Finding Judge(int seed, TextWriter output)
    {
        using var game = Play.Begin(game => game.StartInBattle(QuietLevel), seed);
        Battle.botController.StopSpawn();
        Battle.botController.tower.col2D.Enabled = Battle.playerController.tower.col2D.Enabled = false;
        var skirmishes = new Skirmishes(game);
        var gains = Army.Units.stats[..PlayerUnits]
            .Select(unit => (unit.name, Against: Array.ConvertAll(Foes, foe => skirmishes.Gain(unit.id, foe.Units))))
            .ToList();

        output.WriteLine(string.Join('\n', gains
            .Select(gain => $"{gain.name,-10}{string.Concat(gain.Against.Select(percent => $"{percent,10:+0;-0;0}"))}")
            .Prepend($"{"against",-10}{string.Concat(Foes.Select(foe => $"{foe.Name,10}"))}")));
        var (name, against) = gains.MinBy(gain => gain.Against.Max());
        return new("each unit is worth fielding", against.Max() > 0, $"the least is the {name}, who gains {against.Max():0} % at best");
    }

    /// <summary>Units of some kinds in turn, for as long as the food lasts.</summary>
    static List<int> Recruit(int food, int[] kinds)
    {
        List<int> army = [];
        for (int turn = 0; Array.Exists(kinds, kind => CostOf(kind) <= food - army.Sum(CostOf)); turn++)
        {
            if (CostOf(kinds[turn % kinds.Length]) <= food - army.Sum(CostOf))
            {
                army.Add(kinds[turn % kinds.Length]);
            }
        }

        return army;
    }

    static int CostOf(int unit) => Army.Units.stats[unit].cost;

    /// <summary>The price of what still stands, with the wounded counted in part.</summary>
    static float Standing(List<CommonUnit> side) => side.Sum(unit => unit.cost * MathF.Max(0, unit.health.Fraction));

    float Gain(int unit, int[] foe) => Enumerable.Range(0, Bouts).Average(_ =>
    {
        int[] others = [.. Enumerable.Range(0, PlayerUnits).Where(id => id != unit).OrderBy(_ => Rng.Range(0f, 1f))];
        var third = Recruit(Food / 3, [unit]);
        float with = Fight([.. third, .. Recruit(Food - third.Sum(CostOf), others)], foe);
        return (with - Fight(Recruit(Food, others), foe)) * 100 / Food;
    });

    float Fight(List<int> army, int[] foe)
    {
        army.ForEach(id => Play.Field(id, -Rng.Range(Nearest, Farthest), forPlayer: true));
        Recruit(Food, foe).ForEach(id => Play.Field(id, Rng.Range(Nearest, Farthest), forPlayer: false));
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
