/*
 * Proves the chosen puzzle levels on several threads that draw from one queue. Run fills it and
 * starts the workers, each of which repeats PlayUntilFailure: that plays level after level in one
 * game and returns at the first failure or when the queue is empty. Failures gather in a second
 * queue, which gives the report and the count of solved levels. The contact sheets wait until the
 * workers are done, since they are made from the pictures these write.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Flagfall.Playtest;

/// <summary>Proves every puzzle level, in one game on each core.</summary>
public sealed class PuzzlesVerb : Verb
{
    const int PictureWidth = 1280;

    readonly Option<string?> sheet = new("--sheet") { Description = "A folder for a picture of each level, and contact sheets" };
    readonly Option<bool> won = new("--won") { Description = "Takes the pictures as the levels are won, not as they begin" };
    readonly Option<string[]> only = new("--only")
    {
        Description = "Only levels whose \"kind/name\" starts with one of these",
        AllowMultipleArgumentsPerToken = true,
    };

    public PuzzlesVerb() : base("puzzles", "Solves every puzzle level") => Array.ForEach<Option>([sheet, won, only], Add);

    protected override Outcome Run(ParseResult arguments)
    {
        string[] wanted = arguments.GetValue(only) is [_, ..] given ? given : [""];
        // An id that several entries share is played once, by its first entry.
        var levels = PuzzleCatalogue.All.Where(entry => wanted.Any(entry.Id.StartsWith)).DistinctBy(entry => entry.Id).ToList();
        string? folder = arguments.GetValue(sheet);
        ConcurrentQueue<PuzzleEntry> waiting = new(levels);
        ConcurrentQueue<string> failures = [];
        // There are never more workers than levels, since a game without a level to play would be
        // started for nothing.
        Parallel.For(0, Math.Min(Environment.ProcessorCount, levels.Count), _ =>
        {
            // A failure may leave anything behind, so the next level gets a new game.
            while (!waiting.IsEmpty)
            {
                PlayUntilFailure(arguments, waiting, failures);
            }
        });

        if (folder is not null)
        {
            // The sort is stable, so levels of one kind keep the catalogue's order, and a level
            // without a picture is left out.
            var pictures = levels.OrderBy(entry => entry.Kind.Name).Select(entry => PictureFile(folder, entry)).Where(File.Exists);
            ContactSheet.Write(pictures, Path.Combine(folder, "sheet"));
        }

        failures.Order().ToList().ForEach(Console.WriteLine);
        // A filter that matches no level fails, so a misspelt --only can't pass for success.
        return new(failures.IsEmpty && levels.Count > 0, $"{levels.Count - failures.Count} of {levels.Count} levels solved");
    }

    static string PictureFile(string folder, PuzzleEntry entry) =>
        Path.Combine(folder, $"{entry.Kind.Name}-{entry.Name}.png");

    void PlayUntilFailure(ParseResult arguments, ConcurrentQueue<PuzzleEntry> waiting, ConcurrentQueue<string> failures)
    {
        using var game = Play.Begin(game => game.StartOnTheMap(), arguments.GetValue(Seed));
        var player = new PuzzlePlayer(game);

        // Otherwise the guiding hand in a picture would depend on what this game happened to play before.
        foreach (var kind in PuzzleCatalogue.Kinds)
        {
            kind.IsLearnt = true;
        }

        while (waiting.TryDequeue(out var entry))
        {
            try
            {
                player.Open(entry);
                Photograph(when: !arguments.GetValue(won));
                player.Prove();
                Photograph(when: arguments.GetValue(won));
                // This wait is still inside the try, so a fault in the seconds after the win
                // counts against this level.
                game.Wait(3);
                // With 99 levels still queued this prints "100 levels to go". Other workers empty
                // the queue meanwhile, so a mark may be skipped.
                if (waiting.Count % 50 == 49)
                {
                    Console.WriteLine($"{waiting.Count + 1} levels to go");
                }
            }
            catch (Exception fault)
            {
                failures.Enqueue($"{entry.Id}: {(fault is PlayException ? fault.Message : fault)}");
                // With --won the picture from before the proof was not taken, so this one shows
                // where the level got stuck.
                Photograph(when: arguments.GetValue(won));
                // The failed level is not queued again. Leaving disposes of this game, and the
                // loop in Run begins another for the levels that remain.
                return;
            }

            void Photograph(bool when)
            {
                if (when && arguments.GetValue(sheet) is { } folder)
                {
                    game.Shot(PictureFile(folder, entry), PictureWidth);
                }
            }
        }
    }
}
