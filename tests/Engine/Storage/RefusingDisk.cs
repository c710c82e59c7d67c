using System.Threading;

namespace Flagfall.Tests;

/// <summary>A disk that refuses to put a new copy of one file in place, as Windows does while another program holds it open.</summary>
sealed class RefusingDisk(int error = RefusingDisk.SharingViolation) : Disk
{
    public const int SharingViolation = unchecked((int)0x80070020);
    public const int DiskFull = unchecked((int)0x80070070);

    volatile string? refused;
    int refusals;

    public int Refusals => refusals;

    public void Refuse(string name) => refused = name;

    public void Allow() => refused = null;

    /// <summary>
    /// Holds a file open as an editor or a sync tool would, until the result is disposed of: for real where the system honours an
    /// open file's sharing, as Windows does, and elsewhere by refusing as Windows would.
    /// </summary>
    public IDisposable HoldOpen(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        Refuse(Path.GetFileName(path));
        return new Holding(this);
    }

    public override void Replace(string replacement, string path, string backup)
    {
        if (Path.GetFileName(path) == refused)
        {
            Interlocked.Increment(ref refusals);
            throw new IOException($"{path} cannot be replaced.", error);
        }

        base.Replace(replacement, path, backup);
    }

    sealed class Holding(RefusingDisk disk) : IDisposable
    {
        public void Dispose() => disk.Allow();
    }
}
