using System.Globalization;
using System.Text.Json;

namespace Flagfall.Engine;

/// <summary>Reads and writes the player's files so that no crash, full disk or damaged file costs more than the latest write.</summary>
public static partial class SafeFile
{
    public static string BackupOf(string path) => path + ".bak";

    /// <summary>Replaces the file in one step and keeps the old one as its backup. If it throws, the old file is still whole.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Disk? disk = null)
    {
        disk ??= Disk.Real;
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var stream = disk.Create(temporary))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
        {
            disk.Replace(temporary, path, BackupOf(path));
        }
        else
        {
            disk.Move(temporary, path);
        }
    }

    /// <summary>
    /// The file as <paramref name="parse"/> reads it, else its backup, else null. A file that the parser refuses, by giving null or
    /// by throwing as a JSON reader does, is renamed so that no later write destroys what might still be rescued from it.
    /// </summary>
    /// <param name="lost">Told where the file was kept when neither it nor its backup could be read.</param>
    public static T? Read<T>(string path, Func<Stream, T?> parse, Action<string>? warn = null, Action<string>? lost = null) where T : class
    {
        RemoveEmptyTemporary(path);
        string? keptAs = null;
        var value = ReadOrSetAside(path, parse, warn, ref keptAs) ?? ReadOrSetAside(BackupOf(path), parse, warn, ref keptAs);
        if (value is null && keptAs is not null)
        {
            lost?.Invoke(keptAs);
        }

        return value;
    }

    /// <summary>Whether the disk is to blame (full, read-only, gone) and not the program.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    // A write that the disk cut short leaves an empty one behind, which would only puzzle whoever looks into the folder.
    static void RemoveEmptyTemporary(string path)
    {
        var temporary = new FileInfo(path + ".tmp");
        try
        {
            if (temporary.Exists && temporary.Length == 0)
            {
                temporary.Delete();
            }
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
        }
    }

    static T? ReadOrSetAside<T>(string path, Func<Stream, T?> parse, Action<string>? warn, ref string? keptAs) where T : class
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var reason = "it holds nothing";
        try
        {
            using var stream = File.OpenRead(path);
            if (parse(stream) is { } value)
            {
                return value;
            }
        }
        catch (Exception error) when (IsDiskFailure(error) || error is JsonException or InvalidOperationException or FormatException)
        {
            reason = error.Message;
        }

        var setAside = SetAside(path);
        keptAs ??= setAside ?? path;
        var outcome = setAside is not null ? $"it is kept as {Path.GetFileName(setAside)}" : "it could not be set aside";
        warn?.Invoke($"{Path.GetFileName(path)} cannot be read ({reason}); {outcome}.");
        return null;
    }

    static string? SetAside(string path)
    {
        var stem = $"{path}.corrupt-{TimeProvider.System.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (var copy = 2; File.Exists(target); copy++)
        {
            target = $"{stem}-{copy}";
        }

        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            return null;
        }
    }
}
