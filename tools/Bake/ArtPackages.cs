/*
 * Runs npm only when the lock file differs from the copy kept in a marker beside the packages, so
 * a build with nothing new to fetch starts no process.
 */
using System.Diagnostics;

namespace Flagfall.Bake;

/// <summary>Restores the stock art that content/package.json pins.</summary>
public static class ArtPackages
{
    public const string LockFile = "content/package-lock.json";

    public static void Restore(Sources sources)
    {
        string wanted = File.ReadAllText(sources.Path(LockFile));
        string restored = sources.Package(".restored");
        // The whole text is compared, so any edit to the lock file brings a new restore.
        if (File.Exists(restored) && File.ReadAllText(restored) == wanted)
        {
            return;
        }

        var start = new ProcessStartInfo(FindNpm(), "ci --ignore-scripts --no-audit --no-fund")
        {
            WorkingDirectory = sources.Path("content"),
        };
        using var npm = Process.Start(start)!;
        npm.WaitForExit();
        if (npm.ExitCode != 0)
        {
            throw new BakeException("'npm ci' could not restore the art packages in content/.");
        }

        // Written only after npm has succeeded; a failed run leaves the marker out of step, and
        // the next build tries again.
        File.WriteAllText(restored, wanted);
    }

    static string FindNpm() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "npm.cmd" : "npm"))
        .FirstOrDefault(File.Exists)
        ?? throw new BakeException("npm was not found. Install Node.js: the build restores the game's flags, icons and fonts with it.");
}
