namespace Flagfall.Playtest;

/// <summary>A crowded fight with the HUD, in which the fallen are replaced at once.</summary>
public sealed class BattleBench : IBenchScreens
{
    public IEnumerable<BenchScreen> Screens =>
    [
        Fight("battle, 60 units", 60),
        Fight("battle, 60 units, not drawn", 60) with { Draws = false, WarmUpFrames = 3000, Frames = 1800 },
        Crowd(600, than: 60),
        Crowd(1200, than: 600),
        Crowd(2400, than: 1200),
    ];

    // A crowd timed against a smaller one, without drawing: ten or twice the units should cost about ten or twice as much.
    static BenchScreen Crowd(int units, int than) => Fight($"battle, {units} units, not drawn", units) with
    {
        Draws = false,
        WarmUpFrames = 3000,
        Frames = 1800,
        Against = $"battle, {than} units, not drawn",
    };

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
