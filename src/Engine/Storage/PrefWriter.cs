using System.Buffers;
using System.Threading;

namespace Flagfall.Engine;

/// <summary>Keeps prefs.json in step with the store's last whole frame, on its own thread so that no frame waits for the disk.</summary>
sealed class PrefWriter : IDisposable
{
    static readonly TimeSpan RestAfterWrite = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan RestAfterFailure = TimeSpan.FromSeconds(2);

    readonly string path;
    readonly Thread thread;
    readonly AutoResetEvent wake = new(false);
    readonly ManualResetEvent stop = new(false);
    readonly List<KeyValuePair<string, PrefValue>> snapshot = [];
    readonly ArrayBufferWriter<byte> buffer = new();

    readonly Lock gate = new();
    readonly Dictionary<string, PrefValue> committed;
    bool isStale;
    volatile Exception? failure;

    public PrefWriter(string path, Dictionary<string, PrefValue> values)
    {
        this.path = path;
        committed = new(values);
        thread = new Thread(Run) { Name = "Save writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>The first error that a write has met.</summary>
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
        TryWrite();
        wake.Dispose();
        stop.Dispose();
    }

    void Run()
    {
        WaitHandle[] signals = [stop, wake];
        while (signals[WaitHandle.WaitAny(signals)] == wake)
        {
            stop.WaitOne(TryWrite() ? RestAfterWrite : RestAfterFailure);
        }
    }

    bool TryWrite()
    {
        lock (gate)
        {
            if (!isStale)
            {
                return true;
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
            SafeFile.Write(path, buffer.WrittenSpan);
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            failure ??= error;
            lock (gate)
            {
                isStale = true;
            }

            wake.Set();
            return false;
        }
    }
}
