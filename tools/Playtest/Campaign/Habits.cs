namespace Flagfall.Playtest;

/// <summary>What sets one player of the campaign apart from another.</summary>
public sealed record Habits
{
    public string Home { get; init; } = "France";

    /// <summary>Whether it buys levels and boosters. Either way it unlocks units, and takes the tutorial's one level.</summary>
    public bool Upgrades { get; init; } = true;

    /// <summary>The only units that it buys and fields; all of them when empty.</summary>
    public int[] Units { get; init; } = [];

    /// <summary>After so many battles it quits, and comes back the next day.</summary>
    public int BattlesADay { get; init; } = 15;

    /// <summary>It gives up after losing more battles than this in a row.</summary>
    public int Patience { get; init; } = 6;

    /// <summary>Until it owns one of its own choice, it makes do with the first unit.</summary>
    public bool Likes(int unit) =>
        Units is [] || Units.Contains(unit) || (unit == 0 && !Array.Exists(Units, id => PrefInfo.GetUnitLevel(id) > 0));
}
