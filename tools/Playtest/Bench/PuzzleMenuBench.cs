/*
 * Opens puzzle menus as still screens, each reached from the puzzle home by tapping its controls
 * in the order given, as FreeSpin is tapped after LuckyWheel.
 */
namespace Flagfall.Playtest;

/// <summary>The busiest of the puzzle mode's menus.</summary>
public sealed class PuzzleMenuBench : IBenchScreens
{
    public IEnumerable<BenchScreen> Screens =>
    [
        Menu("menu-puzzle-home"),
        Menu("menu-level-select", "Levels"),
        Menu("menu-lucky-wheel", "LuckyWheel", "FreeSpin"),
    ];

    static BenchScreen Menu(string name, params string[] taps) => new(name, game =>
    {
        game.StartAtPuzzleHome(level: 56);
        Array.ForEach(taps, control => game.Tap(control));
        return null;
    });
}
