using System.Diagnostics;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Flagfall.Bake;

/// <summary>Turns some of the sources into one pack, and only when they have changed.</summary>
public abstract class BakeStep(string name)
{
    /// <summary>The files that the pack depends on, the step's own code among them.</summary>
    protected abstract IEnumerable<string> Inputs { get; }

    /// <summary>Anything else that the pack depends on.</summary>
    protected virtual string Selection => "";

    /// <summary>The pack's entries, by the path that the game asks for.</summary>
    protected abstract IEnumerable<(string Path, byte[] Bytes)> Bake();

    /// <summary>The files that the step writes into its folder.</summary>
    protected virtual IEnumerable<string> Outputs => [$"{name}.pack"];

    public void BakeIfStale(string folder)
    {
        string stamp = Path.Combine(folder, $"{name}.stamp");
        string fingerprint = Fingerprint();
        if (Outputs.All(output => File.Exists(Path.Combine(folder, output))) && File.Exists(stamp) && File.ReadAllText(stamp) == fingerprint)
        {
            return;
        }

        var watch = Stopwatch.StartNew();
        var entries = Bake().ToList();
        Directory.CreateDirectory(folder);
        File.Delete(stamp);
        Write(folder, entries);
        File.WriteAllText(stamp, fingerprint);
        Console.WriteLine($"Baked {name}: {entries.Count} entries in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    protected virtual void Write(string folder, IReadOnlyList<(string Path, byte[] Bytes)> entries)
    {
        using var archive = new ZipArchive(File.Create(Path.Combine(folder, $"{name}.pack")), ZipArchiveMode.Create);
        foreach (var (path, bytes) in entries)
        {
            using var entry = archive.CreateEntry(path, CompressionLevel.NoCompression).Open();
            entry.Write(bytes);
        }
    }

    string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(Selection));
        foreach (string file in Inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
