namespace Flagfall.Playtest;

/// <summary>A heavy screen for the bench to time.</summary>
/// <param name="Arrange">Starts the game and brings the screen up. It may return what to do before each timed frame.</param>
public sealed record BenchScreen(string Name, Func<Play, Action<int>?> Arrange)
{
    /// <summary>Off to time the rules alone, which is reported as a multiple of real time.</summary>
    public bool Draws { get; init; } = true;

    /// <summary>Frames that run before the timing starts. With none, the first sight of the screen is timed too.</summary>
    public int WarmUpFrames { get; init; } = 60;

    public int Frames { get; init; } = 300;

    /// <summary>Another screen whose mean frame this one's is set against, when both are timed.</summary>
    public string? Against { get; init; }
}

/// <summary>A feature's share of the bench. Every implementation is found by itself.</summary>
public interface IBenchScreens
{
    IEnumerable<BenchScreen> Screens { get; }
}
