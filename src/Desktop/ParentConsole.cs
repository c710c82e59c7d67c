using System.Runtime.InteropServices;

namespace Flagfall.Desktop;

/// <summary>
/// The game is a windowed program on Windows, so it has no console of its own and what it writes goes nowhere. Typed in
/// a console, it borrows that one, and --help, --version and a refusal's reason print where they were asked for.
/// </summary>
static partial class ParentConsole
{
    const int ParentProcess = -1;
    const int StandardOutput = -11;
    const int StandardError = -12;

    /// <summary>Whether what the game writes reaches nobody: on Windows, started from the desktop or a shortcut.</summary>
    public static bool IsMissing { get; private set; }

    /// <summary>Call before anything is written. Output sent to a file or a pipe keeps going there.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows() && (GetStdHandle(StandardOutput) == 0 || GetStdHandle(StandardError) == 0))
        {
            // The console fills in the handles that are missing. The game started from the desktop has no parent console.
            IsMissing = !AttachConsole(ParentProcess) && GetStdHandle(StandardError) == 0;
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
