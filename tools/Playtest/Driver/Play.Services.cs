using System.Text.Json;

namespace Flagfall.Playtest;

// Dealing with the stand-ins of a phone's services.
public sealed partial class Play
{
    /// <summary>Sits through the rewarded ad that has just been asked for, and waits until its card is gone.</summary>
    public Play WatchAd() => Until("CollectAd").Tap("CollectAd").Wait(0.25f);

    /// <summary>Closes the rewarded ad that has just been asked for before it has earned anything.</summary>
    public Play SkipAd() => Until("SkipAd", 2).Tap("SkipAd").Wait(0.25f);

    /// <summary>The lines of the analytics journal, from every run in this data folder.</summary>
    public List<JsonElement> Journal()
    {
        using var reader = new StreamReader(File.Open(Path.Combine(DataFolder, "analytics.jsonl"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonElement.Parse(line))];
    }

    /// <summary>The names of the analytics events so far.</summary>
    public List<string> Events() => Journal().ConvertAll(entry => entry.GetProperty("event").ToString());
}
