using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Flagfall.Scenes;

/// <summary>The shapes of the world map as Bake made them, in world units.</summary>
/// <param name="Details">The same world from the finest to the coarsest.</param>
public sealed record MapGeometry(LandGeometry[] Lands, FerryRoute[] Ferries, Ornament[] Ornaments, MapDetail[] Details)
{
    /// <summary>In place of a land id: ground that is not part of the game.</summary>
    public const int Scenery = 0;

    /// <summary>In place of a land id: water.</summary>
    public const int Sea = -1;

    /// <summary>How far a simplified line may stray from the true one, in device pixels, before a coast looks cut with facets.</summary>
    const float UnseenErrorPixels = 0.8f;

    public static MapGeometry World { get; } = Content.Json("map/world.json", MapJson.Default.MapGeometry);

    /// <summary>The coarsest level of detail that still looks smooth at a scale.</summary>
    public int DetailFor(float pixelsPerUnit)
    {
        int level = Details.Length - 1;
        while (level > 0 && Details[level].Tolerance * pixelsPerUnit > UnseenErrorPixels)
        {
            level--;
        }

        return level;
    }

    public static Rect BoundsOf(Vector2[] points) => new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
}

/// <summary>Where a land's ball stands, whom it can attack, and the rings that answer a tap.</summary>
public sealed record LandGeometry(Vector2[] Centre, int[] Neighbours, Vector2[][] Outlines);

/// <summary>A ferry's two lands and its two moorings.</summary>
public sealed record FerryRoute(int From, int To, Vector2[] Route);

/// <summary>A plant, mountain or wave.</summary>
public sealed record Ornament(string Kind, int Land, Vector2[] At);

/// <summary>Everything that is drawn, at one level of detail; no line strays further than the tolerance from the true one.</summary>
public sealed record MapDetail(float Tolerance, MapFill[] Fills, MapLine[] Lines, Shallows[] Shallows);

/// <summary>A band of lighter water along the coasts, and its outer edge.</summary>
public sealed record Shallows(MapFill[] Fills, MapLine[] Edges);

/// <summary>One piece of ground or water, as triangles.</summary>
public sealed record MapFill(int Land, Vector2[] Points, int[] Triangles)
{
    public Rect Bounds { get; } = MapGeometry.BoundsOf(Points);
}

/// <summary>A coast or border, with what lies on either hand. The sea is always on the right.</summary>
public sealed record MapLine(int Left, int Right, Vector2[] Points)
{
    const float LongestMitre = 1.6f;

    public Rect Bounds { get; } = MapGeometry.BoundsOf(Points);

    /// <summary>For each point, the step to the right that moves both of its sides by one unit.</summary>
    [JsonIgnore]
    public Vector2[] Mitres { get; } = [.. Enumerable.Range(0, Points.Length).Select(i => MitreAt(Points, i))];

    static Vector2 MitreAt(Vector2[] points, int i)
    {
        bool closed = points[0] == points[^1];
        var before = i > 0 ? points[i - 1] : closed ? points[^2] : points[i];
        var after = i < points.Length - 1 ? points[i + 1] : closed ? points[1] : points[i];
        Vector2 arriving = Heading(before, points[i]), leaving = Heading(points[i], after);
        var along = Heading(-arriving, leaving);
        float squareness = MathF.Max(Vector2.Dot(along, arriving), Vector2.Dot(along, leaving));
        return new Vector2(along.Y, -along.X) / MathF.Max(squareness, 1 / LongestMitre);
    }

    static Vector2 Heading(Vector2 from, Vector2 to) => from == to ? Vector2.Zero : Vector2.Normalize(to - from);
}

/// <summary>Reads points from a flat list: x, y, x, y...</summary>
sealed class PointListConverter : JsonConverter<Vector2[]>
{
    public override Vector2[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var numbers = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            numbers.Add(reader.GetSingle());
        }

        return MemoryMarshal.Cast<float, Vector2>(CollectionsMarshal.AsSpan(numbers)).ToArray();
    }

    public override void Write(Utf8JsonWriter writer, Vector2[] points, JsonSerializerOptions options) => throw new NotSupportedException();
}

/// <summary>Reads the baked map and the land table.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, Converters = [typeof(PointListConverter)])]
[JsonSerializable(typeof(MapGeometry))]
[JsonSerializable(typeof(Lands.Row[]))]
sealed partial class MapJson : JsonSerializerContext;
