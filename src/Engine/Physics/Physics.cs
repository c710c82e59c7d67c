namespace Flagfall.Engine;

/// <summary>What a ray met first; <paramref name="Collider"/> is null when it met nothing.</summary>
public readonly record struct RayHit(Collider? Collider, Vector2 Point, float Distance);

/// <summary>
/// Questions about where colliders are; none allocates. Rays and overlap tests see a collider where it stood when the frame
/// or fixed step first asked about its layer, but never one that has been switched off since.
/// </summary>
public static class Physics
{
    /// <summary>The first collider along a ray. One that the ray starts inside is met at once.</summary>
    public static RayHit Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask)
    {
        direction = Vector2.Normalize(direction);
        if (PhysicsWorld.Current.Colliders.Raycast(origin, direction, distance, mask) is not { } nearest)
        {
            return default;
        }

        float travelled = nearest.Shape.DistanceAlong(origin, direction);
        return new(nearest, origin + direction * travelled, travelled);
    }

    /// <summary>The nearest collider under a point: the lowest z, and among equals the one switched on last.</summary>
    public static Collider? Pick(Vector2 point, LayerMask mask) => Pick(point, mask, PhysicsWorld.Current.Colliders.All);

    /// <summary>Fills <paramref name="results"/> with the colliders that touch an upright box, and gives their number.</summary>
    public static int OverlapBox(Vector2 center, Vector2 size, LayerMask mask, Span<Collider> results)
    {
        PhysicsWorld.Current.Probe.SetBox(size, Matrix3x2.CreateTranslation(center));
        return OverlapProbe(mask, results);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that touch a circle, and gives their number.</summary>
    public static int OverlapCircle(Vector2 center, float radius, LayerMask mask, Span<Collider> results)
    {
        PhysicsWorld.Current.Probe.SetCircle(center, radius);
        return OverlapProbe(mask, results);
    }

    /// <summary>Whether colliders of two layers set off each other's triggers and collide. At first, all do.</summary>
    public static void SetLayersMeet(int first, int second, bool meet)
    {
        var matrix = PhysicsWorld.Current.LayersMet;
        matrix[first] = new(meet ? matrix[first].Bits | 1 << second : matrix[first].Bits & ~(1 << second));
        matrix[second] = new(meet ? matrix[second].Bits | 1 << first : matrix[second].Bits & ~(1 << first));
    }

    internal static Collider? Pick(Vector2 point, LayerMask mask, List<Collider> among)
    {
        Collider? nearest = null;
        foreach (var collider in among)
        {
            if (collider.IsRunning && mask.Contains(collider.Node.Layer) && collider.Contains(point) && IsNearer(collider, nearest))
            {
                nearest = collider;
            }
        }

        return nearest;
    }

    static bool IsNearer(Collider collider, Collider? other) =>
        other is null || (collider.Node.Z, -collider.Ticket).CompareTo((other.Node.Z, -other.Ticket)) < 0;

    static int OverlapProbe(LayerMask mask, Span<Collider> results)
    {
        var world = PhysicsWorld.Current;
        // A crowd heaped in one place would otherwise be listed whole for a query that keeps only its first few.
        var found = world.Colliders.Overlap(world.Probe, mask, results.Length);
        int count = Math.Min(found.Count, results.Length);
        for (int i = 0; i < count; i++)
        {
            results[i] = found[i];
        }

        return count;
    }
}
