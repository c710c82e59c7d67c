using NetTopologySuite.Algorithm.Construct;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Distance;

namespace Flagfall.Bake;

/// <summary>Finds the spot in each land where its ball stands: well inside, near the middle, and clear of the balls around it.</summary>
public static class Centres
{
    /// <summary>A ball's width with its hands, and a little air, so that two neighbours never touch.</summary>
    const double BallWidth = 0.7;

    // The player's ball stands lower on its land than a defender does.
    const double PlayerDrop = 0.25;

    // A target's flag flies at its right hand, and must not stand on the next ball.
    const double FlagRight = 0.36, FlagUp = 0.06, FlagClearance = 0.44;

    const double AmpleClearance = 0.7;
    const double PullToMiddle = 0.12;
    const double CrowdingCost = 3;
    const int SpotsAcross = 28;
    const int Rounds = 6;

    public static Coordinate[] Place(IReadOnlyList<Geometry> lands)
    {
        var spots = lands.AsParallel().AsOrdered().Select(SpotsIn).ToArray();
        var centres = Array.ConvertAll(spots, choice => choice.MaxBy(spot => spot.Merit).At);
        for (int round = 0; round < Rounds; round++)
        {
            for (int land = 0; land < centres.Length; land++)
            {
                var others = centres.Where((other, index) => index != land && other.Distance(centres[land]) < 4 * BallWidth).ToList();
                centres[land] = spots[land].MaxBy(spot => spot.Merit - CrowdingCost * others.Sum(other => Overlap(spot.At, other))).At;
            }
        }

        return centres;
    }

    static double Overlap(Coordinate a, Coordinate b)
    {
        double rise = Math.Max(0, Math.Abs(a.Y - b.Y) - PlayerDrop);
        double balls = Math.Max(0, BallWidth - double.Hypot(a.X - b.X, rise));
        return balls + FlagOver(a, b) + FlagOver(b, a);
    }

    static double FlagOver(Coordinate flagOf, Coordinate ball)
    {
        double rise = Math.Max(0, Math.Abs(flagOf.Y + FlagUp - ball.Y) - PlayerDrop);
        return Math.Max(0, FlagClearance - double.Hypot(flagOf.X + FlagRight - ball.X, rise));
    }

    static List<(Coordinate At, double Merit)> SpotsIn(Geometry land)
    {
        var mainland = Shapes.Polygons(land).MaxBy(piece => new MaximumInscribedCircle(piece, 0.01).GetRadiusLine().Length)!;
        var inside = PreparedGeometryFactory.Prepare(mainland);
        var edge = new IndexedFacetDistance(mainland.Boundary);
        var bounds = mainland.EnvelopeInternal;
        var middle = mainland.Centroid;
        var spots = new List<(Coordinate, double)>();
        for (int i = 0; i < SpotsAcross * SpotsAcross; i++)
        {
            var spot = new Point(
                bounds.MinX + bounds.Width * (i % SpotsAcross) / SpotsAcross,
                bounds.MinY + bounds.Height * (i / SpotsAcross) / SpotsAcross);
            if (inside.Contains(spot))
            {
                spots.Add((spot.Coordinate, Math.Min(edge.Distance(spot), AmpleClearance) - PullToMiddle * spot.Distance(middle)));
            }
        }

        return spots;
    }
}
