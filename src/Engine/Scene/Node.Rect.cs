namespace Flagfall.Engine;

// A node's rectangle, for the interface. Nodes in the world leave their size at zero, and none of this affects them.
public sealed partial class Node
{
    Vector2 ownSize;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent's rectangle that this one follows.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>On an axis where it differs from <see cref="AnchorMin"/>, the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of the rectangle that is the node's origin, about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 Size
    {
        get => ownSize + AnchoredSpan;
        set => Change(ref ownSize, value - AnchoredSpan);
    }

    /// <summary>Hides whatever of the nodes below lies outside this rectangle, from the eye and from the pointer.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect
    {
        get
        {
            if (stale)
            {
                FollowParentsDirection();
            }

            var size = Size;
            var pivot = PlacedPivot;
            return new(-pivot * size, (Vector2.One - pivot) * size);
        }
    }

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    Vector2 AnchoredSpan => Parent is null || AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * Parent.Size;

    Vector2 AnchorPoint => Parent?.Rect.At(Placed(AnchorMin + (AnchorMax - AnchorMin) * Pivot, 0.5f)) ?? Vector2.Zero;

    /// <summary>Sets the size, in a chain of calls.</summary>
    public Node Sized(float width, float height)
    {
        Size = new(width, height);
        return this;
    }

    /// <summary>Puts the node's pivot at an offset from a point of its parent: <c>At(Anchor.TopLeft, 90, -90)</c>.</summary>
    public Node At(Vector2 anchor, float x, float y)
    {
        AnchorMin = AnchorMax = anchor;
        return At(x, y);
    }

    /// <summary>Fills the parent, leaving the same margin on every side.</summary>
    public Node Stretch(float margin = 0) => Stretch(margin, margin, margin, margin);

    /// <summary>Fills the parent, leaving margins.</summary>
    public Node Stretch(float left, float top, float right, float bottom)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        Change(ref ownSize, new(-left - right, -top - bottom));
        return At(new Vector2(left, bottom) + ownSize * Pivot);
    }
}
