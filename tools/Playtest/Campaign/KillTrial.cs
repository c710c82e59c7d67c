using System.Diagnostics;
using System.Threading;

namespace Flagfall.Playtest;

/// <summary>
/// Kills a campaign that another process plays, at random moments, and starts the game on the saves that it leaves, which must
/// start and agree with each other. A campaign that conquers the world gives way to a new one in a new folder; one that stops
/// by itself before that has failed.
/// </summary>
public static class KillTrial
{
    /// <summary>
    /// How long a campaign plays before it is killed, in milliseconds, counted from just before its game starts. The start takes
    /// about a second, and a battle about a quarter of one.
    /// </summary>
    const int ShortestLife = 1000, LongestLife = 4000;

    public static Outcome Run(int kills, int seed, string? folder, TextWriter report)
    {
        var random = new Random(seed);
        string root = folder ?? Directory.CreateTempSubdirectory("flagfall-kills-").FullName;
        int campaign = 1, disagreements = 0, stops = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            string data = Path.Combine(root, $"campaign-{campaign}");
            int? exitCode = RunAndKill(data, seed + campaign, random.Next(ShortestLife, LongestLife));
            var (disagreement, conquered) = StartOn(data, seed);
            if (disagreement is not null)
            {
                report.WriteLine($"kill {kill}: {disagreement}; the saves are left in {data}");
                disagreements++;
            }

            if (exitCode is not null && !conquered)
            {
                report.WriteLine($"kill {kill}: campaign {campaign} stopped by itself with {exitCode}, short of the whole world");
                stops++;
            }

            // Saves that disagree would go on disagreeing: the next kill finds only new faults, in a new campaign.
            if (exitCode is not null || disagreement is not null)
            {
                campaign++;
            }
        }

        if (folder is null)
        {
            Directory.Delete(root, recursive: true);
        }

        return new(disagreements + stops == 0,
            $"{disagreements} of {kills} kills left a history and a store that disagree, and {stops} campaigns stopped by themselves");
    }

    /// <returns>The exit code of a campaign that ended before it could be killed.</returns>
    static int? RunAndKill(string data, int seed, int milliseconds)
    {
        using var victim = Process.Start(SameTool("campaign", "--players", "Sensible", "--seed", $"{seed}", "--data", data))!;

        // Its first line comes once it has loaded, just before the game starts.
        victim.StandardOutput.ReadLine();
        victim.StandardOutput.ReadToEndAsync();
        Thread.Sleep(milliseconds);
        if (victim.HasExited)
        {
            return victim.ExitCode;
        }

        victim.Kill();
        victim.WaitForExit();
        return null;
    }

    /// <returns>What disagrees, and whether the world is conquered.</returns>
    static (string? Disagreement, bool Conquered) StartOn(string data, int seed)
    {
        using var game = new Play(seed, data);
        (List<int> Lands, int Level, int Home) store = ([], 0, 0);
        game.Prepare(() => store = (PrefInfo.GetOwnedLands(), PrefInfo.GetTotalUnlockedLevel(GameMode.Classic), PrefInfo.GetFirstCountry()));
        try
        {
            game.Start();
        }
        catch (PlayException fault)
        {
            return ($"the game did not start on what was left: {fault.Message}", false);
        }

        var map = WorldMapHandler.Instance;
        var home = map.GetCountryData(store.Home)?.countryName;
        int[] homeLands = [.. map.countryData.Where(land => land.countryName == home).Select(land => land.id)];
        return (SaveAgreement.Disagreement(ResourceManager.Instance.battleLogList, store.Lands, store.Level, homeLands),
            Conqueror.Owned >= 100);
    }

    static ProcessStartInfo SameTool(params string[] arguments)
    {
        string host = Environment.ProcessPath!;
        string[] tool = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(KillTrial).Assembly.Location] : [];
        return new(host, [.. tool, .. arguments]) { RedirectStandardOutput = true };
    }
}
