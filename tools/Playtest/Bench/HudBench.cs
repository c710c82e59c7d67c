namespace Flagfall.Playtest;

/// <summary>What a battle costs before any unit is on the field, and with every booster's effect at once.</summary>
public sealed class HudBench : IBenchScreens
{
    const int FramesBetweenUses = 90;

    public IEnumerable<BenchScreen> Screens => [new("hud-empty-field", EmptyField), new("hud-boosters", Boosters)];

    static Action<int>? EmptyField(Play game)
    {
        game.StartInBattle(level: 12, coins: 1_000_000, prepare: () =>
        {
            Play.OwnUnits(10);
            Play.OwnBoosters();
        });
        GameManager.Instance.botController.StopSpawn();
        return null;
    }

    static Action<int> Boosters(Play game)
    {
        EmptyField(game);
        game.Tap("Rage").Tap("Tornado");
        return frame =>
        {
            if (frame % FramesBetweenUses == 0)
            {
                GameUI.Instance.Booster2();
            }
        };
    }
}
