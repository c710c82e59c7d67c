namespace Flagfall.Game;

/// <summary>One land of the map.</summary>
public sealed class CountryData
{
    public int id;
    public string countryName;
}

/// <summary>The country that a land belongs to.</summary>
public sealed class LandInfo
{
    public int countryID;
}
