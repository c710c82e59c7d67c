using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Flagfall.Bake;

/// <summary>Small geometry tools that the map's steps share.</summary>
public static class Shapes
{
    const int Decimals = 3;

    public static Geometry Collect(IEnumerable<Geometry> shapes) => new GeometryCollection([.. shapes]);

    /// <summary>Moves an outline outwards, or inwards for a negative distance, rounding its corners with few points.</summary>
    public static Geometry Grow(this Geometry shape, double distance) => shape.Buffer(distance, quadrantSegments: 3);

    public static IEnumerable<Polygon> Polygons(Geometry shape) => PolygonExtracter.GetPolygons(shape).Cast<Polygon>();

    public static IEnumerable<LinearRing> Rings(Geometry shape) =>
        Polygons(shape).SelectMany(polygon => polygon.Holes.Prepend(polygon.Shell));

    /// <summary>A look-up of the first shape that holds a point; null when none does.</summary>
    public static Func<Point, string?> Locator(IEnumerable<(string Name, Geometry Shape)> shapes)
    {
        var indexed = shapes
            .Select(entry => (entry.Name, Bounds: entry.Shape.EnvelopeInternal, Area: new IndexedPointInAreaLocator(entry.Shape)))
            .ToList();
        return point => indexed
            .Find(entry => entry.Bounds.Contains(point.X, point.Y) && entry.Area.Locate(point.Coordinate) != Location.Exterior).Name;
    }

    /// <summary>Cuts every corner off, by a quarter of each side at most, so that long straight borders stay straight.</summary>
    public static LineString CutCorners(LineString line, double longestCut)
    {
        var points = line.Coordinates;
        var cut = new CoordinateList();
        for (int i = 1; i < points.Length; i++)
        {
            var side = new LineSegment(points[i - 1], points[i]);
            double share = Math.Min(0.25, longestCut / side.Length);
            cut.Add(i == 1 && !line.IsClosed ? side.P0 : side.PointAlong(share));
            cut.Add(i == points.Length - 1 && !line.IsClosed ? side.P1 : side.PointAlong(1 - share));
        }

        if (line.IsClosed)
        {
            cut.CloseRing();
        }

        return new LineString(cut.ToCoordinateArray());
    }

    /// <summary>Points as the baked map holds them: x, y, x, y...</summary>
    public static double[] Flatten(params IEnumerable<Coordinate> points) =>
        [.. points.SelectMany(point => new[] { Math.Round(point.X, Decimals), Math.Round(point.Y, Decimals) })];
}
