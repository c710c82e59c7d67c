namespace Flagfall.Game;

/// <summary>Tells the player, once, that the disk is refusing the saves.</summary>
public sealed class SaveWarning : Component
{
    protected override void OnEnable() => Prefs.Store.SaveFailed += OnSaveFailed;

    protected override void OnDisable() => Prefs.Store.SaveFailed -= OnSaveFailed;

    // The disk may have refused already while the loader was on.
    protected override void OnStart()
    {
        if (Prefs.Store.HasFailed)
        {
            Timer.DelayAndDoTask(this, 0, Warn);
        }
    }

    static void OnSaveFailed(Exception error) => Warn();

    static void Warn() =>
        MessagePanel.Instance.SetUp(Localization.Get("/Save/Failed"), Localization.Get("/Save/FailedTitle"), overrideBack: false);
}
