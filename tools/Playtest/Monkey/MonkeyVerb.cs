using System.Collections.Concurrent;
using System.CommandLine;

namespace Flagfall.Playtest;

/// <summary>Lets monkeys loose on the game, one a seed, from saves at its start, in its middle and at its end in turn.</summary>
public sealed class MonkeyVerb : Verb
{
    readonly Option<float> minutes = new("--minutes") { Description = "Game time for each seed", DefaultValueFactory = _ => 5 };
    readonly Option<int> seeds = new("--seeds") { Description = "How many seeds to play, from --seed on", DefaultValueFactory = _ => 1 };

    public MonkeyVerb() : base("monkey", "Taps, drags, pinches, restarts and moves the clock at random")
    {
        Add(minutes);
        Add(seeds);
    }

    protected override Outcome Run(ParseResult arguments)
    {
        int count = arguments.GetValue(seeds), failures = 0;
        var reached = new ConcurrentDictionary<string, bool>();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        var each = Partitioner.Create(Enumerable.Range(arguments.GetValue(Seed), count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(each, cores, seed =>
        {
            using var game = new Play(seed, count == 1 ? arguments.GetValue(Data) : null);
            var monkey = new Monkey(game, seed);
            try
            {
                monkey.Roam(arguments.GetValue(minutes));
                Console.WriteLine($"seed {seed}: {monkey.Steps.Count} steps from {monkey.Save}, {monkey.Dialogs.Count} dialogs");
            }
            catch (PlayException fault)
            {
                System.Threading.Interlocked.Increment(ref failures);
                Console.WriteLine($"# Replay with: run --seed {seed}\n{string.Join('\n', monkey.Steps)}\nseed {seed} FAILED: {fault.Message}");
            }

            monkey.Dialogs.ToList().ForEach(dialog => reached[dialog] = true);
        });
        return new(failures == 0, $"{count} seeds of {arguments.GetValue(minutes)} minutes, {reached.Count} dialogs met, {failures} failures");
    }
}
