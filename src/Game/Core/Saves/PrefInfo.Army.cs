/*
 * Stores army and player progress as separate preference entries, with a numbered key for each
 * unit, base upgrade, lesson and booster. Getters for levels put a floor under what they read,
 * while setters write the value as given, so upper limits are left to Repair and to callers.
 * Experience and booster counts change by amounts through Add, not by overwriting.
 */
namespace Flagfall.Game;

// Units, base upgrades, the player's level, lessons and battle boosters.
public static partial class PrefInfo
{
    const int NotAvailable = -1;
    const string PlayerLevelKey = "PlayerLevel";
    const string PlayerExpKey = "PlayerExp";
    const string DoubleSpeedOwnedKey = "AdsX2";
    const string DoubleSpeedUsedKey = "FreeX2";
    const string VariantLevelUsedKey = "VarData5";

    /// <summary>
    /// The prefix and the id together form the saved key, so UnitLevels[3] is "UnitLevel_3".
    /// Changing a prefix would orphan the progress that players have already stored under it.
    /// </summary>
    static readonly KeyFamily UnitLevels = new("UnitLevel_");
    static readonly KeyFamily NewUnitBadges = new("NewItem_");
    static readonly KeyFamily UnlockPopups = new("Popup");
    static readonly KeyFamily BaseLevels = new("BaseStats_");
    static readonly KeyFamily Lessons = new("TutPassed_");
    static readonly KeyFamily BoosterCounts = new("NumBooster_");
    static readonly KeyFamily UnlockedBoosters = new("UnlockedBooster_");

    /// <summary>-1 while the unit is not available, 0 when it can be unlocked, else its level.</summary>
    public static int GetUnitLevel(int unitID) => Math.Max(NotAvailable, Prefs.GetInt(UnitLevels[unitID], NotAvailable));

    /// <summary>
    /// Reaching level 0, where the unit can be unlocked, also moves its badge from the missing
    /// value of -1 to 0. SetUnitLevel(4, 0) writes 0 to both "UnitLevel_4" and "NewItem_4";
    /// SetUnitLevel(4, 1) leaves the badge as it is.
    /// </summary>
    public static void SetUnitLevel(int unitID, int unitLevel)
    {
        Prefs.SetInt(UnitLevels[unitID], unitLevel);
        if (unitLevel == 0)
        {
            Prefs.SetInt(NewUnitBadges[unitID], 0);
        }
    }

    /// <summary>
    /// Gives -1 until something is stored, which keeps a badge that was never set apart from one
    /// holding 0.
    /// </summary>
    public static int NewItem(int id) => Prefs.GetInt(NewUnitBadges[id], NotAvailable);

    /// <summary>
    /// Stores whatever value is passed in cp, not a fixed one.
    /// </summary>
    public static void SetNewItemFalse(int id, int cp) => Prefs.SetInt(NewUnitBadges[id], cp);

    public static bool GetNewItemPopup(int id) => Prefs.GetFlag(UnlockPopups[id]);

    public static void SetNewItemPopup(int id) => Prefs.SetFlag(UnlockPopups[id]);

    public static int GetBaseLevel(int baseID) => Math.Max(0, Prefs.GetInt(BaseLevels[baseID]));

    public static void SetBaseLevel(int baseID, int baseLevel) => Prefs.SetInt(BaseLevels[baseID], baseLevel);

    /// <summary>
    /// Levels start at 1: a missing entry reads as 1, and so does a stored 0 or negative number.
    /// </summary>
    public static int GetPlayerLevel() => Math.Max(1, Prefs.GetInt(PlayerLevelKey, 1));

    public static void SetPlayerLevel(int val) => Prefs.SetInt(PlayerLevelKey, val);

    public static int GetPlayerExp() => Prefs.GetInt(PlayerExpKey);

    public static void AddPlayerExp(int val) => Add(PlayerExpKey, val);

    /// <summary>1 once the lesson is completed, else 0.</summary>
    public static int TutPassed(int id) => Prefs.GetInt(Lessons[id]);

    public static void AddTutPassed(int id) => Prefs.SetFlag(Lessons[id]);

    public static int NumBooster(int id) => Prefs.GetInt(BoosterCounts[id]);

    public static void AddNumBooster(int id, int val) => Add(BoosterCounts[id], val);

    public static bool UnlockedBooster(int id) => Prefs.GetFlag(UnlockedBoosters[id]);

    public static void SetUnlockBooster(int id) => Prefs.SetFlag(UnlockedBoosters[id]);

    public static bool IsBuyAdsX2() => Prefs.GetFlag(DoubleSpeedOwnedKey, true);

    public static void SetBuyAdsX2() => Prefs.SetFlag(DoubleSpeedOwnedKey);

    /// <summary>True until double speed is used for the first time.</summary>
    public static bool FreeX2() => Prefs.GetInt(DoubleSpeedUsedKey) == 0;

    public static void UseFreeX2() => Prefs.SetFlag(DoubleSpeedUsedKey);

    public static bool UsedVarData5() => Prefs.GetFlag(VariantLevelUsedKey);

    public static void SetUsedVarData5() => Prefs.SetFlag(VariantLevelUsedKey);
}
