namespace Flagfall.Engine;

/// <summary>Geometry of the straight line between two points.</summary>
public static class Segment
{
    public static Vector2 ClosestPoint(Vector2 from, Vector2 to, Vector2 point)
    {
        var span = to - from;
        var lengthSquared = span.LengthSquared();
        return lengthSquared == 0 ? from : from + span * Math.Clamp(Vector2.Dot(point - from, span) / lengthSquared, 0, 1);
    }

    /// <summary>After how many lengths of <paramref name="direction"/> a ray crosses the segment; infinity if it never does.</summary>
    public static float Crossing(Vector2 from, Vector2 to, Vector2 origin, Vector2 direction)
    {
        var span = to - from;
        var turn = Cross(direction, span);
        if (turn == 0)
        {
            return float.PositiveInfinity;
        }

        var alongRay = Cross(from - origin, span) / turn;
        var alongSegment = Cross(from - origin, direction) / turn;
        return alongRay >= 0 && alongSegment is >= 0 and <= 1 ? alongRay : float.PositiveInfinity;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
