using System.Diagnostics.CodeAnalysis;

namespace Flagfall.Engine;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    const string FileName = ".lock";
    const int WindowsSharingViolation = unchecked((int)0x80070020);
    const int LinuxWouldBlock = 11;
    const int MacWouldBlock = 35;

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>False only when another copy holds the folder. One that cannot be written needs no lock.</summary>
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out DataFolderLock? held)
    {
        try
        {
            Directory.CreateDirectory(folder);
            held = new(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (error.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock)
        {
            held = null;
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            held = new(null);
        }

        return held is not null;
    }

    public void Dispose() => file?.Dispose();
}
