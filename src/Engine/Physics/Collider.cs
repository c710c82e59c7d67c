namespace Flagfall.Engine;

/// <summary>An area that follows its node, for queries, triggers and the pointer. It is solid only beside a <see cref="Body"/>.</summary>
public abstract class Collider : Component
{
    internal const int Unfiled = -1;

    int? measuredPose;
    int knownComponents;

    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>A trigger is never solid, and its overlaps are reported to the listeners on both nodes.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The upright rectangle around the collider, in the world.</summary>
    public Rect Bounds => new(Measure().Min, Shape.Max);

    /// <summary>Where the collider was when it was last measured.</summary>
    internal Shape Shape { get; } = new();

    internal int FiledLayer { get; set; } = Unfiled;

    /// <summary>Tells one spell of being switched on from the next, and puts contacts in a repeatable order.</summary>
    internal long Ticket { get; set; }

    /// <summary>When, in unscaled time, its present spell of being switched on began.</summary>
    internal float SwitchedOnAt { get; set; }

    internal bool HearsTriggers { get; private set; }

    internal bool HearsPointer { get; private set; }

    /// <summary>Whether the node's layer or components have changed since the files last looked at this collider.</summary>
    internal bool NodeMayHaveChanged { get; set; }

    /// <summary>Its number in the run's files, from its first filing on; 0 before.</summary>
    internal int Serial { get; set; }

    /// <summary>The files that keep its place, once it has been filed.</summary>
    internal ColliderSet? Files { get; set; }

    /// <summary>Tells the files that the collider's place or shape may have changed since they last measured it.</summary>
    internal void MayHaveMoved() => Files?.MayHaveMoved(Serial);

    /// <summary>What it overlapped in the last step, by ticket. Kept only while it <see cref="HearsTriggers"/>.</summary>
    internal List<(Collider Other, long Ticket)> Contacts => field ??= [];

    public bool Contains(Vector2 point) => Measure().Contains(point);

    /// <summary>The point itself when it lies inside, else the nearest point of the rim.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Measure().ClosestPoint(point);

    internal Shape Measure()
    {
        if (measuredPose != Node.PoseVersion)
        {
            measuredPose = Node.PoseVersion;
            var toWorld = Node.LocalToWorld;
            toWorld.Translation = Vector2.Transform(Offset, toWorld);
            Place(toWorld);
        }

        return Shape;
    }

    internal void FindListeners()
    {
        if (knownComponents != Node.Components.Count)
        {
            knownComponents = Node.Components.Count;
            HearsTriggers = Node.Components.Any(other => other is ITriggerEnter or ITriggerStay or ITriggerExit);
            HearsPointer = Node.Components.Any(
                other => other is IColliderPress or IColliderDrag or IColliderOver or IColliderRelease or IColliderClick);
        }
    }

    /// <summary>Tells the running components of the node that listen as <typeparamref name="T"/>.</summary>
    internal void Tell<T>(Action<T, Collider> tell, Collider about)
    {
        for (int i = 0; i < Node.Components.Count; i++)
        {
            try
            {
                if (Node.Components[i] is { IsRunning: true } and T listener)
                {
                    tell(listener, about);
                }
            }
            catch (Exception fault)
            {
                Log.Fault(fault);
            }
        }
    }

    protected override void OnEnable() => PhysicsWorld.Current.Colliders.Add(this);

    protected override void OnDisable() => PhysicsWorld.Current.Colliders.Left(this);

    /// <summary>Tells the files that the node's layer or its listeners may have changed.</summary>
    internal static void NodeChanged(Node node)
    {
        var components = node.Components;
        bool filed = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
            {
                collider.NodeMayHaveChanged = true;
                filed |= collider.FiledLayer != Unfiled;
            }
        }

        if (filed)
        {
            PhysicsWorld.Current.Colliders.MembersChanged();
        }
    }

    protected void Reshape<T>(ref T property, T value)
    {
        (property, measuredPose) = (value, null);
        MayHaveMoved();
    }

    private protected abstract void Place(in Matrix3x2 toWorld);
}

/// <summary>A rectangle around the node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    private protected override void Place(in Matrix3x2 toWorld) => Shape.SetBox(Size, toWorld);
}

/// <summary>A circle around the node. Under an uneven scale it takes the larger.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void Place(in Matrix3x2 toWorld)
    {
        var scale = Maths.ScaleOf(toWorld);
        Shape.SetCircle(toWorld.Translation, Radius * MathF.Max(scale.X, scale.Y));
    }
}

/// <summary>Closed outlines, which may be concave or apart; one inside another is a hole. A body collides with their convex hull.</summary>
public sealed class PolygonCollider : Collider
{
    public Vector2[][] Outlines { get; set => Reshape(ref field, value); } = [];

    private protected override void Place(in Matrix3x2 toWorld) => Shape.SetOutlines(Outlines, toWorld);
}
