/*
 * Puts down a header that claims no data, appends each block as 16-bit samples, then writes the
 * header again on disposal, once the length is known. Until Dispose has run, the file claims to be
 * empty.
 */
using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>An output that writes what would be heard to a WAV file, for measuring.</summary>
public sealed class WavRecorder : IAudioOutput, IDisposable
{
    readonly BinaryWriter file;

    public WavRecorder(string path)
    {
        file = new BinaryWriter(File.Create(path));
        WriteHeader(0);
    }

    public void Queue(ReadOnlySpan<float> stereo)
    {
        foreach (float sample in stereo)
        {
            // The cast needs samples from -1 to 1; the mixer's last limiter holds them within
            // 0.86.
            file.Write((short)MathF.Round(sample * short.MaxValue));
        }
    }

    public void Dispose()
    {
        WriteHeader((int)file.BaseStream.Length - WavHeader.Size);
        file.Dispose();
    }

    void WriteHeader(int dataBytes)
    {
        file.Seek(0, SeekOrigin.Begin);
        file.Write(MemoryMarshal.AsBytes([new WavHeader(Mixer.Channels, dataBytes)]));
    }
}

/// <summary>The start of a plain 16-bit WAV file at the mixer's rate, field for field.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
readonly struct WavHeader(short channels, int dataBytes)
{
    /// <summary>
    /// The sum of the fields below, whose order is the file's layout. Without Pack = 1, the long
    /// would pad the struct to 48.
    /// </summary>
    public const int Size = 44;

    readonly int riffTag = BitConverter.ToInt32("RIFF"u8);
    /// <summary>
    /// Leaves out the tag and this field itself: 192000 bytes of data give 192036.
    /// </summary>
    readonly int bytesToCome = Size - 8 + dataBytes;
    readonly long formatTag = BitConverter.ToInt64("WAVEfmt "u8);
    readonly int formatLength = 16;
    readonly short encoding = 1;
    public readonly short Channels = channels;
    readonly int sampleRate = Mixer.SampleRate;
    readonly int bytesPerSecond = Mixer.SampleRate * channels * sizeof(short);
    readonly short bytesPerFrame = (short)(channels * sizeof(short));
    readonly short bitsPerSample = 16;
    readonly int dataTag = BitConverter.ToInt32("data"u8);
    readonly int dataLength = dataBytes;

    public int Frames => dataLength / bytesPerFrame;
}
