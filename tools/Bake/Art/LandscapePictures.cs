using System.Text.Json;

namespace Flagfall.Bake;

/// <summary>
/// Finds the landscapes that the land table names and that lack a picture: a battle fought there draws a sky, three
/// bands and four kinds of prop from the landscape's folder, and the map scatters its ornament over the land.
/// </summary>
static class LandscapePictures
{
    const string Lands = "content/data/lands.json";

    static readonly string[] Parts = ["sky", "far", "hills", "ground", "tall", "slim", "low", "odd"];

    public static void Check(Sources sources)
    {
        using var lands = JsonDocument.Parse(File.ReadAllBytes(sources.Path(Lands)));
        var faults = lands.RootElement.EnumerateArray()
            .Select(land => (Land: land.GetProperty("countryName").GetString(), Landscape: land.GetProperty("landscape").GetString() ?? ""))
            .DistinctBy(land => land.Landscape)
            .SelectMany(land => Missing(sources, land.Landscape).Select(file => $"the landscape \"{land.Landscape}\" of {land.Land} has no {file}"))
            .ToList();
        if (faults.Count > 0)
        {
            throw new BakeException($"{Lands}: {string.Join("; ", faults)}");
        }
    }

    static IEnumerable<string> Missing(Sources sources, string landscape) =>
        Parts.Select(part => $"content/art/landscape/{landscape}/{part}.svg").Append($"content/art/map/{landscape}.svg")
            .Where(file => !File.Exists(sources.Path(file)));
}
