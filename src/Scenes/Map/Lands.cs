using System.Globalization;

namespace Flagfall.Scenes;

/// <summary>The land table: the designer's rows joined with the neighbours that Bake found on the map.</summary>
public static class Lands
{
    static readonly Row[] Rows = Content.Json("data/lands.json", MapJson.Default.RowArray);

    public static IReadOnlyList<CountryData> All { get; } = [.. Rows.Select(Describe)];

    /// <summary>The flag of each land, in table order.</summary>
    public static IReadOnlyList<Picture> Flags { get; } = [.. All.Select(land => Picture.Named($"flag/{land.flag}"))];

    public static LandInfo? Info(int id) =>
        All.ElementAtOrDefault(id - 1) is { } land ? new(id, All.First(other => other.countryName == land.countryName).id) : null;

    /// <summary>Answers for the resources "LandInfo/1" and onwards.</summary>
    public static void Register() => Resources.Register("LandInfo/", text => int.TryParse(text, out int id) ? Info(id) : null);

    static CountryData Describe(Row row, int index) => new()
    {
        id = index + 1,
        countryName = row.CountryName,
        adj = string.Join(CountryData.Separator, MapGeometry.World.Lands[index].Neighbours),
        hexColor = row.HexColor,
        flag = row.Flag,
        landscape = row.Landscape,
        sounds = Array.ConvertAll(row.Voices, voice => voice.ToString(CultureInfo.InvariantCulture)),
        partKey = Rows.Count(other => other.CountryName == row.CountryName) > 1 ? PartKeyOf(row.Region ?? row.CountryName) : null,
    };

    /// <summary>The part that is left of a country once its regions are cut out is named by its country.</summary>
    static string PartKeyOf(string territory) => $"/Land/{territory.Replace(" ", "")}";

    internal sealed record Row(string CountryName, string Flag, string HexColor, string Landscape, int[] Voices, string? Region = null);
}
