using System.Collections.Immutable;

namespace Flagfall.Scenes;

/// <summary>The erasers, by id: ten for an ad each, two for gold, and three that only chests hold.</summary>
public static class Erasers
{
    public const int FirstRare = 10;
    public const int FirstSuperRare = 12;

    public static readonly ImmutableArray<Picture> Pictures = [.. Enumerable.Range(0, 15).Select(id => Picture.Named($"erasers/{id}"))];

    public static int PriceOf(int id) => id switch
    {
        10 => 2500,
        11 => 6000,
        _ => 0,
    };
}
