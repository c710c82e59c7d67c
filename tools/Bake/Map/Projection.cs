/*
 * Turns longitude and latitude into world units in three stages: Miller's formula, then each lens
 * in turn, then a shift and a scale that fit the result to the view. The constructor places the
 * lenses, and both public Project methods go through the same private one, so single places and
 * whole outlines stay aligned.
 */
using NetTopologySuite.Densify;
using NetTopologySuite.Geometries;

namespace Flagfall.Bake;

/// <summary>Miller's projection, with lenses that give small countries room for a ball. The result is in world units.</summary>
public sealed class Projection
{
    public const double CentralMeridian = 11;

    const double UnitsPerDegree = 47.0 / 350;
    const double LongestStraightDegrees = 0.5;

    // Together these centre the magnified world in the widest view, 48 by 27 units.
    const double Fit = 0.935;
    static readonly Coordinate Middle = new(0, 4.1);

    readonly List<(Coordinate Centre, Lens Lens)> lenses = [];

    public Projection(IEnumerable<Lens> lenses)
    {
        foreach (var lens in lenses)
        {
            // Each centre is magnified by the lenses added before it, just as points will be, so
            // the order of the lenses matters.
            this.lenses.Add((Magnify(Miller(lens.At[0], lens.At[1])), lens));
        }
    }

    public Coordinate Project(double[] place) => Project(place[0], place[1]);

    public Geometry Project(Geometry shape)
    {
        // A straight side in degrees may bend once projected, so it needs points in between to
        // follow the curve.
        var projected = Densifier.Densify(shape, LongestStraightDegrees);
        // Points are changed in place, and an instance that occurs twice, as a ring's two ends
        // may, must not be projected twice.
        foreach (var point in projected.Coordinates.Distinct<Coordinate>(ReferenceEqualityComparer.Instance))
        {
            point.CoordinateValue = Project(point.X, point.Y);
        }

        projected.GeometryChanged();
        return projected;
    }

    Coordinate Project(double longitude, double latitude)
    {
        var point = Magnify(Miller(longitude, latitude));
        return new Coordinate((point.X - Middle.X) * Fit, (point.Y - Middle.Y) * Fit);
    }

    static Coordinate Miller(double longitude, double latitude)
    {
        double y = 1.25 * Math.Log(Math.Tan(Math.PI / 4 + 0.4 * double.DegreesToRadians(latitude)));
        return new Coordinate((longitude - CentralMeridian) * UnitsPerDegree, double.RadiansToDegrees(y) * UnitsPerDegree);
    }

    Coordinate Magnify(Coordinate point)
    {
        foreach (var (centre, lens) in lenses)
        {
            // With strength 1 and reach 2, the gain is 2 at the centre, about 1.37 at distance 2,
            // and nears 1 far away.
            double gain = 1 + lens.Strength * Math.Exp(-point.Distance(centre) / lens.Reach);
            point = new Coordinate(centre.X + (point.X - centre.X) * gain, centre.Y + (point.Y - centre.Y) * gain);
        }

        return point;
    }
}
