namespace Flagfall.Playtest;

/// <summary>A crowded fight with the HUD, in which the fallen are replaced at once.</summary>
public sealed class BattleBench : IBenchScreens
{
    public IEnumerable<BenchScreen> Screens =>
    [
        Fight("battle, 60 units", 60),
        Fight("battle, 60 units, not drawn", 60) with { Draws = false, WarmUpFrames = 3000, Frames = 1800 },
        Fight("battle, 600 units, not drawn", 600) with
        {
            Draws = false, WarmUpFrames = 3000, Frames = 1800, Against = "battle, 60 units, not drawn",
        },
    ];

    static BenchScreen Fight(string name, int units) => new(name, game =>
    {
        game.StartInBattle(level: 6, prepare: () => Play.OwnUnits(5)).ViewField(0);
        var battle = GameManager.Instance;
        battle.botController.StopSpawn();
        return _ =>
        {
            Play.Crowd(units);
            battle.playingCamController.timeCount = 0;
            Play.Fortify(battle.playerController.tower);
            Play.Fortify(battle.botController.tower);
        };
    })
    { WarmUpFrames = 300 };
}
