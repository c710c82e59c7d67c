using System.Text.Json;
using System.Text.Json.Nodes;

namespace Flagfall.Playtest;

// Dealing with the stand-ins of a phone's services.
public sealed partial class Play
{
    /// <summary>A running game on the world map, with some fields of settings.json changed.</summary>
    public static Play WithSettings(params (string Field, string Json)[] settings) => Begin(game =>
    {
        Array.ForEach(settings, setting => game.WithSetting(setting.Field, setting.Json));
        game.StartOnTheMap();
    });

    /// <summary>Changes one field of settings.json, such as <c>ads.answer</c>, for the next start.</summary>
    public Play WithSetting(string field, string json) => WithField(SettingsFile.Name, field, json);

    /// <summary>Changes one remote value for the next start.</summary>
    public Play WithRemote(string key, string json) => WithField("remote-config.json", key, json);

    /// <summary>Sits through the rewarded ad that has just been asked for, and waits until its card is gone.</summary>
    public Play WatchAd() => Until("CollectAd").Tap("CollectAd").Wait(0.25f);

    /// <summary>Closes the rewarded ad that has just been asked for before it has earned anything.</summary>
    public Play SkipAd() => Until("SkipAd", 2).Tap("SkipAd").Wait(0.25f);

    /// <summary>The lines of the analytics journal, from every run in this data folder.</summary>
    public List<JsonElement> Journal()
    {
        string path = Path.Combine(DataFolder, "analytics.jsonl");
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonElement.Parse(line))];
    }

    /// <summary>The names of the analytics events so far.</summary>
    public List<string> Events() => Journal().ConvertAll(entry => entry.GetProperty("event").ToString());

    Play WithField(string file, string field, string json)
    {
        string path = Path.Combine(DataFolder, file);
        var fields = JsonNode.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}")!;
        string[] names = field.Split('.');
        names[..^1].Aggregate(fields, (group, name) => group[name] ??= new JsonObject())[names[^1]] = JsonNode.Parse(json);
        return WithFile(file, fields.ToJsonString());
    }
}
