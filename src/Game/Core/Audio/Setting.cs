namespace Flagfall.Game;

/// <summary>A stored switch of the settings dialog. It starts on, and switching it off is reported.</summary>
sealed class Setting(string key, string switchedOffEvent)
{
    public bool IsOn
    {
        get => Prefs.GetFlag(key, fallback: true);
        set => Prefs.SetFlag(key, value);
    }

    /// <summary>Stores the player's choice, and tells whether it changed anything.</summary>
    public bool Choose(bool on)
    {
        if (on == IsOn)
        {
            return false;
        }

        if (!on)
        {
            FireBaseManager.Instance.LogEvent(switchedOffEvent);
        }

        IsOn = on;
        return true;
    }
}
