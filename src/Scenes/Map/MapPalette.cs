using System.Collections.Immutable;

namespace Flagfall.Scenes;

/// <summary>The colours of the world map, apart from the lands' own.</summary>
static class MapPalette
{
    public static readonly Color Sea = Color.Hex("#4dbdee");
    public static readonly ImmutableArray<Color> Shallows = [Color.Hex("#6acef4"), Color.Hex("#a5e9fc")];
    public static readonly Color Cliff = Color.Hex("#3c8cc4");
    public static readonly Color Coast = Color.Hex("#2f3159");
    public static readonly Color Border = Color.Hex("#4a5075");

    /// <summary>For a target whose own colour is too like the home colour.</summary>
    public static readonly Color Spare = Color.Hex("#d9a877");

    /// <summary>
    /// How a land that is out of reach looks: lighter and cooler than the plain grey that marks it. A land that the game
    /// does not hold looks the same, as to the player both are simply not reachable yet.
    /// </summary>
    public static readonly Color Mist = Color.Hex("#adb4c6");
}
