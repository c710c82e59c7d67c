namespace Flagfall.Engine;

/// <summary>Why the disk refused a save, as far as the system tells.</summary>
public enum SaveTrouble
{
    /// <summary>Another program has the file open: an editor, a backup or a sync tool. It usually lets go within seconds.</summary>
    Held,
    Full,
    ReadOnly,

    /// <summary>The folder or its drive is no longer there.</summary>
    Gone,
    Other,
}

public static partial class SafeFile
{
    const uint WindowsFacility = 0x8007_0000;

    /// <summary>What the system's error means for a save.</summary>
    public static SaveTrouble TroubleOf(Exception error) => error switch
    {
        DirectoryNotFoundException or DriveNotFoundException => SaveTrouble.Gone,
        UnauthorizedAccessException => SaveTrouble.ReadOnly,
        IOException when (uint)error.HResult >> 16 == WindowsFacility >> 16 => OfWindows(error.HResult & 0xFFFF),
        IOException when !OperatingSystem.IsWindows() => OfUnix(error.HResult),
        _ => SaveTrouble.Other,
    };

    // System error codes; File.Replace fails with one of the 117x codes when the file it replaces is open elsewhere.
    static SaveTrouble OfWindows(int code) => code switch
    {
        32 or 33 or 1175 or 1176 or 1177 or 1224 => SaveTrouble.Held,
        39 or 112 => SaveTrouble.Full,
        19 => SaveTrouble.ReadOnly,
        21 or 53 or 55 or 64 or 1167 => SaveTrouble.Gone,
        _ => SaveTrouble.Other,
    };

    // On Linux and macOS an IOException carries the raw errno.
    static SaveTrouble OfUnix(int errno) => errno switch
    {
        11 or 16 or 26 when OperatingSystem.IsLinux() => SaveTrouble.Held,
        16 or 26 or 35 when OperatingSystem.IsMacOS() => SaveTrouble.Held,
        28 => SaveTrouble.Full,
        122 when OperatingSystem.IsLinux() => SaveTrouble.Full,
        69 when OperatingSystem.IsMacOS() => SaveTrouble.Full,
        30 => SaveTrouble.ReadOnly,
        6 or 19 => SaveTrouble.Gone,
        _ => SaveTrouble.Other,
    };
}
