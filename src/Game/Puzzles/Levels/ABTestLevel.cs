namespace Flagfall.Game;

/// <summary>Plays the main line in another order for players whom the remote switch picks.</summary>
public sealed class ABTestLevel : Component
{
    /// <summary>The template to play at each level number, from 1.</summary>
    public int[] _levelUS = [];

    public static ABTestLevel Instance => Instances.Get<ABTestLevel>();

    public int GetLevel(int level) => Prefs.GetFlag("Remote_US") && level >= 1 && level <= _levelUS.Length ? _levelUS[level - 1] : level;

    protected override void OnCreate() => Instances.Set(this);
}
