/*
 * Holds the map's lands as a read-only list that starts empty, not null.
 */
namespace Flagfall.Game;

/// <summary>The world map.</summary>
public sealed partial class WorldMapHandler : Singleton<WorldMapHandler>
{
    public IReadOnlyList<CountryData> countryData = [];
}
