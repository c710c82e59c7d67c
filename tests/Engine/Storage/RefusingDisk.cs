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

    public override void Replace(string replacement, string path, string backup)
    {
        if (Path.GetFileName(path) == refused)
        {
            Interlocked.Increment(ref refusals);
            throw new IOException($"{path} cannot be replaced.", error);
        }

        base.Replace(replacement, path, backup);
    }
}
