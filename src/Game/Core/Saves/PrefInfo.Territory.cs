using System.Globalization;

namespace Flagfall.Game;

// The home country, the lands that the player owns and the invasions of them.
public static partial class PrefInfo
{
    const string FirstCountryKey = "FirstCountry";
    const string HomeChosenKey = "DoneChoosingCountry";
    const string OwnedLandsKey = "HavingCountry";
    const string InvasionsKey = "InvadingCountry";
    const string ShieldKey = "ProtectTime";
    const string LastLoginKey = "LastLoginTime";

    static readonly KeyFamily LandHolders = new("Land_");

    public static bool IsDoneChoosingCountry => Prefs.GetFlag(HomeChosenKey);

    public static void SetDoneChoosingCountry() => Prefs.SetFlag(HomeChosenKey);

    public static int GetFirstCountry() => Prefs.GetInt(FirstCountryKey);

    public static void SetFirstCountry(int id) => Prefs.SetInt(FirstCountryKey, id);

    /// <summary>The owned lands as they are stored: "3_12_".</summary>
    public static string GetHavingCountry() => Prefs.GetString(OwnedLandsKey);

    /// <summary>The owned lands in the order they were won, without malformed entries. A land that was won twice is listed twice.</summary>
    public static List<int> GetOwnedLands() => [.. GetHavingCountry().Split('_').Select(ParseId).OfType<int>()];

    public static void AddHavingCountry(int country) => SetOwnedLands(GetOwnedLands().Append(country));

    public static void RemoveHavingCountry(int country) => SetOwnedLands(GetOwnedLands().Where(land => land != country));

    /// <summary>The running invasions as they are stored: "land:country:stat," for each.</summary>
    public static string GetInvadingCountry() => Prefs.GetString(InvasionsKey);

    /// <summary>The running invasions, without malformed entries.</summary>
    public static List<SavedInvasion> GetInvasions() => [.. GetInvadingCountry().Split(',').Select(ParseInvasion).OfType<SavedInvasion>()];

    /// <summary>Appends an invasion; null empties the list.</summary>
    public static void SetInvadingCountry(OccupiedArea? area) =>
        SetInvasions(area is null ? [] : GetInvasions().Append(new(area.landID, area.countryID, area.stats)));

    public static void RemoveInvadingCountry(OccupiedArea area) => SetInvasions(GetInvasions().Where(entry => !entry.Is(area)));

    public static void EditInvadingCountry(OccupiedArea area) =>
        SetInvasions(GetInvasions().Select(entry => entry.Is(area) ? entry with { Stats = area.stats } : entry));

    /// <summary>The country that holds a land: the one it belongs to on the map, until somebody takes it.</summary>
    public static int GetLandStatus(int landID) =>
        Prefs.GetInt(LandHolders[landID], ResourceManager.Instance.GetLandInfo(landID)?.countryID ?? 0);

    public static void SetCountryToLand(int landID, int CountryID) => Prefs.SetInt(LandHolders[landID], CountryID);

    public static void RegisterShield(string time) => Prefs.SetString(ShieldKey, time);

    public static string GetShieldTime() => Prefs.GetString(ShieldKey);

    public static void SetLastLoginTime(string time) => Prefs.SetString(LastLoginKey, time);

    public static string GetLastLoginTime() => Prefs.GetString(LastLoginKey);

    static void SetOwnedLands(IEnumerable<int> lands) => Prefs.SetString(OwnedLandsKey, OwnedLandsText(lands));

    static void SetInvasions(IEnumerable<SavedInvasion> entries) => Prefs.SetString(InvasionsKey, InvasionsText(entries));

    static string OwnedLandsText(IEnumerable<int> lands) => string.Concat(lands.Select(land => $"{land}_"));

    static string InvasionsText(IEnumerable<SavedInvasion> entries) =>
        string.Concat(entries.Select(entry => $"{entry.LandID}:{entry.CountryID}:{(int)entry.Stats},"));

    static int? ParseId(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    static SavedInvasion? ParseInvasion(string text) =>
        Array.ConvertAll(text.Split(':'), ParseId) is [int land, int country, int stat] && Enum.IsDefined((OccupiedStat)stat)
            ? new(land, country, (OccupiedStat)stat)
            : null;
}

/// <summary>What the store remembers of an invasion.</summary>
public readonly record struct SavedInvasion(int LandID, int CountryID, OccupiedStat Stats)
{
    public bool Is(OccupiedArea area) => LandID == area.landID && CountryID == area.countryID;
}
