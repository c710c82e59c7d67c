namespace Flagfall.Playtest;

// Games that start in the puzzle mode.
public sealed partial class Play
{
    /// <summary>A running game at the puzzle home, begun as <see cref="OnTheMap"/> is.</summary>
    public static Play AtPuzzleHome(int level = 2, int coins = 0, Action? prepare = null) =>
        Begin(game => game.StartAtPuzzleHome(level, coins, prepare));

    /// <inheritdoc cref="AtPuzzleHome"/>
    public Play StartAtPuzzleHome(int level = 2, int coins = 0, Action? prepare = null) =>
        StartOnTheMap(coins, level, prepare).OpenPuzzles();

    public Play OpenPuzzles() => Until("Challenge").Tap("Challenge").Wait(0.6f);

    /// <summary>Waits until a puzzle has come in and can be played.</summary>
    public Play UntilThePuzzle() => Until("Retry").Wait(0.8f);

    /// <summary>Gives the open puzzle its right answer.</summary>
    public Play Solve() => Do(new PuzzlePlayer(this).Solve);
}
