using System.Buffers;
using System.Threading;

namespace Flagfall.Engine;

/// <summary>Keeps prefs.json in step with the store's last whole frame, on its own thread so that no frame waits for the disk.</summary>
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
    bool isStale;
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

    /// <summary>Takes over one frame's changes, all at once.</summary>
    public void Commit(HashSet<string> changedKeys, Dictionary<string, PrefValue> values)
    {
        lock (gate)
        {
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

            isStale = true;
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
        lock (gate)
        {
            if (!isStale)
            {
                return RestAfterWrite;
            }

            isStale = false;
            snapshot.Clear();
            snapshot.AddRange(committed);
        }

        snapshot.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        buffer.ResetWrittenCount();
        PrefFile.Write(buffer, snapshot);
        try
        {
            SafeFile.Write(path, buffer.WrittenSpan, disk);
            heldSince = -1;
            return RestAfterWrite;
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            lock (gate)
            {
                isStale = true;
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
