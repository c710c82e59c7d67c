/*
 * Writes gift and player state to the log and forwards the win, lose, unit level and map commands
 * to the managers that carry them out. It keeps no state of its own.
 */
namespace Flagfall.Game;

/// <summary>What the developer overlay's buttons do.</summary>
public sealed class InfomationDebugger : Component
{
    public void DebugPopupInfo()
    {
        Helper.LogWarning("This is debug popup info");
        foreach (var kind in Enum.GetValues<IAP_Gift>())
        {
            Helper.LogWarning(kind.ToString());
            // The + binds tighter than the ?:, so the recorded time is added only to "False".
            Helper.LogWarning(PrefInfo.GetGiftState(kind) ? "True" : "False _ " + PrefInfo.GetRecordGiftTime(kind));
        }
    }

    public void DebugPlayerInfo()
    {
        Helper.LogWarning("This is debug player info");
        Helper.LogWarning("First Country: " + PrefInfo.GetFirstCountry());
        // Puts a space after each id, so lands 3 and 7 appear as "3 7 ".
        Helper.LogError("Having Country: " + string.Concat(WorldMapHandler.Instance.havingCountry.Select(land => $"{land.id} ")));
    }

    public void WinLevel() => GameManager.Instance.WinShift();

    public void LoseLevel() => GameManager.Instance.LoseShift();

    public void ChangeLevelUnit(int idUnit, int level) => PrefInfo.SetUnitLevel(idUnit, level);

    public void UpdateMap() => WorldMapHandler.Instance.UpdateMap();
}
