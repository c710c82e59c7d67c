namespace Flagfall.Engine;

/// <summary>
/// A circle, or any number of closed outlines, in world space. Outlines may be concave, and one inside another is a hole.
/// Shapes are refilled in place so that moving colliders make no garbage.
/// </summary>
sealed class Shape
{
    static readonly Vector2[][] UnitSquare = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    Vector2[][] outlines = [];
    Form form;
    float radius;

    /// <summary>Where the unit square goes, for an upright box whose corners have not been asked for since it moved.</summary>
    Matrix3x2? unitSquareToWorld;

    enum Form
    {
        /// <summary>An upright rectangle, which its bounds describe exactly.</summary>
        Upright,
        Circle,
        Outlined,
    }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>Null for anything but a circle.</summary>
    public float? Radius => form == Form.Circle ? radius : null;

    public IEnumerable<Vector2> Corners => Outlines.SelectMany(outline => outline);

    Vector2[][] Outlines
    {
        get
        {
            if (unitSquareToWorld is { } toWorld)
            {
                Fill(UnitSquare, toWorld);
            }

            return outlines;
        }
    }

    public void SetCircle(Vector2 center, float newRadius)
    {
        (form, unitSquareToWorld) = (Form.Circle, null);
        radius = newRadius;
        (Min, Max) = (center - new Vector2(radius), center + new Vector2(radius));
    }

    public void SetBox(Vector2 size, in Matrix3x2 toWorld)
    {
        var unitSquare = Matrix3x2.CreateScale(size) * toWorld;
        if (toWorld.M12 != 0 || toWorld.M21 != 0)
        {
            SetOutlines(UnitSquare, unitSquare);
            return;
        }

        // An upright box is its bounds, which is all that most questions need, so a crowd that moves writes no corners.
        (form, unitSquareToWorld) = (Form.Upright, unitSquare);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in UnitSquare[0])
        {
            var placed = Vector2.Transform(corner, unitSquare);
            (min, max) = (Vector2.Min(min, placed), Vector2.Max(max, placed));
        }

        (Min, Max) = (min, max);
    }

    public void SetOutlines(Vector2[][] local, in Matrix3x2 toWorld)
    {
        form = Form.Outlined;
        Fill(local, toWorld);
    }

    void Fill(Vector2[][] local, in Matrix3x2 toWorld)
    {
        unitSquareToWorld = null;
        Array.Resize(ref outlines, local.Length);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < local.Length; i++)
        {
            if (outlines[i]?.Length != local[i].Length)
            {
                outlines[i] = new Vector2[local[i].Length];
            }

            for (int j = 0; j < local[i].Length; j++)
            {
                var corner = outlines[i][j] = Vector2.Transform(local[i][j], toWorld);
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            }
        }

        (Min, Max) = (min, max);
    }

    public bool Contains(Vector2 point) => BoundsMeet(point, point) && form switch
    {
        Form.Upright => true,
        Form.Circle => Vector2.DistanceSquared(point, Center) <= radius * radius,
        _ => OutlinesEnclose(point),
    };

    /// <summary>The point itself when it lies inside, else the nearest point of the rim.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }

        if (form == Form.Circle)
        {
            return Center + Vector2.Normalize(point - Center) * radius;
        }

        var closest = new Vector2(float.PositiveInfinity);
        foreach (var outline in Outlines)
        {
            for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
            {
                var candidate = Segment.ClosestPoint(outline[previous], outline[i], point);
                if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(closest, point))
                {
                    closest = candidate;
                }
            }
        }

        return closest;
    }

    public bool Overlaps(Shape other)
    {
        if (!BoundsMeet(other.Min, other.Max))
        {
            return false;
        }

        if (form == Form.Upright && other.form == Form.Upright)
        {
            return true;
        }

        if (form == Form.Circle)
        {
            return Vector2.DistanceSquared(other.ClosestPoint(Center), Center) <= radius * radius;
        }

        if (other.form == Form.Circle)
        {
            return other.Overlaps(this);
        }

        return RimTouches(other) || other.RimTouches(this);
    }

    /// <summary>How far a ray of unit direction travels before it meets the shape: 0 from inside, infinity for a miss.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        if (Contains(origin))
        {
            return 0;
        }

        if (form == Form.Circle)
        {
            var toCenter = Center - origin;
            var along = Vector2.Dot(toCenter, direction);
            var halfChordSquared = radius * radius - (toCenter.LengthSquared() - along * along);
            return along < 0 || halfChordSquared < 0 ? float.PositiveInfinity : along - MathF.Sqrt(halfChordSquared);
        }

        var nearest = float.PositiveInfinity;
        foreach (var outline in Outlines)
        {
            for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
            {
                nearest = MathF.Min(nearest, Segment.Crossing(outline[previous], outline[i], origin, direction));
            }
        }

        return nearest;
    }

    public bool BoundsMeet(Vector2 min, Vector2 max) => Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    bool RimTouches(Shape other)
    {
        foreach (var outline in Outlines)
        {
            // With the edge itself as the direction, a distance of 1 is the edge's far end.
            for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
            {
                if (other.DistanceAlong(outline[previous], outline[i] - outline[previous]) <= 1)
                {
                    return true;
                }
            }
        }

        return false;
    }

    bool OutlinesEnclose(Vector2 point)
    {
        var inside = false;
        foreach (var outline in Outlines)
        {
            for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
            {
                var (a, b) = (outline[previous], outline[i]);
                if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }
}
