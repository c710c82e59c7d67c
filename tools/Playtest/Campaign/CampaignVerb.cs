/*
 * Plays whole campaigns without a person and turns them into findings, each a target that was met
 * or missed. Run makes a job of each player and seed, plays the jobs in parallel through Check,
 * then groups the findings by target, and a target counts as met only if it was met in each of its
 * findings. Given a number of kills, it hands over to KillTrial instead, which starts this same
 * verb in other processes.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Flagfall.Playtest;

/// <summary>Plays the conquest with several kinds of player, and holds what happens against the targets of the balance.</summary>
public sealed class CampaignVerb : Verb
{
    /// <summary>Seed 1 starts from the first of these, and so on round.</summary>
    static readonly string[] Homes = ["France", "Brazil", "Japan", "Kenya", "Russia", "Australia", "Canada", "India"];

    readonly Option<int> seeds = new("--seeds")
    {
        Description = "How many seeds to play, from --seed on, each from another home",
        DefaultValueFactory = _ => 1,
    };

    readonly Option<Player[]> players = new("--players")
    {
        Description = "Who plays",
        DefaultValueFactory = _ => Enum.GetValues<Player>(),
        AllowMultipleArgumentsPerToken = true,
    };

    /// <summary>
    /// When left out it becomes an empty list, which Habits takes to mean that all units are liked.
    /// </summary>
    readonly Option<int[]> units = new("--units")
    {
        Description = "The ids of the only units that are bought and fielded",
        AllowMultipleArgumentsPerToken = true,
    };

    readonly Option<int> battlesADay = new("--battles-a-day")
    {
        Description = "Each new day brings the daily gift, and fresh invasions",
        DefaultValueFactory = _ => new Habits().BattlesADay,
    };

    readonly Option<int> kills = new("--kills")
    {
        Description = "Instead, kills a sensible player's campaign so many times, and checks that each start finds whole saves",
    };

    public CampaignVerb() : base("campaign", "Conquers the world from a new save, and checks the balance")
    {
        Add(seeds);
        Add(players);
        Add(units);
        Add(battlesADay);
        Add(kills);
    }

    enum Player
    {
        /// <summary>Conquers the world.</summary>
        Sensible,

        /// <summary>Sends no unit.</summary>
        Idle,

        /// <summary>Buys no upgrade and no booster.</summary>
        Miser,

        /// <summary>Has every upgrade, far beyond the last land.</summary>
        Veteran,

        /// <summary>Tries each unit out in skirmishes.</summary>
        Scout,
    }

    protected override Outcome Run(ParseResult arguments)
    {
        // Without the option the value is 0, which falls through to the ordinary campaigns.
        if (arguments.GetValue(kills) is > 0 and var times)
        {
            return KillTrial.Run(times, arguments.GetValue(Seed), arguments.GetValue(Data), Console.Out);
        }

        int count = arguments.GetValue(seeds);
        int first = arguments.GetValue(Seed);
        // A scout plays the first seed only, however many are asked for: three seeds from 5 give a
        // sensible player 5, 6 and 7, and a scout 5.
        var jobs = arguments.GetValue(players)!
            .SelectMany(player => Enumerable.Range(first, player == Player.Scout ? 1 : count), (player, seed) => (player, seed))
            .ToList();
        // Each job writes only the slot of its own index, so the threads need no lock, and the
        // report keeps the order of the jobs whichever ends first.
        var findings = new Finding[jobs.Count][];
        // Jobs differ widely in length. Without buffering a thread takes one at a time, so none
        // waits in a batch behind a long campaign.
        var each = Partitioner.Create(jobs.Index(), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(each, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            try
            {
                findings[job.Index] = Check(job.Item.player, job.Item.seed, arguments);
            }
            catch (PlayException fault)
            {
                // A game that gets stuck becomes a missed target, and the other jobs play on. This
                // target appears only when a game has failed, so it adds to the total only then.
                Console.WriteLine($"{job.Item.player}, seed {job.Item.seed}: {fault.Message}");
                findings[job.Index] = [new("every game is played to its end", false, $"{job.Item.player} seed {job.Item.seed}")];
            }
        });

        var targets = findings.SelectMany(list => list).GroupBy(finding => finding.Target).ToList();
        foreach (var target in targets)
        {
            string measured = string.Join(", ", target.Select(finding => finding.Measured));
            Console.WriteLine($"{(target.All(finding => finding.Met) ? "met   " : "MISSED")} {target.Key}: {measured}");
        }

        int met = targets.Count(target => target.All(finding => finding.Met));
        return new(met == targets.Count, $"{met} of {targets.Count} targets met over {count} seeds");
    }

    Finding[] Check(Player player, int seed, ParseResult arguments)
    {
        // The remainder is taken before Abs, which keeps the index within the list for seeds below
        // 1 too: seeds 1 and 9 start from France, seed 0 from Brazil.
        var habits = new Habits
        {
            Home = Homes[Math.Abs((seed - 1) % Homes.Length)],
            Units = arguments.GetValue(units) ?? [],
            BattlesADay = arguments.GetValue(battlesADay),
        };
        // The data folder goes to a sensible player alone, and only when one seed is played, as
        // campaigns running side by side would otherwise share the same saves.
        return player switch
        {
            Player.Sensible => Conquer(seed, habits, arguments.GetValue(seeds) == 1 ? arguments.GetValue(Data) : null),
            Player.Idle => [Trials.Idle(seed)],
            Player.Miser => [Trials.Miser(seed, habits)],
            Player.Veteran => [Trials.Veteran(seed)],
            _ => [Skirmishes.Judge(seed, Console.Out)],
        };
    }

    static Finding[] Conquer(int seed, Habits habits, string? dataFolder)
    {
        using var game = new Play(seed, dataFolder);
        var conqueror = new Conqueror(game, habits);
        // KillTrial waits for this first line of output before it starts counting the campaign's
        // life, so it has to come after the game is made and before Conquer starts it.
        Console.WriteLine($"seed {BattleRow.Heading}");
        // Campaigns in parallel mix their rows, so each row begins with its seed.
        conqueror.Fought += row => Console.WriteLine($"{seed,4} {row}");
        conqueror.Conquer();
        return Targets.Of(conqueror.Battles, habits.Home);
    }
}
