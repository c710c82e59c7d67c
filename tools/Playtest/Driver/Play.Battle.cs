namespace Flagfall.Playtest;

// Games that start in a battle.
public sealed partial class Play
{
    /// <summary>A running battle whose HUD has just come in, begun as <see cref="OnTheMap"/> is.</summary>
    public static Play InBattle(int level = 2, int coins = 0, Action? prepare = null) =>
        Begin(game => game.StartInBattle(level, coins, prepare));

    /// <inheritdoc cref="InBattle"/>
    public Play StartInBattle(int level = 2, int coins = 0, Action? prepare = null) => StartOnTheMap(coins, level, prepare).Attack();

    /// <summary>While saves are prepared: gives the player the first few kinds of unit.</summary>
    public static void OwnUnits(int kinds)
    {
        for (int id = 0; id < kinds; id++)
        {
            PrefInfo.SetUnitLevel(id, 1);
        }
    }

    /// <summary>While saves are prepared: unlocks all three boosters.</summary>
    public static void OwnBoosters() =>
        Array.ForEach([BoosterManager.TornadoId, BoosterManager.MeteorId, BoosterManager.RageId], PrefInfo.SetUnlockBooster);

    /// <summary>Attacks from the world map and waits for the battle's controls.</summary>
    public Play Attack() => Until("Attack").Tap("Attack").UntilTheHud();

    public Play UntilTheHud() => Until(() => GameUI.Instance.ShowsBattle).Wait(0.4f);
}
