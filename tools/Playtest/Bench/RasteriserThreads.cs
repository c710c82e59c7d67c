using System.Runtime.InteropServices;

namespace Flagfall.Playtest;

/// <summary>
/// How many threads the software OpenGL driver fills pixels with. It reads its setting once, when the window's context is
/// made, from the process's own environment, which the runtime's copy does not reach.
/// </summary>
static class RasteriserThreads
{
    const string Setting = "LP_NUM_THREADS";

    public static string Described => Environment.GetEnvironmentVariable(Setting) is { Length: > 0 } count
        ? count
        : $"one a core ({Environment.ProcessorCount})";

    public static void Set(int? count)
    {
        if (count is not { } threads)
        {
            return;
        }

        if (threads < 0 || OperatingSystem.IsWindows())
        {
            throw new PlayException($"--threads takes a number from 0, and works with the software renderer on Linux and macOS");
        }

        Environment.SetEnvironmentVariable(Setting, $"{threads}");
        _ = SetNative(Setting, $"{threads}", 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNative([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
