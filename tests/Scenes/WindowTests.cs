/*
 * Starts the game in each named situation, then changes the window's shape and takes the focus
 * away, checking after each round that ControlCheck finds no fault and that no press is still
 * held. The second test spoils a layout by hand, since an empty list of problems proves nothing
 * unless ControlCheck can fill it.
 */
namespace Flagfall.Tests;

public sealed class WindowTests
{
    static readonly (int Width, int Height)[] Shapes = [(1024, 768), (2520, 1080), (600, 1000), (320, 180)];

    /// <summary>
    /// Entries that end in Press or MoveTo leave the pointer down, so that the check of Input.Held
    /// has a press to see let go.
    /// </summary>
    static readonly Dictionary<string, Action<Play>> Situations = new()
    {
        ["choosing a home"] = game => game.Start().Tap("Accept"),
        ["the map, in a drag"] = game => game.StartOnTheMap(level: 9).Press(Screen.Center).MoveTo(Screen.Center * 1.2f),
        ["a battle"] = game => game.StartInBattle(level: 12),
        ["the pause dialog"] = game => game.StartInBattle().Tap("Pause"),
        ["the upgrade screen"] = game => game.StartOnTheMap(level: 9).Tap("Upgrade"),
        ["the shop"] = game => game.StartOnTheMap().Tap("Shop"),
        ["the level select"] = game => game.StartAtPuzzleHome().Tap("Levels"),
        ["a puzzle, in a drag"] = game => game.StartAtPuzzleHome().Tap("Play").UntilThePuzzle().Press(Screen.Center),
    };

    public static TheoryData<string> Names => [.. Situations.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Another_shape_or_a_time_in_the_background_hides_no_control(string situation)
    {
        using var game = Play.Begin(Situations[situation]);
        _ = new Watchdog(game);
        var before = game.Wait(1).Controls().ConvertAll(control => control.Button);

        foreach (var (width, height) in Shapes)
        {
            game.Resize(width, height).Blur().Minimise().Draw();
            Assert.Empty(ControlCheck.Problems());
            Assert.False(Input.Held);
        }

        // One-way: a button from before may not be gone, but new ones may have come.
        Assert.Empty(before.Except(game.Controls().Select(control => control.Button)));
    }

    [Fact]
    public void A_control_off_the_screen_or_on_another_is_noticed()
    {
        using var game = Play.OnTheMap();
        var buttons = game.Controls().ToDictionary(control => control.Button.Node.Name, control => control.Button.Node);

        buttons["Attack"].Position = Vector2.Zero;
        buttons["Shop"].Position = buttons["History"].Position;

        Assert.Contains(ControlCheck.Problems(), problem => problem.EndsWith("Attack leaves the screen"));
        // Either of the two may be reported as lying on the other, so both wordings pass.
        Assert.Contains(ControlCheck.Problems(), problem => problem.Contains("History lies on") || problem.Contains("Shop lies on"));
    }
}
