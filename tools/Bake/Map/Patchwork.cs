using NetTopologySuite.Coverage;
using NetTopologySuite.Dissolve;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Polygonize;
using UnaryUnionNG = NetTopologySuite.Operation.OverlayNG.UnaryUnionNG;

namespace Flagfall.Bake;

/// <summary>Named territories that fit together exactly: a border is one line, shared by both sides, however it is redrawn.</summary>
public sealed class Patchwork(SortedDictionary<string, Geometry> territories)
{
    static readonly PrecisionModel Grid = new(10_000);

    public IReadOnlyDictionary<string, Geometry> Territories => territories;

    /// <summary>Cuts the plane along the lines and gives each piece to the owner of a point inside it; null is the sea.</summary>
    public static Patchwork Cut(IEnumerable<Geometry> lines, Func<Point, string?> ownerAt)
    {
        var polygonizer = new Polygonizer();
        polygonizer.Add(UnaryUnionNG.Union(Shapes.Collect(lines), Grid));
        var territories = new SortedDictionary<string, Geometry>(StringComparer.Ordinal);
        foreach (var pieces in polygonizer.GetPolygons().GroupBy(piece => ownerAt(piece.InteriorPoint)))
        {
            if (pieces.Key is not null)
            {
                territories[pieces.Key] = CoverageUnion.Union([.. pieces]);
            }
        }

        return new Patchwork(territories);
    }

    public Geometry Landmass() => CoverageUnion.Union([.. territories.Values]);

    /// <summary>Every coast and border once, each running from one junction to the next.</summary>
    public IEnumerable<LineString> Lines() =>
        LineStringExtracter.GetLines(LineDissolver.Dissolve(Shapes.Collect(territories.Values))).Cast<LineString>();

    public Func<Point, string?> Owners() => Shapes.Locator(territories.Select(territory => (territory.Key, territory.Value)));

    /// <summary>Redraws every line. The pen must leave the ends of an open line where they are.</summary>
    public Patchwork Redraw(Func<LineString, Geometry> pen) => Cut(Lines().Select(pen), Owners());

    /// <summary>Takes out the smallest bays and capes first, without letting any line cross another.</summary>
    public Patchwork Simplify(double tolerance)
    {
        var simplified = CoverageSimplifier.Simplify([.. territories.Values], tolerance);
        return new Patchwork(new(territories.Keys.Zip(simplified).ToDictionary(), StringComparer.Ordinal));
    }

    /// <summary>Sinks the small islands and fills the small lakes.</summary>
    public Patchwork WithoutSpecks(double smallestIsland, double smallestLake)
    {
        var islands = Shapes.Polygons(Landmass()).Where(island => island.Area >= smallestIsland).ToList();
        var isKept = Shapes.Locator(islands.Select(island => ("", (Geometry)new Polygon(island.Shell))));
        var isOpenWater = Shapes.Locator(islands
            .SelectMany(island => island.Holes)
            .Select(shore => new Polygon(shore))
            .Where(lake => lake.Area >= smallestLake)
            .Select(lake => ("", (Geometry)lake)));
        var ownerAt = Owners();
        return Cut(Lines(), point =>
            isKept(point) is null ? null : ownerAt(point) ?? (isOpenWater(point) is null ? Nearest(point) : null));
    }

    public string Nearest(Point point) => territories
        .Where(territory => territory.Value.EnvelopeInternal.Distance(point.EnvelopeInternal) < 1)
        .MinBy(territory => territory.Value.Distance(point)).Key;
}
