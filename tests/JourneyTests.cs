/*
 * Makes a test of each file in the journeys folder next to the test binaries, and runs its lines
 * as a script against a new game, which is then stopped.
 */
namespace Flagfall.Tests;

public sealed class JourneyTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "journeys");

    public static TheoryData<string> Journeys =>
        [.. Directory.EnumerateFiles(Folder).Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Journeys))]
    public void Plays_to_its_end(string journey)
    {
        using var game = new Play();
        _ = new Watchdog(game);
        new Script(game, TextWriter.Null).Run(File.ReadLines(Path.Combine(Folder, $"{journey}.txt")));
        game.Stop();
    }
}
