/*
 * Kills a process again and again while it saves, and checks that the store it leaves is whole,
 * recent and never behind its receipt. The test starts its own assembly as the victim, which
 * enters at Main and prints a number and a time for each frame. RunAndKill gathers those lines,
 * and KillOften holds them against the reopened store. Both sides rely on one rule: Coin and
 * Bought always add up to Fortune at the end of a frame.
 */
using System.Diagnostics;
using System.Text;
using System.Threading;
using Xunit.Abstractions;

namespace Flagfall.Tests;

public sealed class SaveKillTests(ITestOutputHelper output)
{
    const int Folders = 5;
    const int KillsEach = 10;
    const int Fortune = 1_000_000;

    /// <summary>The victim: it buys one thing every frame, keeps a receipt, and tells how many it has, until it is killed.</summary>
    static void Main(string[] arguments)
    {
        var store = PrefStore.Open(arguments[0]);
        string receipt = ReceiptIn(arguments[0]);
        for (int part = 0; part < 4; part++)
        {
            // Some 200,000 characters of ballast make every save take longer, so that more kills
            // fall within one.
            store.SetString($"Ballast{part}", new string('x', 50_000));
        }

        for (int bought = store.GetInt("Bought") + 1; bought < Fortune; bought++)
        {
            store.SetInt("Coin", Fortune - bought);
            // For this moment the two values do not add up. A save that caught them here would
            // fail the check of the sum.
            Thread.Sleep(1);
            store.SetInt("Bought", bought);
            store.SaveWithValues(receipt, Encoding.ASCII.GetBytes($"{bought}"));
            // Told before EndFrame, so the store can never hold a number that the test has not
            // been told of.
            Console.WriteLine($"{bought} {Environment.TickCount64}");
            store.EndFrame();
            Thread.Sleep(15);
        }
    }

    [Fact]
    public async Task Fifty_kills_while_saving_always_leave_a_whole_and_recent_store_that_no_receipt_runs_ahead_of()
    {
        var runs = Enumerable.Range(0, Folders)
            .Select(seed => Task.Factory.StartNew(() => KillOften(seed), TaskCreationOptions.LongRunning));
        long[] ages = [.. (await Task.WhenAll(runs)).SelectMany(run => run).Order()];

        // A busy machine may stall any one write, so the oldest is only reported.
        output.WriteLine($"The store was {ages[ages.Length / 2]} ms behind as a rule, and {ages[^1]} ms at most.");
        Assert.InRange(ages[ages.Length / 2], 0, 1000);
    }

    static List<long> KillOften(int seed)
    {
        var random = new Random(seed);
        string folder = Directory.CreateTempSubdirectory("flagfall-").FullName;
        List<long> ages = [];
        int before = 0;
        for (int kill = 0; kill < KillsEach; kill++)
        {
            var frames = RunAndKill(folder, random.Next(1300), inMidWrite: kill % 2 == 0);
            // Any warning fails the test, so a kill may not even force the store back to its
            // backup.
            using var store = PrefStore.Open(folder, Assert.Fail);
            int bought = store.GetInt("Bought");

            // The default covers a kill before the first save: Fortune + 0 still adds up.
            Assert.Equal(Fortune, store.GetInt("Coin", Fortune) + bought);
            Assert.InRange(bought, before, frames.Keys.Max());
            Assert.InRange(File.Exists(ReceiptIn(folder)) ? int.Parse(File.ReadAllText(ReceiptIn(folder))) : 0, 0, bought);
            // If the last frame was told at 5300 and the stored one at 5220, the store is 80 ms
            // behind. When nothing was saved in this run, the first frame's time stands in.
            ages.Add(frames.Values.Max() - frames.GetValueOrDefault(bought, frames.Values.Min()));
            before = bought;
        }

        // Without one real save, all the checks above would pass on an empty store.
        Assert.NotEqual(0, before);
        Directory.Delete(folder, recursive: true);
        return ages;
    }

    static string ReceiptIn(string folder) => Path.Combine(folder, "receipt.txt");

    /// <returns>The time at which each frame ended.</returns>
    static Dictionary<int, long> RunAndKill(string folder, int milliseconds, bool inMidWrite)
    {
        string[] arguments = [typeof(SaveKillTests).Assembly.Location, folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Waits for the first frame, so the delay does not count the time the process takes to
        // start.
        string? first = victim.StandardOutput.ReadLine();
        Thread.Sleep(milliseconds);
        SpinWait.SpinUntil(() => !inMidWrite || File.Exists(Path.Combine(folder, "prefs.json.tmp")), TimeSpan.FromSeconds(1));
        victim.Kill();
        victim.WaitForExit();
        return $"{first}\n{victim.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ')).ToDictionary(words => int.Parse(words[0]), words => long.Parse(words[1]));
    }
}
