namespace Flagfall.Game;

/// <summary>The sounds that all of the puzzle mode's screens share.</summary>
public static class PuzzleSounds
{
    public static void Click() => Play(SFX.clickSFX);

    public static void Play(SFX effect, float volume = 1) => SoundManager.Instance.PlaySFX(effect, volume, 0);

    public static void Play(Clip? clip, float volume = 1) => SoundManager.Instance.PlaySFX(clip, volume, 0);

    public static void PlayTheme() => SoundManager.Instance.PlayMusic(SFX.theme);
}
