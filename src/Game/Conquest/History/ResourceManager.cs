using System.Text.Json;

namespace Flagfall.Game;

/// <summary>Owns the battle history and the data that the conquest game shares.</summary>
public sealed class ResourceManager : Component
{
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

    public void AddCombatLog(BattleLog log)
    {
        battleLogList.Add(log);
        Save(JsonSerializer.SerializeToUtf8Bytes(battleLogList, HistoryJson.Default.ListBattleLog));
    }

    protected override void OnCreate()
    {
        Instances.Set(this);
        battleLogList = SafeFile.Read(HistoryPath, Parse, Log.Warning) ?? [];
        if (!File.Exists(HistoryPath))
        {
            Save(battleLogList.Count == 0 ? [] : JsonSerializer.SerializeToUtf8Bytes(battleLogList, HistoryJson.Default.ListBattleLog));
        }
    }

    static List<BattleLog>? Parse(Stream file)
    {
        var logs = file.Length == 0 ? [] : JsonSerializer.Deserialize(file, HistoryJson.Default.ListBattleLog);
        logs?.RemoveAll(log => log is null);
        return logs;
    }

    // The list stays in memory, so the next battle's write makes up for one that failed.
    void Save(byte[] json)
    {
        try
        {
            SafeFile.Write(HistoryPath, json);
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            Log.Warning($"{fileName} cannot be written: {error.Message}");
        }
    }
}
