/*
 * Picks random spots, first along the mountain ranges and then all over the ocean rectangle, and
 * keeps those that pass the distance tests in TryPlace. The owner of a spot decides what may stand
 * there. Accepted spots gather in one list that later ones are tested against, so mountains get
 * the first choice of room, and an instance should scatter once.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.LinearReferencing;
using NetTopologySuite.Operation.Distance;

namespace Flagfall.Bake;

/// <summary>Scatters mountains, plants and waves wherever they hide no border, ball or ferry.</summary>
public sealed class Ornaments(Patchwork world, Func<string?, int> idOf, IReadOnlyList<Geometry> keptClear)
{
    /// <summary>
    /// A fixed seed repeats the same sequence, so unchanged input gives unchanged ornaments.
    /// </summary>
    const int Seed = 5;
    const int Attempts = 9000;
    const double MountainStep = 0.1;
    const double MountainSpacing = 0.36;
    const double PlantSpacing = 0.72;
    const double WaveSpacing = 1.15;
    const double BorderClearance = 0.17;
    const double CoastClearance = 0.55;
    const double PropClearance = 0.52;

    static readonly Envelope Ocean = new(-31, 31, -18, 18);

    readonly Func<Point, string?> ownerAt = world.Owners();
    readonly IndexedFacetDistance lines = new(Shapes.Collect(world.Lines()));
    readonly List<(Coordinate At, BakedOrnament Ornament)> placed = [];

    public BakedOrnament[] Scatter(IEnumerable<LineString> ranges, IReadOnlyList<LandSource> lands)
    {
        var chance = new Random(Seed);
        foreach (var range in ranges)
        {
            var ridge = new LengthIndexedLine(range);
            for (double along = 0; along < range.Length; along += MountainStep)
            {
                // The random part runs from -0.5 to 0.5, so a peak stands at most 0.18 to either
                // side of its ridge.
                var spot = new Point(ridge.ExtractPoint(along, (chance.NextDouble() - 0.5) * MountainSpacing));
                // Scenery passes this test, so mountains may stand there, while plants below may
                // not.
                if (idOf(ownerAt(spot)) is int land and not BakedMap.Sea)
                {
                    TryPlace("mountain", land, spot, MountainSpacing, BorderClearance);
                }
            }
        }

        for (int i = 0; i < Attempts; i++)
        {
            // Both numbers are drawn whatever becomes of the spot, so a refusal here does not
            // shift the later ones.
            var spot = new Point(Ocean.MinX + chance.NextDouble() * Ocean.Width, Ocean.MinY + chance.NextDouble() * Ocean.Height);
            int land = idOf(ownerAt(spot));
            if (land == BakedMap.Sea)
            {
                TryPlace("wave", land, spot, WaveSpacing, CoastClearance);
            }
            else if (land != BakedMap.Scenery)
            {
                // Ids of playable lands start at 1 and follow the order of the list: land 1 is
                // lands[0].
                TryPlace(lands[land - 1].Landscape, land, spot, PlantSpacing, BorderClearance);
            }
        }

        // Back to front, so that nearer peaks cover further ones.
        return [.. placed.OrderByDescending(entry => entry.At.Y).Select(entry => entry.Ornament)];
    }

    void TryPlace(string kind, int land, Point spot, double spacing, double clearance)
    {
        // The newcomer's spacing counts against ornaments of every kind: a plant keeps 0.72 from a
        // mountain too, not 0.36.
        if (placed.TrueForAll(other => other.At.Distance(spot.Coordinate) > spacing)
            && lines.Distance(spot) > clearance
            && keptClear.All(prop => prop.Distance(spot) > PropClearance))
        {
            placed.Add((spot.Coordinate, new BakedOrnament(kind, land, Shapes.Flatten(spot.Coordinate))));
        }
    }
}
