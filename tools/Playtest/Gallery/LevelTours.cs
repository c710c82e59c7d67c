namespace Flagfall.Playtest;

/// <summary>The first level of every kind of puzzle, with its instruction and its guiding hand.</summary>
public sealed class LevelTours : IGalleryTours
{
    public IEnumerable<Tour> Tours => [new("puzzle-kinds", Kinds)];

    static void Kinds(Play game, Action<string> shoot)
    {
        var player = new PuzzlePlayer(game.StartOnTheMap());
        foreach (var entry in PuzzleCatalogue.MainLine.DistinctBy(entry => entry.Kind))
        {
            player.Open(entry);
            shoot($"puzzle-kind-{entry.Kind.Name}");
        }
    }
}
