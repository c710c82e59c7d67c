/*
 * Holds the clips of the effects and finds one by its name, or picks one at random from the win,
 * lose or coin group.
 */
namespace Flagfall.Game;

/// <summary>The clip of one effect.</summary>
public sealed record Sound(Clip clip, SFX name);

/// <summary>The clips of <see cref="SoundManager"/>.</summary>
public sealed class SoundPrefab : Component
{
    public List<Sound> clips = [];
    public Clip[] coinClips = [];
    public Clip[] winClips = [];
    public Clip[] loseClips = [];

    /// <summary>A card turning face up.</summary>
    public Clip? appearClip;

    /// <summary>
    /// Searches in list order, so the first of two entries with the same name wins. Returns null if
    /// there is none.
    /// </summary>
    public Clip? GetClip(SFX name)
    {
        foreach (var sound in clips)
        {
            if (sound.name == name)
            {
                return sound.clip;
            }
        }

        return null;
    }

    public Clip GetWinClip() => Rng.Pick(winClips);

    public Clip GetLoseClip() => Rng.Pick(loseClips);

    public Clip GetCoinClip() => Rng.Pick(coinClips);
}
