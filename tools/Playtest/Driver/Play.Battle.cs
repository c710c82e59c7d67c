namespace Flagfall.Playtest;

// Games that start in a battle.
public sealed partial class Play
{
    /// <summary>A running battle whose HUD has just come in, begun as <see cref="OnTheMap"/> is.</summary>
    public static Play InBattle(int level = 2, int coins = 0, Action? prepare = null) =>
        Begin(game => game.StartInBattle(level, coins, prepare));

    /// <inheritdoc cref="InBattle"/>
    public Play StartInBattle(int level = 2, int coins = 0, Action? prepare = null) => StartOnTheMap(coins, level, prepare).Attack();

    /// <summary>Attacks from the world map and waits for the battle's controls.</summary>
    public Play Attack() => Until("Attack").Tap("Attack").UntilTheHud();

    public Play UntilTheHud() => Until(() => GameUI.Instance.ShowsBattle).Wait(0.4f);
}
