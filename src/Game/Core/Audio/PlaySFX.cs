namespace Flagfall.Game;

/// <summary>Lets a level's events play a clip.</summary>
public sealed class PlaySFX : Component
{
    public Clip? sfx;
    public float vol = 1;

    /// <summary>The game time until which the clip is still sounding.</summary>
    float timer;

    public void PlaySfx(float timeDelay) => SoundManager.Instance.PlaySFX(sfx, vol, timeDelay);

    /// <summary>Plays the clip unless that would overlap its last playing.</summary>
    public void PlaySfxWithTime()
    {
        if (sfx is not null && Time.Now > timer)
        {
            PlaySfx(0);
            timer = Time.Now + sfx.Length;
        }
    }

    public void StopSfx() => SoundManager.Instance.StopSFX();
}

/// <summary>A clip that a level's object plays when told to.</summary>
public sealed class PlaySfxObj : Component
{
    public Clip? clip;
    public float vol = 1;

    public void PlaySfx(float delay) => SoundManager.Instance.PlaySFX(clip, vol, delay);
}
