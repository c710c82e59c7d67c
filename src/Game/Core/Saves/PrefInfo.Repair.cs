using System.Globalization;

namespace Flagfall.Game;

// Bringing a save that was damaged, or edited by hand, back within what the game can play.
public static partial class PrefInfo
{
    const int FirstUnit = 0;
    const int Boosters = 3;

    static readonly string[] Counts =
    [
        CoinKey, GemKey, HintKey, HeartKey, PlayerExpKey, DayClaimed, "SpecialOffer", "KeyCount", "OwedLevelRewards", "Auto_Shield",
        "TotalStar_Classic", "TotalStar_Ranked",
    ];

    static readonly string[] AtLeastOne = [UnlockedLevelKey(GameMode.Classic), UnlockedLevelKey(GameMode.Ranked), "TotalExtraLife"];

    /// <summary>Run before anything reads the save. Each key that changes is named in the log, with what it held.</summary>
    /// <param name="units">The unit table: a unit's level runs from -1 (not yet available) to its number of prices.</param>
    /// <param name="baseStats">The base upgrades: each level runs from 0 to its last value.</param>
    /// <param name="lands">The land table, whose ids the home, the owned lands and the invasions must come from.</param>
    /// <param name="topPlayerLevel">The last row of the player-level track.</param>
    public static void Repair(UnitStats units, IReadOnlyList<BaseStat> baseStats, IReadOnlyList<CountryData> lands, int topPlayerLevel)
    {
        Array.ForEach(Counts, key => Clamp(key, 0, int.MaxValue));
        Array.ForEach(AtLeastOne, key => Clamp(key, 1, int.MaxValue));
        Clamp(PlayerLevelKey, 1, Math.Max(1, topPlayerLevel));
        Clamp(CurrentDailyIndexStr, 0, LastGiftIndex);
        for (int id = 0; id < Boosters; id++)
        {
            Clamp(BoosterCounts[id], 0, int.MaxValue);
        }

        foreach (var stat in baseStats)
        {
            Clamp(BaseLevels[(int)stat.baseStatType], 0, stat.values.Count - 1);
        }

        RepairTerritory(lands);

        // Every home comes with the first unit, and without a unit there is no battle to fight.
        foreach (var unit in units.stats)
        {
            int lowest = unit.id == FirstUnit && IsDoneChoosingCountry ? 1 : NotAvailable;
            Clamp(UnitLevels[unit.id], lowest, unit.upgradeCost.Length, fallback: NotAvailable);
        }
    }

    static void RepairTerritory(IReadOnlyList<CountryData> lands)
    {
        bool IsLand(int id) => id >= 1 && id <= lands.Count;
        int FirstLandOf(int id) => lands.First(land => land.countryName == lands[id - 1].countryName).id;

        // A land listed twice is harmless, as a rescue lists it again; only a list longer than the map is cut down.
        var owned = GetOwnedLands().Where(IsLand).ToList();
        owned = owned.Count > lands.Count ? [.. owned.Distinct()] : owned;
        int home = GetFirstCountry();
        if (home != 0 && !IsLand(home) && owned.Count > 0)
        {
            home = FirstLandOf(owned[0]);
        }

        home = IsLand(home) ? FirstLandOf(home) : 0;
        Change(FirstCountryKey, GetFirstCountry(), home, Prefs.SetInt);
        if (home == 0 && IsDoneChoosingCountry)
        {
            Log.Warning($"The save's \"{HomeChosenKey}\" is set, but it names no home on the map; the player chooses one again.");
            Prefs.Delete(HomeChosenKey);
        }

        // The home's lands are never invaded, so a save that lacks any of them is damaged: they are the player's again.
        var homeLands = home == 0 ? [] : lands.Where(land => land.countryName == lands[home - 1].countryName).Select(land => land.id);
        owned = [.. homeLands.Where(land => !owned.Contains(land)), .. owned];
        Change(OwnedLandsKey, GetHavingCountry(), OwnedLandsText(owned), Prefs.SetString);

        // An invasion is of a land that the player owns outside the home country, by the country that the land belongs to.
        var invasions = GetInvasions()
            .Where(entry => owned.Contains(entry.LandID) && !homeLands.Contains(entry.LandID) && IsLand(entry.CountryID))
            .DistinctBy(entry => entry.LandID);
        Change(InvasionsKey, GetInvadingCountry(), InvasionsText(invasions), Prefs.SetString);
    }

    /// <param name="fallback">What the key's readers take when it is missing, which must be brought into the range too.</param>
    static void Clamp(string key, int min, int max, int? fallback = null)
    {
        int stored = Prefs.GetInt(key, fallback ?? min);
        Change(key, stored, Math.Clamp(stored, min, max), Prefs.SetInt);
    }

    static void Change<T>(string key, T stored, T repaired, Action<string, T> set) where T : IEquatable<T>
    {
        if (!stored.Equals(repaired) && (Prefs.Has(key) || (!repaired.Equals(default(T)) && repaired is not "")))
        {
            set(key, repaired);
            var (before, after) = (Shown(stored), Shown(repaired));
            Log.Warning($"The save's \"{key}\" held {before}, which cannot be played; it is now {after}.");
        }
    }

    static string Shown<T>(T value) => value switch
    {
        string text => $"\"{(text.Length <= 40 ? text : $"{text[..37]}...")}\"",
        _ => string.Create(CultureInfo.InvariantCulture, $"{value}"),
    };
}
