/*
 * Assembles the baked map from territories that Borders draws, matched by name to the land table.
 * Build places the centres, traces the ferries, works out neighbours, and then hands the same
 * world and IdOf to the ornaments and meshes, so that they share one numbering. A land's id is its
 * index in the table plus one, which leaves 0 for scenery and -1 for the sea.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Flagfall.Bake;

/// <summary>Builds the world map from the atlas, the land table and the designer's notes.</summary>
public sealed class MapBuilder(MapSource source, LandSource[] lands)
{
    const double TapTolerance = 0.015;
    /// <summary>
    /// Lands that meet at a mere point share a border of length 0, so they are not neighbours.
    /// </summary>
    const double ShortestBorder = 0.08;

    readonly Projection projection = new(source.Lenses);

    public BakedMap Build(string atlasPath)
    {
        var world = Borders.Draw(atlasPath, source, projection);
        // Keeps the table's order, since the index of a shape gives its land's id.
        var shapes = Array.ConvertAll(lands, land => world.Territories.GetValueOrDefault(land.Name)
            ?? throw new BakeException($"The atlas has no territory for the land \"{land.Name}\"."));
        var centres = Centres.Place(shapes);
        var routes = Array.ConvertAll(source.Ferries, ferry => Trace(ferry.Route));
        var ferries = source.Ferries
            .Zip(routes, (ferry, route) => new BakedFerry(LandNamed(ferry.From), LandNamed(ferry.To), Shapes.Flatten(route.Coordinates)))
            .ToArray();
        var neighbours = Neighbours(shapes, ferries);
        // Distinct is needed because a pair may both share a border and have a ferry or link.
        var baked = shapes.Select((shape, i) =>
            new BakedLand(Shapes.Flatten(centres[i]), [.. neighbours[i + 1].Distinct().Order()], Outlines(shape)));
        var ornaments = new Ornaments(world, IdOf, [.. centres.Select(centre => new Point(centre)), .. routes])
            .Scatter(source.Ranges.Select(Trace), lands);
        return new BakedMap([.. baked], ferries, ornaments, new Meshes(world, IdOf).Build());
    }

    ILookup<int, int> Neighbours(Geometry[] shapes, BakedFerry[] ferries)
    {
        var pairs = ferries.Select(ferry => (A: ferry.From, B: ferry.To)).ToList();
        pairs.AddRange(source.Links.Select(link => (LandNamed(link[0]), LandNamed(link[1]))));
        for (int a = 0; a < shapes.Length; a++)
        {
            for (int b = 0; b < a; b++)
            {
                // The cheap test of bounding boxes spares most pairs the costly intersection of
                // boundaries.
                if (shapes[a].EnvelopeInternal.Intersects(shapes[b].EnvelopeInternal)
                    && shapes[a].Boundary.Intersection(shapes[b].Boundary).Length > ShortestBorder)
                {
                    pairs.Add((a + 1, b + 1));
                }
            }
        }

        // Each pair is added again in reverse, so that neighbours always know each other.
        return pairs.Concat(pairs.Select(pair => (A: pair.B, B: pair.A))).ToLookup(pair => pair.A, pair => pair.B);
    }

    /// <summary>
    /// Skips each ring's first point, which its last repeats, and takes shells only, so holes are
    /// left out.
    /// </summary>
    static double[][] Outlines(Geometry shape) =>
    [
        .. Shapes.Polygons(TopologyPreservingSimplifier.Simplify(shape, TapTolerance))
            .Select(piece => Shapes.Flatten(piece.Shell.Coordinates.Skip(1))),
    ];

    LineString Trace(double[][] places) => new(Array.ConvertAll(places, projection.Project));

    /// <summary>
    /// FindIndex gives -1 for a territory outside the table, which the added one turns into 0, the
    /// id for scenery.
    /// </summary>
    int IdOf(string? territory) => territory is null ? BakedMap.Sea : Array.FindIndex(lands, land => land.Name == territory) + 1;

    int LandNamed(string name) =>
        IdOf(name) is int id and not BakedMap.Scenery ? id : throw new BakeException($"No land is called \"{name}\".");
}
