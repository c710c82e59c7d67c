using System.Text;
using System.Threading;

namespace Flagfall.Engine;

/// <summary>A text file of bounded size: when it is full it becomes the ".old" file and starts again.</summary>
public sealed class LogFile(string path, long maxBytes = LogFile.DefaultMaxBytes) : IDisposable
{
    public const long DefaultMaxBytes = 512 * 1024;

    readonly Lock gate = new();
    FileStream? stream;

    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                stream ??= Open();
                if (stream.Position + bytes.Length > maxBytes)
                {
                    Close();
                    File.Move(path, path + ".old", overwrite: true);
                    stream = Open();
                }

                stream.Write(bytes.AsSpan(0, (int)Math.Min(bytes.Length, maxBytes)));
            }
            catch (Exception error) when (SafeFile.IsDiskFailure(error))
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    // Unbuffered, because the last lines before a crash are the ones that matter.
    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
