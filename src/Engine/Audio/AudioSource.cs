namespace Flagfall.Engine;

/// <summary>Plays a clip of its own, and any number of one-shots over it. It falls silent with its node.</summary>
public sealed class AudioSource : Component
{
    const float LowestPitch = 0.1f, HighestPitch = 4;

    /// <summary>The frame of the clip at which it goes on next.</summary>
    double cue;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    public Clip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Rewind(oneShotsToo: false);
                field = value;
            }
        }
    }

    /// <summary>From 0 to 1. Like the pitch and the mute switch, it also bears on one-shots that are under way.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, LowestPitch, HighestPitch); } = 1;

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public AudioBus Bus { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether its clip or any of its one-shots is under way, even if muted.</summary>
    public bool IsPlaying => Mixer.Current.Find(this, orOneShot: true) is not null;

    /// <summary>Seconds into the clip. Set while nothing plays, it is where <see cref="Play"/> or <see cref="UnPause"/> begins.</summary>
    public float Position
    {
        get => (float)((OwnVoice?.Position ?? cue) / Mixer.SampleRate);
        set
        {
            cue = Clip is null ? 0 : Math.Max(Math.Round((double)value * Mixer.SampleRate), 0) % Clip.Frames;
            if (OwnVoice is not null)
            {
                StartAtCue();
            }
        }
    }

    Voice? OwnVoice => Mixer.Current.Find(this, orOneShot: false);

    /// <summary>Starts the clip afresh, even if it is playing or paused.</summary>
    public void Play()
    {
        cue = IsPaused ? 0 : cue;
        StartAtCue();
    }

    public void PlayOneShot(Clip? clip, float volumeScale = 1)
    {
        if (clip is not null && IsRunning)
        {
            Mixer.Current.StartOneShot(this, clip, volumeScale);
        }
    }

    /// <summary>Holds the clip where it is. One-shots ring out.</summary>
    public void Pause()
    {
        if (OwnVoice is { } voice)
        {
            (cue, IsPaused) = (voice.Position, true);
            voice.IsReleased = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            StartAtCue();
        }
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop() => Rewind(oneShotsToo: true);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    void StartAtCue()
    {
        double position = cue;
        Rewind(oneShotsToo: false);
        if (Clip is not null && IsRunning)
        {
            Mixer.Current.Start(this, Clip, position);
        }
    }

    void Rewind(bool oneShotsToo)
    {
        (cue, IsPaused) = (0, false);
        Mixer.Current.Release(this, oneShotsToo);
    }
}
