using System.Text.Json;
using NetTopologySuite.Geometries;

namespace Flagfall.Bake;

/// <summary>Reads the states of a TopoJSON atlas as rings of longitude and latitude.</summary>
public static class WorldAtlas
{
    const double WesternEdge = Projection.CentralMeridian - 180;

    /// <summary>The outer ring of every island and mainland. An enclave is a state of its own, so holes are not needed.</summary>
    public static List<(string State, Coordinate[] Ring)> Read(string path)
    {
        using var atlas = JsonDocument.Parse(File.ReadAllBytes(path));
        var arcs = ReadArcs(atlas.RootElement);
        var rings = new List<(string, Coordinate[])>();
        foreach (var state in atlas.RootElement.GetProperty("objects").GetProperty("countries").GetProperty("geometries").EnumerateArray())
        {
            string name = state.GetProperty("properties").GetProperty("name").GetString()!;
            var shape = state.GetProperty("arcs");
            JsonElement[] polygons = state.GetProperty("type").ValueEquals("Polygon") ? [shape] : [.. shape.EnumerateArray()];
            rings.AddRange(polygons.Select(polygon => (name, Join(polygon[0], arcs))));
        }

        return rings;
    }

    static List<Coordinate[]> ReadArcs(JsonElement atlas)
    {
        var scale = atlas.GetProperty("transform").GetProperty("scale").Deserialize<double[]>()!;
        var origin = atlas.GetProperty("transform").GetProperty("translate").Deserialize<double[]>()!;
        var arcs = new List<Coordinate[]>();
        foreach (int[][] steps in atlas.GetProperty("arcs").Deserialize<int[][][]>()!)
        {
            var (x, y) = (0, 0);
            arcs.Add(Array.ConvertAll(steps, step =>
                new Coordinate((x += step[0]) * scale[0] + origin[0], (y += step[1]) * scale[1] + origin[1])));
        }

        return arcs;
    }

    static Coordinate[] Join(JsonElement ring, List<Coordinate[]> arcs)
    {
        var points = ring.EnumerateArray()
            .Select(index => index.GetInt32())
            .SelectMany(index => index >= 0 ? arcs[index] : Enumerable.Reverse(arcs[~index]))
            .Select(point => point.Copy())
            .ToArray();

        // What reaches across the date line, or lies wholly beyond the map's western edge, belongs in the far east.
        bool crossesDateLine = points.Max(point => point.X) - points.Min(point => point.X) > 180;
        if (crossesDateLine || points.All(point => point.X < WesternEdge))
        {
            foreach (var point in points.Where(point => point.X < 0))
            {
                point.X += 360;
            }
        }

        return points;
    }
}
