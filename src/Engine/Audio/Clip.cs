using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>A baked sound. It never changes, so every run shares it, and its samples are read only once something is heard.</summary>
public sealed class Clip
{
    static readonly ConcurrentDictionary<string, Clip> Known = [];

    readonly Lazy<short[]> samples;

    /// <summary>A clip from samples at the mixer's rate, with its one or two channels interleaved.</summary>
    public Clip(string name, short[] samples, int channels)
        : this(name, channels, samples.Length / channels, () => samples)
    {
    }

    Clip(string name, int channels, int frames, Func<short[]> load)
    {
        (Name, Channels, Frames) = (name, channels, frames);
        samples = new Lazy<short[]>(load);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    public ReadOnlySpan<short> Samples => samples.Value;

    /// <summary>The clip that a recipe or score in content/audio names, such as "sfx/ButtonClick".</summary>
    public static Clip Named(string name) => Known.GetOrAdd(name, Open);

    public override string ToString() => Name;

    static Clip Open(string name)
    {
        string path = $"audio/{name}.wav";
        var header = MemoryMarshal.Read<WavHeader>(Content.Read(path, WavHeader.Size));
        return new Clip(name, header.Channels, header.Frames, () => Load(path));
    }

    static short[] Load(string path) => MemoryMarshal.Cast<byte, short>(Content.Read(path).AsSpan(WavHeader.Size)).ToArray();
}
