namespace Flagfall.Game;

/// <summary>What the sound and music players have in common: effects that wait, and music that changes.</summary>
public abstract class AudioPlayer : Component
{
    const float DelayedBoost = 0.15f;

    /// <summary>Each half of a change of music takes half a second.</summary>
    const float FadeRate = 2;

    readonly List<Routine> fades = [];

    /// <summary>Whether a fade is under way.</summary>
    public bool isChanging { get; private set; }

    private protected static bool MusicAllowed => Prefs.GetFlag("MusicOn", fallback: true);

    private protected IEnumerable<Wait> PlayLater(AudioSource source, Clip clip, float volume, float delay)
    {
        yield return Wait.Seconds(delay);
        source.PlayOneShot(clip, volume + DelayedBoost);
    }

    private protected void ChangeClip(AudioSource source, Clip? clip, float volume, bool noFade, bool keepPosition)
    {
        if (clip is null || !MusicAllowed)
        {
            return;
        }

        if (source.Clip != clip && !noFade)
        {
            fades.RemoveAll(fade => !fade.IsRunning);
            fades.Add(Run(Fade(source, clip, volume)));
            return;
        }

        if (source.Clip != clip)
        {
            float position = keepPosition ? source.Position : 0;
            source.Clip = clip;
            source.Position = position;
        }

        source.Volume = volume;
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    /// <summary>A fade left running would bring its track back over whatever was chosen after it.</summary>
    private protected void CancelFades()
    {
        fades.ForEach(fade => fade.Stop());
        isChanging = false;
    }

    IEnumerable<Wait> Fade(AudioSource source, Clip clip, float volume)
    {
        while (isChanging)
        {
            yield return Wait.Frame;
        }

        isChanging = true;
        float from = source.Volume;
        while (source.Volume > 0)
        {
            source.Volume -= FadeRate * from * Time.Delta;
            yield return Wait.Frame;
        }

        source.Clip = clip;
        source.Play();
        for (float level = 0; level < volume; level += FadeRate * volume * Time.Delta)
        {
            source.Volume = level;
            yield return Wait.Frame;
        }

        source.Volume = volume;
        isChanging = false;
    }
}
