namespace Flagfall.Engine;

// Where a node is. "World" means level units, or pixels of the design screen for a node on a screen canvas.
public sealed partial class Node
{
    Matrix3x2 localToWorld;
    bool stale = true;

    /// <summary>The colliders on this node that have been filed, which hear when it moves.</summary>
    List<Collider>? filedColliders;

    /// <summary>The offset from the node's anchor; for a parent without a size, simply from the parent.</summary>
    public Vector2 LocalPosition { get; set => Change(ref field, value); }

    /// <summary>Degrees anticlockwise, relative to the parent.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>A half turn about the vertical axis, which mirrors the node and all below it.</summary>
    public bool FacesLeft { get; set => Change(ref field, value); }

    /// <summary>Depth relative to the parent. Lower is nearer; it only breaks ties in drawing and picking.</summary>
    public float LocalZ { get; set; }

    public float Z
    {
        get => LocalZ + (Parent?.Z ?? 0);
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (Matrix3x2.Invert(Parent.LocalToWorld, out var worldToParent))
            {
                FollowParentsDirection();
                LocalPosition = Placed(Vector2.Transform(value, worldToParent) - AnchorPoint, 0);
            }
        }
    }

    /// <summary>Degrees anticlockwise on the screen, which a mirrored place turns the other way.</summary>
    public float WorldRotation
    {
        get => TurnSign * Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = TurnSign * (value - (Parent?.WorldRotation ?? 0));
    }

    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
            {
                Scale = value / inherited;
            }
        }
    }

    /// <summary>Goes up whenever the node may have moved since <see cref="LocalToWorld"/> was last read.</summary>
    public int PoseVersion { get; private set; }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; infinitely far away when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.PositiveInfinity;

    /// <summary>Sets the local position, in a chain of calls.</summary>
    public Node At(float x, float y) => At(new Vector2(x, y));

    /// <inheritdoc cref="At(float, float)"/>
    public Node At(Vector2 position)
    {
        LocalPosition = position;
        return this;
    }

    /// <summary>Sets an even scale, in a chain of calls.</summary>
    public Node Scaled(float scale)
    {
        Scale = new(scale);
        return this;
    }

    void Change<T>(ref T property, T value) where T : IEquatable<T>
    {
        if (!property.Equals(value))
        {
            property = value;
            Invalidate();
        }
    }

    // The parent first: a node's anchor lies on the parent's rectangle, and its direction comes from the parent's.
    void Refresh()
    {
        if (!stale)
        {
            return;
        }

        var parentToWorld = Parent?.LocalToWorld ?? Matrix3x2.Identity;
        FollowParentsDirection();
        runsRightToLeft = !turned && ResolveDirection();
        // A mirror turns angles the other way, and a node that is turned round already has its angle mirrored with it.
        var local = Maths.Pose(AnchorPoint + Placed(LocalPosition, 0), TurnSign * Rotation, Scale);
        if (FacesLeft != turned)
        {
            (local.M11, local.M21) = (-local.M11, -local.M21);
        }

        localToWorld = local * parentToWorld;
        stale = false;
    }

    // A stale node has only stale descendants, so the walk can stop at one.
    void Invalidate()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        PoseVersion++;
        if (filedColliders is not null)
        {
            foreach (var collider in filedColliders)
            {
                collider.MayHaveMoved();
            }
        }

        foreach (var child in children)
        {
            child.Invalidate();
        }
    }

    internal void FileCollider(Collider collider) => (filedColliders ??= []).Add(collider);
}
