using System.Text.RegularExpressions;

namespace Flagfall.Game;

/// <summary>Tells the player, once each, that the disk is refusing the saves and why, and that the saved progress could not be read.</summary>
public sealed class SaveWarning : Component
{
    protected override void OnEnable() => Prefs.Store.SaveFailed += OnSaveFailed;

    protected override void OnDisable() => Prefs.Store.SaveFailed -= OnSaveFailed;

    // Both may have happened already while the loader was on.
    protected override void OnStart()
    {
        if (Prefs.Store.LostFile is { } keptAs)
        {
            Timer.DelayAndDoTask(this, 0, () => TellLost(keptAs));
        }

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

    static void TellLost(string keptAs)
    {
        string message = Localization.Get("/Save/Lost");
        MessagePanel.Instance.SetUp(message.Replace("XXX", Breakable(keptAs, message)), Localization.Get("/Save/LostTitle"), false);
    }

    // A text that marks where its lines may break breaks nowhere else, so the path is given such marks of its own.
    static string Breakable(string path, string message) =>
        message.Contains("<wbr>", StringComparison.Ordinal) ? Regex.Replace(path, @"(?<=[/\\._-])", "<wbr>") : path;
}
