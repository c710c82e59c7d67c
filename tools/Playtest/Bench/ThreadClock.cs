using System.Runtime.InteropServices;

namespace Flagfall.Playtest;

/// <summary>
/// The processor time that this thread has had, which other work on a busy machine does not stretch as it stretches the
/// wall clock. The rules run on this thread alone, so it is the fair measure of them; drawing is not, as the software
/// renderer fills pixels on threads of its own.
/// </summary>
static class ThreadClock
{
    const int ThreadTime = 3;

    public static bool Works { get; } = OperatingSystem.IsLinux() && TryNow(out _);

    public static long Ticks => TryNow(out long ticks) ? ticks : 0;

    public static double Milliseconds(long from, long to) => (to - from) / 1e6;

    static bool TryNow(out long nanoseconds)
    {
        nanoseconds = 0;
        try
        {
            if (clock_gettime(ThreadTime, out var time) != 0)
            {
                return false;
            }

            nanoseconds = time.Seconds * 1_000_000_000 + time.Nanoseconds;
            return true;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);
}
