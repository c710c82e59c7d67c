using System.Buffers;
using System.Threading;

namespace Flagfall.Engine;

/// <summary>
/// Keeps prefs.json in step with the store's last whole frame, on its own thread so that no frame waits for the disk. Files that
/// go with the values follow them, each once the values of its frame are on the disk.
/// </summary>
sealed class PrefWriter : IDisposable
{
    static readonly TimeSpan RestAfterWrite = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan RestWhileHeld = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan RestAfterFailure = TimeSpan.FromSeconds(2);

    readonly string path;
    readonly Disk disk;
    readonly Thread thread;
    readonly AutoResetEvent wake = new(false);
    readonly ManualResetEvent stop = new(false);
    readonly List<KeyValuePair<string, PrefValue>> snapshot = [];
    readonly ArrayBufferWriter<byte> buffer = new();

    readonly Lock gate = new();
    readonly Dictionary<string, PrefValue> committed;
    readonly List<(string Path, byte[] Bytes)> followers = [];
    bool valuesStale;
    volatile Exception? failure;
    long heldSince = -1;

    public PrefWriter(string path, Dictionary<string, PrefValue> values, Disk disk)
    {
        (this.path, this.disk) = (path, disk);
        committed = new(values);
        thread = new Thread(Run) { Name = "Save writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>
    /// How long a file that another program holds open is tried again, quietly, before <see cref="Failure"/> tells of it. Editors,
    /// backup and sync tools let go well within it.
    /// </summary>
    public static TimeSpan PatienceWhenHeld { get; } = TimeSpan.FromSeconds(10);

    /// <summary>The first error that a write has met and not got past within its patience.</summary>
    public Exception? Failure => failure;

    /// <summary>Takes over one frame's changes, and the files that go with them, all at once.</summary>
    public void Commit(HashSet<string> changedKeys, Dictionary<string, PrefValue> values, List<(string Path, byte[] Bytes)> files)
    {
        lock (gate)
        {
            valuesStale |= changedKeys.Count > 0;
            foreach (var key in changedKeys)
            {
                if (values.TryGetValue(key, out var value))
                {
                    committed[key] = value;
                }
                else
                {
                    committed.Remove(key);
                }
            }

            foreach (var file in files)
            {
                followers.RemoveAll(waiting => waiting.Path == file.Path);
                followers.Add(file);
            }
        }

        wake.Set();
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        while (TryWrite() == RestWhileHeld)
        {
            Thread.Sleep(RestWhileHeld);
        }

        wake.Dispose();
        stop.Dispose();
    }

    void Run()
    {
        WaitHandle[] signals = [stop, wake];
        while (signals[WaitHandle.WaitAny(signals)] == wake)
        {
            stop.WaitOne(TryWrite());
        }
    }

    /// <returns>How long to rest before the next write.</returns>
    TimeSpan TryWrite()
    {
        bool writeValues;
        (string Path, byte[] Bytes)[] files;
        lock (gate)
        {
            if (!valuesStale && followers.Count == 0)
            {
                return RestAfterWrite;
            }

            (writeValues, valuesStale) = (valuesStale, false);
            snapshot.Clear();
            snapshot.AddRange(writeValues ? committed : []);
            files = [.. followers];
            followers.Clear();
        }

        int written = writeValues ? -1 : 0;
        try
        {
            if (writeValues)
            {
                snapshot.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
                buffer.ResetWrittenCount();
                PrefFile.Write(buffer, snapshot);
                SafeFile.Write(path, buffer.WrittenSpan, disk);
                written = 0;
            }

            for (; written < files.Length; written++)
            {
                SafeFile.Write(files[written].Path, files[written].Bytes, disk);
            }

            heldSince = -1;
            return RestAfterWrite;
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            lock (gate)
            {
                valuesStale |= written < 0;

                // What came since is newer than what failed, and goes after it.
                var unwritten = files[Math.Max(written, 0)..].Where(file => !followers.Exists(newer => newer.Path == file.Path));
                followers.InsertRange(0, unwritten);
            }

            wake.Set();
            return Refused(error);
        }
    }

    TimeSpan Refused(Exception error)
    {
        long now = Environment.TickCount64;
        if (SafeFile.TroubleOf(error) == SaveTrouble.Held)
        {
            heldSince = heldSince < 0 ? now : heldSince;
            if (now - heldSince < PatienceWhenHeld.TotalMilliseconds)
            {
                return RestWhileHeld;
            }
        }

        failure ??= error;
        return RestAfterFailure;
    }
}
