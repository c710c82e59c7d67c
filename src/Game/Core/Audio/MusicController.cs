namespace Flagfall.Game;

/// <summary>Plays the music of the world map and the battles, and owns the music switch. It takes turns with the puzzle theme.</summary>
public sealed class MusicController : AudioPlayer
{
    const float HomeVolume = 0.4f;

    static readonly Setting Switch = new("music", "Setting_Music_Off");

    /// <summary>Indexed by <see cref="MusicType"/>.</summary>
    public Clip[] musicClips = [];

    public AudioSource audiorSrc_1;

    /// <summary>A second layer that starts, pauses and stops with the music.</summary>
    public AudioSource? audiorSrc_2;

    public float volume = 0.7f;

    AudioSource[] sources = [];

    /// <summary>Stopped on purpose, so that the switch does not bring the track back.</summary>
    bool isStopped;

    public static MusicController instance => Instances.Get<MusicController>();

    public static bool Music
    {
        get => Switch.IsOn;
        set => Switch.IsOn = value;
    }

    public bool IsMute() => !Music;

    public void SetEnable(bool value)
    {
        if (Switch.Choose(value))
        {
            UpdateSetting();
        }
    }

    /// <summary>Mutes or unmutes the music, and starts its track from the beginning.</summary>
    public void UpdateSetting()
    {
        foreach (var source in sources)
        {
            source.Mute = !Music;
            if (!isStopped)
            {
                source.Play();
            }
        }

        Instances.Find<SoundManager>()?.UpdateSetting();
    }

    /// <summary>Cuts to a track. The track that is on already is left alone, volume and all.</summary>
    public void PlayClip_1(MusicType type, float volume)
    {
        var clip = musicClips[(int)type];
        if (audiorSrc_1.Clip == clip && !isStopped)
        {
            return;
        }

        CancelFades();
        audiorSrc_1.Clip = clip;
        this.volume = volume;
        Play();
    }

    public void Play()
    {
        TakeTurn();
        foreach (var source in sources)
        {
            // Set even with the music off, for the moment when it is switched on.
            source.Volume = volume;
            if (Music)
            {
                source.Play();
            }
        }
    }

    public void Pause()
    {
        if (!Music || audiorSrc_1.IsPaused)
        {
            return;
        }

        foreach (var source in sources)
        {
            volume = source.Volume;
            source.Volume = 0;
            source.Pause();
        }
    }

    public void Stop()
    {
        isStopped = true;
        CancelFades();
        foreach (var source in sources)
        {
            source.Stop();
        }
    }

    /// <summary>Sets the volume and returns what it was.</summary>
    public float ChangeVolumn(float vol)
    {
        float previous = audiorSrc_1.Volume;
        foreach (var source in sources)
        {
            source.Volume = vol;
        }

        return previous;
    }

    public void ChangeMusic(AudioSource musicPlayer, MusicType name, float vol, bool noFade = false, bool useTime = false)
    {
        TakeTurn();
        ChangeClip(musicPlayer, musicClips[(int)name], vol, noFade, useTime);
    }

    protected override void OnCreate()
    {
        if (Instances.Claim(this))
        {
            sources = audiorSrc_2 is null ? [audiorSrc_1] : [audiorSrc_1, audiorSrc_2];
            UpdateSetting();
        }
    }

    protected override void OnStart() => PlayClip_1(MusicType.BackgroundBGHome, HomeVolume);

    void TakeTurn()
    {
        isStopped = false;
        Instances.Find<SoundManager>()?.EndMusic();
    }
}
