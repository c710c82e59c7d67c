namespace Flagfall.Engine;

/// <summary>Where the mixed sound goes: a device, or a file.</summary>
public interface IAudioOutput
{
    /// <summary>Takes one frame's sound, left and right interleaved. The span is valid only during the call.</summary>
    void Queue(ReadOnlySpan<float> stereo);
}

/// <summary>The groups that are limited each on its own, so that a din in one never ducks or drowns another.</summary>
public enum AudioBus
{
    Effects,
    Music,

    /// <summary>For sources that come by the dozen. It has the fewest decibels to spend.</summary>
    Crowd,
}

/// <summary>
/// A run's sound. Playback moves on with the frames, whatever the time scale, and is the same whether or not anyone
/// listens; samples are only worked out while there is an <see cref="Output"/>.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
    public const int BlockFrames = SampleRate / Time.FramesPerSecond;

    /// <summary>-1.3 dBFS, which leaves room for what a device's resampling adds.</summary>
    const float Ceiling = 0.86f;

    const float EffectsCeiling = 0.7f;
    const float CrowdCeiling = 0.14f;
    const int MostOneShotsOnBus = 16;
    const int MostCopiesOfClip = 3;

    static readonly PerRun<Mixer> OfRun = new(() => new Mixer());

    readonly List<Voice> voices = new(64);
    readonly Stack<Voice> spare = new(64);
    readonly float[] bus = new float[BlockFrames * Channels];
    readonly float[] mix = new float[BlockFrames * Channels];
    readonly Limiter master = new(Ceiling);

    readonly (AudioBus Bus, Limiter Limiter)[] buses =
        [(AudioBus.Effects, new(EffectsCeiling)), (AudioBus.Music, new(Ceiling)), (AudioBus.Crowd, new(CrowdCeiling))];

    Mixer() => Stage.Current.FrameEnded += Step;

    /// <summary>Raised for every clip that starts, muted or not.</summary>
    public event Action<Clip>? Started;

    public static Mixer Current => OfRun.Value;

    /// <summary>Once there is someone to hear them, every clip is made ready in the background.</summary>
    public IAudioOutput? Output
    {
        get;
        set
        {
            field = value;
            if (value is not null)
            {
                Clip.DecodeAllInBackground();
            }
        }
    }

    /// <summary>The clips that can be heard now.</summary>
    public IEnumerable<Clip> Audible =>
        voices.Where(voice => voice is { IsReleased: false, Source: { Mute: false, Volume: > 0 } }).Select(voice => voice.Clip);

    /// <summary>Fades out every one-shot that is under way, whoever started it, except on the music's bus.</summary>
    public void StopEffects()
    {
        foreach (var voice in voices)
        {
            voice.IsReleased |= voice.IsOneShot && voice.Source.Bus != AudioBus.Music;
        }
    }

    internal void Start(AudioSource source, Clip clip, double position) => Add(source, clip, position, scale: 1, isOneShot: false);

    /// <summary>Starts a one-shot; where there are too many of its clip or on its bus, the oldest gives way.</summary>
    internal void StartOneShot(AudioSource source, Clip clip, float scale)
    {
        Voice? oldest = null, oldestCopy = null;
        int onBus = 0, copies = 0;
        foreach (var voice in voices)
        {
            if (!voice.IsOneShot || voice.IsReleased || voice.Source.Bus != source.Bus)
            {
                continue;
            }

            onBus++;
            oldest ??= voice;
            if (voice.Clip != clip)
            {
                continue;
            }

            // A second copy in the same frame would only make the first louder.
            if (voice.Position == 0)
            {
                return;
            }

            copies++;
            oldestCopy ??= voice;
        }

        var displaced = copies >= MostCopiesOfClip ? oldestCopy : onBus >= MostOneShotsOnBus ? oldest : null;
        displaced?.IsReleased = true;
        Add(source, clip, position: 0, scale, isOneShot: true);
    }

    /// <summary>The voice of a source's own clip or, if one-shots count, any of its voices.</summary>
    internal Voice? Find(AudioSource source, bool orOneShot)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source && !voice.IsReleased && (orOneShot || !voice.IsOneShot))
            {
                return voice;
            }
        }

        return null;
    }

    internal void Release(AudioSource source, bool oneShotsToo)
    {
        while (Find(source, oneShotsToo) is { } voice)
        {
            voice.IsReleased = true;
        }
    }

    void Add(AudioSource source, Clip clip, double position, float scale, bool isOneShot)
    {
        var voice = spare.TryPop(out var used) ? used : new Voice();
        voice.Start(source, clip, position, scale, isOneShot);
        voices.Add(voice);
        Started?.Invoke(clip);
    }

    void Step()
    {
        Output?.Queue(Render());

        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Advance())
            {
                voices[kept++] = voices[i];
            }
            else
            {
                spare.Push(voices[i]);
            }
        }

        voices.RemoveRange(kept, voices.Count - kept);
    }

    float[] Render()
    {
        Array.Clear(mix);
        foreach (var (group, limiter) in buses)
        {
            Array.Clear(bus);
            foreach (var voice in voices)
            {
                if (voice.Source.Bus == group)
                {
                    voice.MixInto(bus);
                }
            }

            limiter.Process(bus);
            for (int i = 0; i < mix.Length; i++)
            {
                mix[i] += bus[i];
            }
        }

        master.Process(mix);
        return mix;
    }
}
