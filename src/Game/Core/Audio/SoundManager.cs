/*
 * Plays effects through one audio source and music through another, with SFX names turned into
 * clips by soundPrefab. Effects are checked against the sound switches at each call, whereas music
 * is started regardless of its switch and then paused if it isn't allowed. Starting or changing
 * music first stops MusicController, so that two tracks don't play over each other. OnCreate must
 * have run before any play call, because it fetches both sources.
 */
namespace Flagfall.Game;

/// <summary>Plays the effects and the theme of the puzzle, chest and wheel screens. It obeys the sound and music switches.</summary>
public sealed class SoundManager : AudioPlayer
{
    const float AfterWinVolume = 0.3f;

    public SoundPrefab soundPrefab;

    public static SoundManager Instance => Instances.Get<SoundManager>();

    public AudioSource sfxPlayer { get; private set; }

    public AudioSource musicPlayer { get; private set; }

    /// <summary>
    /// Both switches must be on; the stored flag counts as on until something is saved under it.
    /// </summary>
    static bool SoundAllowed => SoundController.Sound && Prefs.GetFlag("SoundOn", fallback: true);

    public void PlaySFX(SFX sfx, float vol = 1, float delay = 0) => PlaySFX(soundPrefab.GetClip(sfx), vol, delay);

    public void PlaySFX(Clip? clip, float vol = 1, float delay = 0)
    {
        if (clip is null || !SoundAllowed)
        {
            return;
        }

        if (delay == 0)
        {
            sfxPlayer.PlayOneShot(clip, vol);
        }
        else
        {
            Run(PlayLater(sfxPlayer, clip, vol, delay));
        }
    }

    public void StopSFX() => sfxPlayer.Stop();

    public void PlayMusic(SFX music, float vol = 1)
    {
        // A track that is already playing is exchanged instead of restarted, and only while the
        // stored "Music" flag is on.
        if (!musicPlayer.IsPlaying)
        {
            PlayMusic(soundPrefab.GetClip(music), vol);
        }
        else if (Prefs.GetFlag("Music", fallback: true))
        {
            ChangeMusic(music, vol);
        }
    }

    public void PlayMusic(Clip? clip, float vol = 1)
    {
        // A running track is left alone here; ChangeMusic is the way to replace it.
        if (clip is null || musicPlayer.IsPlaying)
        {
            return;
        }

        TakeTurn();
        musicPlayer.Clip = clip;
        musicPlayer.Volume = vol;
        musicPlayer.Play();
        // With music off, the source still receives the clip and volume, then is paused at once.
        if (!MusicAllowed)
        {
            musicPlayer.Pause();
        }
    }

    public void ChangeMusic(SFX music, float vol, bool noFade = false, bool useTime = false)
    {
        TakeTurn();
        ChangeClip(musicPlayer, soundPrefab.GetClip(music), vol, noFade, useTime);
    }

    /// <summary>Steps the theme back behind a win; it goes on playing.</summary>
    public void StopMusic()
    {
        if (musicPlayer.IsPlaying)
        {
            musicPlayer.Volume = AfterWinVolume;
        }
    }

    /// <summary>Sets the music's volume and returns what it was.</summary>
    public float ChangeVolumn(float vol)
    {
        float previous = musicPlayer.Volume;
        musicPlayer.Volume = vol;
        return previous;
    }

    /// <summary>
    /// Mute is the inverse of each switch and is only copied here, so this has to run again after a
    /// switch changes.
    /// </summary>
    internal void UpdateSetting() => (sfxPlayer.Mute, musicPlayer.Mute) = (!SoundController.Sound, !MusicController.Music);

    /// <summary>Makes way for the music of the map or a battle.</summary>
    internal void EndMusic()
    {
        // Fades go first, so that none keeps working on the player after it has stopped.
        CancelFades();
        musicPlayer.Stop();
    }

    protected override void OnCreate()
    {
        // Only the first instance registers and fetches its sources: child 0 is for effects, child
        // 1 for music.
        if (Instances.Find<SoundManager>() is null)
        {
            Instances.Set(this);
            (sfxPlayer, musicPlayer) = (Node.Children[0].Get<AudioSource>(), Node.Children[1].Get<AudioSource>());
            UpdateSetting();
        }
    }

    static void TakeTurn() => Instances.Find<MusicController>()?.Stop();
}
