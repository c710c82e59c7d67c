namespace Flagfall.Playtest;

/// <summary>The shop, which is the largest dialog, over the world map.</summary>
public sealed class EconomyBench : IBenchScreens
{
    public IEnumerable<BenchScreen> Screens => [new("shop", Shop)];

    static Action<int>? Shop(Play game)
    {
        game.StartOnTheMap(coins: 12480, prepare: () => PrefInfo.SetPlayerLevel(3)).Tap("Shop");
        return null;
    }
}
