/*
 * Plays a run of consecutive seeds in parallel, each with its own game and Monkey, and sums up
 * what they met. The worker threads in Run share two concurrent collections: the seeds that passed
 * and how often each dialog opened. A monkey that throws has its steps turned by Replay into a
 * script that can be run again, and its dialogs still count. The outcome passes when no seed is
 * missing from the passed ones.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Flagfall.Playtest;

/// <summary>Lets monkeys loose on the game, one a seed, from saves at its start, in its middle and at its end in turn.</summary>
public sealed class MonkeyVerb : Verb
{
    readonly Option<float> minutes = new("--minutes") { Description = "Game time for each seed", DefaultValueFactory = _ => 5 };
    readonly Option<int> seeds = new("--seeds") { Description = "How many seeds to play, from --seed on", DefaultValueFactory = _ => 1 };
    readonly Option<string?> keep = new("--keep") { Description = "Write the scripts of failures here, instead of printing them" };

    public MonkeyVerb() : base("monkey", "Taps, drags, fights, solves, restarts and moves the clock at random") =>
        Array.ForEach<Option>([minutes, seeds, keep], Add);

    protected override Outcome Run(ParseResult arguments)
    {
        int count = arguments.GetValue(seeds);
        var passed = new ConcurrentBag<int>();
        var openings = new ConcurrentDictionary<string, int>();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering, a thread takes one seed at a time, so none holds a batch of long
        // games while others stand idle.
        var each = Partitioner.Create(Enumerable.Range(arguments.GetValue(Seed), count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(each, cores, seed =>
        {
            // Games that run at once must not share a saves folder, so --data counts for a lone
            // seed and is dropped for several.
            using var game = new Play(seed, count == 1 ? arguments.GetValue(Data) : null);
            var monkey = new Monkey(game, seed);
            try
            {
                monkey.Roam(arguments.GetValue(minutes));
                Console.WriteLine($"seed {seed}: {monkey.Steps.Count} steps from {monkey.Save}, {Feats(monkey.Dialogs)}");
                passed.Add(seed);
            }
            catch (Exception fault)
            {
                // A PlayException explains itself by its message, while any other exception is
                // printed whole, with its stack trace.
                string reason = fault is PlayException ? fault.Message : $"{fault}";
                // Script and verdict go out in a single call, so that lines from other threads
                // can't come between them.
                Console.WriteLine($"{Replay(monkey, seed, arguments.GetValue(keep))}\nseed {seed} FAILED: {reason}");
            }

            foreach (var (dialog, times) in monkey.Dialogs)
            {
                // Dialogs listed with 0 openings are entered too, which lets the summary name them
                // as never met.
                openings.AddOrUpdate(dialog, times, (_, before) => before + times);
            }
        });

        Console.WriteLine($"never met: {string.Join(", ", openings.Keys.Where(dialog => openings[dialog] == 0).Order())}");
        string played = $"{count} seeds of {arguments.GetValue(minutes)} minutes";
        return new(passed.Count == count, $"{played}, {Feats(openings)}, {count - passed.Count} failures");
    }

    static string Feats(IReadOnlyDictionary<string, int> openings) =>
        $"{openings.Count(dialog => dialog.Value > 0)} of {openings.Count} dialogs, {openings.GetValueOrDefault(nameof(ResultPanel))} " +
        $"battles won and {openings.GetValueOrDefault(nameof(ResultPanelFail))} lost, " +
        $"{openings.GetValueOrDefault(nameof(PuzzleWinPanel))} puzzles solved";

    static string Replay(Monkey monkey, int seed, string? folder)
    {
        string script = $"# Replay with: run --seed {seed}\n{string.Join('\n', monkey.Steps)}";
        if (folder is null)
        {
            return script;
        }

        // CreateDirectory also accepts a folder that exists, and FullName makes the printed path
        // work from any directory.
        string file = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{seed}.txt");
        File.WriteAllText(file, script + "\n");
        return $"# Replay with: run --seed {seed} {file}";
    }
}
