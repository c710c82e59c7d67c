/*
 * Reads the notes and the land table, hands both to a MapBuilder along with the atlas's path, and
 * packs the finished map as one JSON output.
 */
using System.Text.Json;

namespace Flagfall.Bake;

/// <summary>Packs the world map: the lands' shapes, centres and neighbours, the ferries and the ornaments.</summary>
public sealed class MapStep(Sources sources) : BakeStep("map")
{
    const string Notes = "content/data/map.json";
    const string LandTable = "content/data/lands.json";

    /// <summary>
    /// The lock file stands for the atlas here, and the map's own code counts as an input beside
    /// its data.
    /// </summary>
    protected override IEnumerable<string> Inputs =>
        [sources.Path(Notes), sources.Path(LandTable), sources.Path(ArtPackages.LockFile), .. sources.Files("tools/Bake/Map", "*.cs")];

    protected override IEnumerable<(string, byte[])> Bake()
    {
        var builder = new MapBuilder(Read<MapSource>(Notes), Read<LandSource[]>(LandTable));
        var map = builder.Build(sources.Package("world-atlas/countries-50m.json"));
        return [("map/world.json", JsonSerializer.SerializeToUtf8Bytes(map, JsonSerializerOptions.Web))];
    }

    /// <summary>
    /// Deserialize returns null for a file that holds just the JSON literal null; malformed text
    /// raises a JsonException instead.
    /// </summary>
    T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(sources.Path(file)), JsonSerializerOptions.Web)
        ?? throw new BakeException($"{file} is empty.");
}
