using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using NetTopologySuite.Triangulate.Polygon;

namespace Flagfall.Bake;

/// <summary>Cuts the territories and the water around them into triangles and lines, at several levels of detail.</summary>
public sealed class Meshes
{
    const double ShallowsCoarseness = 1.4;
    const double LandOverlap = 0.16;
    const double SideProbe = 0.0005;

    /// <summary>The simplification of the shallows' landmass, which does not change with the zoom.</summary>
    const double LandmassTolerance = 0.01;

    // Each level is about 1.6 times coarser than the one before, so that every zoom can have its lines about a pixel
    // from the truth: finer would only add triangles that nobody sees.
    static readonly double[] Tolerances = [0.0035, 0.0056, 0.009, 0.0144, 0.023, 0.037];
    static readonly double[] ShallowsWidths = [0.3, 0.11];

    readonly Patchwork world;
    readonly Func<string?, int> idOf;
    readonly Geometry inland;
    readonly Geometry[] shallows;

    public Meshes(Patchwork world, Func<string?, int> idOf)
    {
        this.world = world;
        this.idOf = idOf;
        var landmass = DouglasPeuckerSimplifier.Simplify(world.Landmass(), LandmassTolerance);

        // The water under a continent would only be painted over.
        inland = Shapes.Collect(Shapes
            .Polygons(DouglasPeuckerSimplifier.Simplify(landmass.Grow(-2 * LandOverlap), LandOverlap))
            .Where(piece => piece.Area > 1)).Union();

        // Growing too far and shrinking back rounds the bays as well as the capes.
        shallows = Array.ConvertAll(ShallowsWidths, width => landmass.Buffer(width * 1.8).Buffer(width * -0.8));
    }

    public BakedDetail[] Build() => [.. Tolerances.AsParallel().AsOrdered().Select(Build)];

    BakedDetail Build(double tolerance)
    {
        var simplified = world.Redraw(line => TopologyPreservingSimplifier.Simplify(line, tolerance));
        var ownerAt = simplified.Owners();
        return new BakedDetail(
            tolerance,
            [.. simplified.Territories.SelectMany(territory => Fills(territory.Value, idOf(territory.Key)))],
            [.. simplified.Lines().Select(line => Line(line, ownerAt))],
            Array.ConvertAll(shallows, band => Shallows(TopologyPreservingSimplifier.Simplify(band, tolerance * ShallowsCoarseness))));
    }

    BakedShallows Shallows(Geometry band)
    {
        var edges = Shapes.Polygons(band)
            .SelectMany(piece => piece.Holes.Select(hole => Edge(hole, false)).Append(Edge(piece.Shell, true)));
        return new BakedShallows([.. Fills(band.Difference(inland), BakedMap.Sea)], [.. edges]);

        static BakedLine Edge(LinearRing ring, bool anticlockwise) =>
            new(BakedMap.Sea, BakedMap.Sea, Shapes.Flatten((ring.IsCCW == anticlockwise ? ring : ring.Reverse()).Coordinates));
    }

    BakedLine Line(LineString line, Func<Point, string?> ownerAt)
    {
        var points = line.Coordinates;
        var longest = points.Zip(points.Skip(1), (from, to) => new LineSegment(from, to)).MaxBy(side => side.Length)!;
        int left = idOf(ownerAt(new Point(longest.PointAlongOffset(0.5, SideProbe))));
        int right = idOf(ownerAt(new Point(longest.PointAlongOffset(0.5, -SideProbe))));
        return left == BakedMap.Sea
            ? new BakedLine(right, left, Shapes.Flatten(Enumerable.Reverse(points)))
            : new BakedLine(left, right, Shapes.Flatten(points));
    }

    static IEnumerable<BakedFill> Fills(Geometry shape, int land)
    {
        foreach (var piece in Shapes.Polygons(shape))
        {
            var points = piece.Coordinates.Distinct().ToList();
            var indexOf = points.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
            var corners = new ConstrainedDelaunayTriangulator(piece).GetTriangles()
                .SelectMany(triangle => Enumerable.Range(0, 3).Select(corner => indexOf[triangle.GetCoordinate(corner)]));
            yield return new BakedFill(land, Shapes.Flatten(points), [.. corners]);
        }
    }
}
