using System.Collections.Concurrent;

namespace Flagfall.Engine;

/// <summary>A baked sound. It never changes, so every run shares it, and its samples are read only once something is heard.</summary>
public sealed class Clip
{
    const string Folder = "audio/", Extension = ".opus";

    static readonly ConcurrentDictionary<string, Clip> Known = [];
    static readonly Lazy<Task> AllDecoded = new(() => Task.Run(DecodeAll));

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

    /// <summary>The names of the clips that content/audio makes.</summary>
    public static IEnumerable<string> Baked => Content.List(Folder).Select(path => path[Folder.Length..^Extension.Length]);

    /// <summary>The clip that a recipe or score in content/audio names, such as "sfx/ButtonClick".</summary>
    public static Clip Named(string name) => Known.GetOrAdd(name, Open);

    /// <summary>
    /// Decodes every baked clip on two threads, the longest first, while the loader runs, so that no clip is decoded at
    /// the moment it is first heard; more would take the cores that the loader and a software driver draw with. A clip
    /// that is wanted sooner is decoded then, once.
    /// </summary>
    public static void DecodeAllInBackground() => _ = AllDecoded.Value;

    public override string ToString() => Name;

    static void DecodeAll()
    {
        var clips = Baked.Select(Named).OrderByDescending(clip => clip.Frames * clip.Channels).ToList();
        Parallel.ForEach(clips, new ParallelOptions { MaxDegreeOfParallelism = 2 }, clip => _ = clip.samples.Value);
    }

    static Clip Open(string name)
    {
        string path = Folder + name + Extension;
        var header = BakedClip.ReadHeader(Content.Read(path, BakedClip.HeaderSize));
        return new Clip(name, header.Channels, header.Frames, () => BakedClip.Decode(Content.Read(path)));
    }
}
