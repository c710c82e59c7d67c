namespace Flagfall.Game;

/// <summary>The keys that the player holds. They are saved, so that none is lost by quitting.</summary>
public static class ChestKeys
{
    /// <summary>So many keys open the chest room.</summary>
    public const int FullSet = 3;

    const string CountKey = "KeyCount";

    public static int Count
    {
        get => Math.Clamp(Prefs.GetInt(CountKey), 0, FullSet);
        set => Prefs.SetInt(CountKey, Math.Clamp(value, 0, FullSet));
    }
}
