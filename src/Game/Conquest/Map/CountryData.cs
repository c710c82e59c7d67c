namespace Flagfall.Game;

/// <summary>One land of the world map. Lands that share a <see cref="countryName"/> make one country.</summary>
public sealed class CountryData
{
    public const char Separator = '_';

    /// <summary>The land's place in the table, from 1.</summary>
    public int id;

    public string countryName = "";

    /// <summary>The ids of the neighbouring lands, as in "3_7_12".</summary>
    public string adj = "";

    public string hexColor = "";

    /// <summary>The country's two-letter code, which names its flag.</summary>
    public string flag = "";

    /// <summary>The scenery in which the land's battles are fought.</summary>
    public string landscape = "";

    /// <summary>A voice set for each unit type.</summary>
    public string[] sounds = [];

    /// <summary>The key of the country's name in the strings.</summary>
    public string NameKey => $"/Country/{countryName.Replace(" ", "")}";

    /// <summary>The key of the land's own name, set where its country has several lands, as in "Australia · Outback".</summary>
    public string? partKey;

    /// <summary>The key of the name that tells this land from its country's others: where a battle is fought.</summary>
    public string PlaceKey => partKey ?? NameKey;

    /// <summary>The country's name in the player's language.</summary>
    public string DisplayName => Localization.Get(NameKey);

    public IEnumerable<int> Neighbours => adj.Split(Separator, StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);

    /// <param name="type">The unit type, from 1.</param>
    public string? GetSound(int type) => sounds.ElementAtOrDefault(type - 1);
}

/// <summary>Which country a land belongs to, named by that country's first land.</summary>
public sealed record LandInfo(int id, int countryID);

/// <summary>A land's name, colour and voices, as a resource that can be loaded without the map.</summary>
public sealed record CountryInfo(int ID, string CountryName, string hexColor, IReadOnlyList<string> Sounds)
{
    public static CountryInfo Of(CountryData land) => new(land.id, land.countryName, land.hexColor, land.sounds);

    /// <inheritdoc cref="CountryData.GetSound"/>
    public string? GetSound(int type) => Sounds.ElementAtOrDefault(type - 1);
}
