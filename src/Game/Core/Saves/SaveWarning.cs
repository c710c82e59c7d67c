namespace Flagfall.Game;

/// <summary>Tells the player, once, that the disk is refusing the saves, and why.</summary>
public sealed class SaveWarning : Component
{
    protected override void OnEnable() => Prefs.Store.SaveFailed += OnSaveFailed;

    protected override void OnDisable() => Prefs.Store.SaveFailed -= OnSaveFailed;

    // The disk may have refused already while the loader was on.
    protected override void OnStart()
    {
        if (Prefs.Store.Failure is { } error)
        {
            Timer.DelayAndDoTask(this, 0, () => Warn(error));
        }
    }

    static void OnSaveFailed(Exception error) => Warn(error);

    static void Warn(Exception error) =>
        MessagePanel.Instance.SetUp(Localization.Get(ReasonOf(error)), Localization.Get("/Save/FailedTitle"), overrideBack: false);

    static string ReasonOf(Exception error) => SafeFile.TroubleOf(error) switch
    {
        SaveTrouble.Held => "/Save/Held",
        SaveTrouble.Full => "/Save/Full",
        SaveTrouble.ReadOnly => "/Save/ReadOnly",
        SaveTrouble.Gone => "/Save/Gone",
        _ => "/Save/Failed",
    };
}
