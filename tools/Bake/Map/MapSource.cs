namespace Flagfall.Bake;

/// <summary>What the designer says about the map in <c>content/data/map.json</c>. Places are [longitude, latitude].</summary>
/// <param name="Lenses">Applied in order.</param>
/// <param name="LeftOut">Atlas entries that are not drawn.</param>
/// <param name="Plumped">States so thin or scattered that they grow a little into the sea.</param>
/// <param name="Renamed">Atlas entries that go by, or belong to, another name.</param>
/// <param name="Transfers">Areas that the atlas gives to the wrong state.</param>
/// <param name="Regions">The cuts through large countries; where two overlap, the earlier wins.</param>
/// <param name="Ferries">Neighbours across water.</param>
/// <param name="Links">Neighbours across scenery or a narrow strait.</param>
/// <param name="Ranges">The lines along which mountains stand.</param>
public sealed record MapSource(
    Lens[] Lenses,
    string[] LeftOut,
    string[] Plumped,
    Dictionary<string, string> Renamed,
    Cut[] Transfers,
    Cut[] Regions,
    FerrySource[] Ferries,
    string[][] Links,
    double[][][] Ranges);

/// <summary>Magnifies the map around a place: a point at distance r moves to r × (1 + strength × e^(−r / reach)).</summary>
public sealed record Lens(double[] At, double Strength, double Reach);

/// <summary>Takes what lies inside an area away from one state and gives it to another, or makes it a region of its own.</summary>
public sealed record Cut(string Name, string From, string? To, double[][] Area);

/// <summary>A ferry between two lands, with its mooring off each shore.</summary>
public sealed record FerrySource(string From, string To, double[][] Route);

/// <summary>The columns of the land table that shape the map.</summary>
public sealed record LandSource(string CountryName, string Landscape, string? Region)
{
    /// <summary>The name of the land's territory: its region, or what is left of its country once the regions are cut out.</summary>
    public string Name => Region ?? CountryName;
}
