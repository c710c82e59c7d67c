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
    public static T? Read<T>(string path, Func<Stream, T?> parse, Action<string>? warn = null) where T : class =>
        ReadOrSetAside(path, parse, warn) ?? ReadOrSetAside(BackupOf(path), parse, warn);

    /// <summary>Whether the disk is to blame (full, read-only, gone) and not the program.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    static T? ReadOrSetAside<T>(string path, Func<Stream, T?> parse, Action<string>? warn) where T : class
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

        var outcome = SetAside(path) is { } name ? $"it is kept as {name}" : "it could not be set aside";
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
            return Path.GetFileName(target);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            return null;
        }
    }
}
