using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Flagfall.Engine;

/// <summary>The baked files that ship beside the program, by path: "data/units.json". Any thread may read them.</summary>
public static class Content
{
    static readonly Dictionary<string, ZipArchiveEntry> Entries = Directory
        .EnumerateFiles(Folder(), "*.pack")
        .SelectMany(pack => ZipFile.OpenRead(pack).Entries)
        .ToDictionary(entry => entry.FullName);

    public static bool Exists(string path) => Entries.ContainsKey(path);

    /// <summary>The paths that start with a prefix, in order.</summary>
    public static IEnumerable<string> List(string prefix) =>
        Entries.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    /// <summary>A file's bytes, or only its first few.</summary>
    public static byte[] Read(string path, int atMost = int.MaxValue)
    {
        var entry = Entry(path);
        byte[] bytes = new byte[Math.Min(entry.Length, atMost)];
        lock (entry.Archive)
        {
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
        }

        return bytes;
    }

    public static T Json<T>(string path, JsonTypeInfo<T> type) =>
        JsonSerializer.Deserialize(Read(path), type) ?? throw new InvalidDataException($"{path} is empty.");

    /// <summary>Beside the program, or in a Mac app's Resources, beside its MacOS folder.</summary>
    static string Folder()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "Resources", "content"));
    }

    static ZipArchiveEntry Entry(string path) =>
        Entries.GetValueOrDefault(path) ?? throw new FileNotFoundException($"The content has no \"{path}\".");
}
