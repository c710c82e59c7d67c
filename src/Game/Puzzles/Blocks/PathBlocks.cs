namespace Flagfall.Game;

/// <summary>Waypoints in order, and the smooth curve through them.</summary>
public sealed class MyPath : Component
{
    const int Divisions = 10;

    public List<Node> Waypoints = [];

    /// <summary>The length of the closed loop.</summary>
    public float GetLength() => Enumerable.Range(0, Waypoints.Count).Sum(GetLength);

    public float GetLength(int startInd) =>
        Vector2.Distance(Waypoints[startInd].Position, Waypoints[(startInd + 1) % Waypoints.Count].Position);

    /// <summary>The four waypoints that shape the stretch leaving one of them.</summary>
    public int[] GetSplinePointIndexes(int baseInd, bool isForwardDirection)
    {
        int Along(int steps) => Math.Clamp(baseInd + (isForwardDirection ? steps : -steps), 0, Waypoints.Count - 1);
        return [Along(-1), baseInd, Along(1), Along(2)];
    }

    /// <summary>Eleven points of the curve from a waypoint to the next, both included.</summary>
    public Vector2[] GetDivededPoints(int ind)
    {
        var controls = Array.ConvertAll(GetSplinePointIndexes(ind, true), index => Waypoints[index].Position);
        var curve = new SplineCurve();
        curve.ApplyPoints(controls[0], controls[1], controls[2], controls[3]);
        return [.. Enumerable.Range(0, Divisions + 1).Select(step => curve.GetPoint((float)step / Divisions))];
    }
}

/// <summary>A uniform Catmull-Rom curve, from the second of four points to the third.</summary>
public sealed class SplineCurve
{
    Vector2[] points = new Vector2[4];

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t) / 2;

    public void ApplyPoints(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => points = [p0, p1, p2, p3];

    public Vector2 GetPoint(float t) => GetPoint(points[0], points[1], points[2], points[3], t);
}

/// <summary>Walks its node from waypoint to waypoint. They are called levels, and count from 1.</summary>
public sealed class FollowingPath : Component
{
    const float WalkSeconds = 0.5f;

    public MyPath myPath;
    public int currentLevel;
    public int desLevel;
    public bool isMoving;

    /// <summary>Seconds a step.</summary>
    float moveSpeed;
    int deltaLevel = 1;
    Action? callback;

    public void SetUp(int level)
    {
        (isMoving, currentLevel, desLevel) = (false, level, 0);
        Node.Position = PlaceOf(1);
    }

    public void MoveToLevel(int level, Action? onArrival)
    {
        if (isMoving)
        {
            return;
        }

        (callback, desLevel) = (onArrival, level);
        moveSpeed = WalkSeconds / Math.Max(1, Math.Abs(currentLevel - level));
        deltaLevel = currentLevel < level ? 1 : -1;
        Node.CancelTweens();
        Moving(currentLevel + deltaLevel);
    }

    public void Moving(int level)
    {
        if (currentLevel == desLevel)
        {
            callback?.Invoke();
        }
        else if (level >= 1 && level <= myPath.Waypoints.Count && !isMoving)
        {
            (isMoving, currentLevel) = (true, level);
            Node.MoveTo(PlaceOf(level), moveSpeed).Then(() =>
            {
                isMoving = false;
                Moving(level + deltaLevel);
            });
        }
    }

    public void MoveToLevelInstantly()
    {
        if (!isMoving)
        {
            return;
        }

        Node.CancelTweens();
        (isMoving, currentLevel) = (false, Math.Clamp(desLevel, 1, myPath.Waypoints.Count));
        Node.Position = PlaceOf(currentLevel);
        (var arrived, callback) = (callback, null);
        arrived?.Invoke();
    }

    Vector2 PlaceOf(int level) => myPath.Waypoints[level - 1].Position;
}
