namespace Flagfall.Game;

/// <summary>Plays the effects of the world map, the battles and most dialogs, and owns the sound switch.</summary>
public sealed class SoundController : AudioPlayer
{
    const int ShortestFightGap = 2, LongestFightGap = 3;

    static readonly Setting Switch = new("sound", "Setting_Sound_Off");

    public AudioSource audioSrc;

    /// <summary>A second source for one-shots, with a volume of its own.</summary>
    public AudioSource loopAudioSrc;

    /// <summary>Indexed by <see cref="SFX_2"/>.</summary>
    public Clip?[] soundClips = [];

    public Clip[] winClips = [];
    public Clip[] loseClips = [];
    public Clip[] fightClips = [];

    bool canPlayFightClip = true;

    public static SoundController instance => Instances.Get<SoundController>();

    public static bool Sound
    {
        get => Switch.IsOn;
        set => Switch.IsOn = value;
    }

    public bool IsMute() => !Sound;

    public bool IsEnable() => Sound;

    public void SetEnable(bool value)
    {
        if (Switch.Choose(value))
        {
            UpdateSetting();
        }
    }

    public void UpdateSetting()
    {
        audioSrc.Mute = loopAudioSrc.Mute = !Sound;
        Instances.Find<SoundManager>()?.UpdateSetting();
        if (!Sound)
        {
            // Towers and units have sources of their own, which ask the switch only as a clip starts.
            Mixer.Current.StopEffects();
        }
    }

    public void PlaySoundEffect(SFX_2 soundClip, float volume = 1, float delay = 0) =>
        Play(audioSrc, soundClips.ElementAtOrDefault((int)soundClip), volume, delay);

    public void PlaySoundEffect2(SFX_2 soundClip, float volume = 1) =>
        Play(loopAudioSrc, soundClips.ElementAtOrDefault((int)soundClip), volume);

    public void PlayWinClip(bool random = true, float volume = 1, int index = 0) => PlayOneOf(winClips, random, volume, index);

    public void PlayLoseClip(bool random = true, float volume = 1) => PlayOneOf(loseClips, random, volume, index: 0);

    /// <summary>Every blow asks for this, so it answers only once in a few seconds.</summary>
    public void PlayFightClip()
    {
        if (canPlayFightClip && Sound)
        {
            audioSrc.PlayOneShot(Rng.Pick(fightClips));
            Run(RestFromFighting());
        }
    }

    protected override void OnCreate()
    {
        if (Instances.Claim(this))
        {
            UpdateSetting();
        }
    }

    void PlayOneOf(Clip[] clips, bool random, float volume, int index) =>
        Play(audioSrc, clips.ElementAtOrDefault(random ? Rng.Range(0, clips.Length) : index), volume);

    void Play(AudioSource source, Clip? clip, float volume, float delay = 0)
    {
        if (!Sound || clip is null)
        {
            return;
        }

        source.Volume = volume;
        if (delay == 0)
        {
            source.PlayOneShot(clip);
        }
        else
        {
            Run(PlayLater(source, clip, volume, delay));
        }
    }

    IEnumerable<Wait> RestFromFighting()
    {
        canPlayFightClip = false;
        yield return Wait.Seconds(Rng.Range(ShortestFightGap, LongestFightGap + 1));
        canPlayFightClip = true;
    }
}
