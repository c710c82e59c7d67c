using System.Text.Json;

namespace Flagfall.Game;

/// <summary>Owns the battle history and the data that the conquest game shares.</summary>
public sealed class ResourceManager : Component
{
    // The longest time or date that a record may hold.
    const int LongestText = 64;

    public string fileName = "battle-history.json";

    /// <summary>Every battle fought, oldest first.</summary>
    public List<BattleLog> battleLogList = [];

    public UnitSoundData sd;
    public UnitStats unitStats;

    /// <summary>The flag of each land, by its place in the table of lands.</summary>
    public Picture[] countryFlags = [];

    public static ResourceManager Instance => Instances.Get<ResourceManager>();

    string HistoryPath => Path.Combine(Stage.Current.Options.DataFolder, fileName);

    public LandInfo? GetLandInfo(int id) => Resources.Load<LandInfo>($"LandInfo/{id}");

    public CountryInfo? GetCountryInfo(int id) => Resources.Load<CountryInfo>($"CountryInfo/{id}");

    /// <summary>
    /// Keeps the record with what the battle changed in the store: the file is written after the store's values of this frame, so
    /// that a history never tells of a battle whose land or level the store lacks.
    /// </summary>
    public void AddCombatLog(BattleLog log)
    {
        battleLogList.Add(log);
        Prefs.Store.SaveWithValues(HistoryPath, JsonSerializer.SerializeToUtf8Bytes(battleLogList, HistoryJson.Default.ListBattleLog));
    }

    protected override void OnCreate()
    {
        Instances.Set(this);
        battleLogList = SafeFile.Read(HistoryPath, Parse, Log.Warning) ?? [];
        if (!File.Exists(HistoryPath))
        {
            Create(battleLogList.Count == 0 ? [] : JsonSerializer.SerializeToUtf8Bytes(battleLogList, HistoryJson.Default.ListBattleLog));
        }
    }

    static List<BattleLog>? Parse(Stream file)
    {
        var logs = file.Length == 0 ? [] : JsonSerializer.Deserialize(file, HistoryJson.Default.ListBattleLog);
        logs?.RemoveAll(log => log is null);
        if (logs?.RemoveAll(IsDamaged) is > 0 and var damaged)
        {
            Log.Warning($"battle-history.json: left out {damaged} of its records, whose time or date runs past {LongestText} letters.");
        }

        return logs;
    }

    // Such a text is no time or date of ours, and a list that showed it would take seconds to lay it out.
    static bool IsDamaged(BattleLog log) => log.times is { Length: > LongestText } || log.date is { Length: > LongestText };

    // The list stays in memory, so the next battle's write makes up for one that failed.
    void Create(byte[] json)
    {
        try
        {
            SafeFile.Write(HistoryPath, json, Stage.Current.Options.Disk);
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            Log.Warning($"{fileName} cannot be written: {error.Message}");
        }
    }
}
