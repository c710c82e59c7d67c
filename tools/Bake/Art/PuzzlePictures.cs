using System.Text.Json;

namespace Flagfall.Bake;

/// <summary>
/// Finds the pictures that the puzzle levels name and that nothing can draw, and the souvenirs' countries that the map
/// lacks. A bare word is an emoji; a name with a slash is a flag or one of our own drawings. Only the fields below hold
/// words of another kind.
/// </summary>
static class PuzzlePictures
{
    const string Folder = "content/data/puzzles";
    const string Lands = "content/data/lands.json";

    // Names, instructions, backdrops, letters that stand for pictures, kinds of cover, groups' keys and the track's levels.
    static readonly HashSet<string> Words = ["name", "ask", "setting", "rows", "motion", "facts", "heaps", "cover", "for", "main", "levels"];

    // Fields that hold letters in one kind and pictures in the others.
    static readonly HashSet<string> WordsOfKind = ["pattern.spare", "square.spare", "scales.load"];

    // Fields whose keys are pictures too: the homes and the workers that things are put with, the things to paint.
    static readonly HashSet<string> PicturesAsKeys = ["homes.pairs", "tools.pairs", "paint.things"];

    public static void Check(Sources sources, Func<string, bool> isPicture)
    {
        List<string> faults = [];
        foreach (string file in sources.Files(Folder, "*.json"))
        {
            string kind = Path.GetFileNameWithoutExtension(file);
            using var levels = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var (record, picture) in Named(levels.RootElement, kind, field: "", record: "").Where(named => !isPicture(named.Picture)))
            {
                faults.Add($"{sources.NameIn(".", file)}: \"{record}\" names the picture \"{picture}\", which nothing draws");
            }

            if (kind == "souvenirs")
            {
                faults.AddRange(UnknownCountries(sources, levels.RootElement).Select(named =>
                    $"{sources.NameIn(".", file)}: \"{named.Record}\" names the country \"{named.Flag}\", the flag of no land of {Lands}"));
            }
        }

        if (faults.Count > 0)
        {
            throw new BakeException(string.Join("; ", faults));
        }
    }

    static IEnumerable<(string Record, string Picture)> Named(JsonElement value, string kind, string field, string record) => value.ValueKind switch
    {
        JsonValueKind.Array => value.EnumerateArray().SelectMany(item => Named(item, kind, field, record)),
        JsonValueKind.Object => value.EnumerateObject()
            .Where(entry => !Words.Contains(entry.Name) && !WordsOfKind.Contains($"{kind}.{entry.Name}"))
            .SelectMany(entry => Named(entry.Value, kind, entry.Name, NameOf(value) ?? record))
            .Concat(PicturesAsKeys.Contains($"{kind}.{field}") ? value.EnumerateObject().Select(entry => (record, entry.Name)) : []),
        JsonValueKind.String when value.GetString() is { } name && !name.StartsWith('#') => [(record, name)],
        _ => [],
    };

    // A souvenir's country is a ball of a land on the map, found by the land's flag.
    static IEnumerable<(string? Record, string Flag)> UnknownCountries(Sources sources, JsonElement levels)
    {
        using var lands = JsonDocument.Parse(File.ReadAllBytes(sources.Path(Lands)));
        HashSet<string?> flags = [.. lands.RootElement.EnumerateArray().Select(land => land.GetProperty("flag").GetString())];
        return [.. levels.EnumerateArray().SelectMany(level => level.GetProperty("countries").EnumerateObject()
            .Where(country => !flags.Contains(country.Name))
            .Select(country => (NameOf(level), country.Name)))];
    }

    static string? NameOf(JsonElement record) =>
        record.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String ? name.GetString() : null;
}
