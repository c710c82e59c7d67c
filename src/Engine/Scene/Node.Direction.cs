namespace Flagfall.Engine;

/// <summary>Which way a node lays out what hangs below it.</summary>
public enum LayoutDirection
{
    /// <summary>As its parent does.</summary>
    Inherited,

    /// <summary>The way that the current language is read: as in a mirror for Arabic.</summary>
    Reading,

    /// <summary>Left to right in every language, for what has a direction of its own, such as a battle or a wheel.</summary>
    LeftToRight,
}

// Right-to-left layout. A mirrored node keeps its drawing the right way round: only its place is mirrored, about the middle
// of its parent, so that its anchors, pivot and offset are read from the right. Positions, anchors and layouts are
// written as for left to right, and stay so in code; only what is measured from the screen (Rect, Position, ToLocal)
// tells the true side.
public sealed partial class Node
{
    bool mirrored, turned, runsRightToLeft;

    public LayoutDirection Direction
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    }

    /// <summary>
    /// Turns the node round whenever it is mirrored, for a picture that points along its row or a figure that faces its
    /// neighbour. Its turning mirrors the pictures that hang below it too, but never their words.
    /// </summary>
    public bool Handed { get; set => Change(ref field, value); }

    /// <summary>Whether the node's own place is mirrored, read from the right of its parent.</summary>
    public bool Mirrored
    {
        get
        {
            Refresh();
            return mirrored;
        }
    }

    /// <summary>Whether what hangs below the node, and what it draws, runs from the right.</summary>
    public bool RunsRightToLeft
    {
        get
        {
            Refresh();
            return runsRightToLeft;
        }
    }

    /// <summary>Lays out every node again, after the language has changed the way in which it is read.</summary>
    internal static void DirectionChanged() => Stage.Current.Root.Invalidate();

    /// <summary>A point of a rectangle, or an offset, as it stands once this node's place is mirrored.</summary>
    Vector2 Placed(Vector2 point, float middle) => mirrored ? new(2 * middle - point.X, point.Y) : point;

    /// <summary>-1 where a mirror turns the node's angle the other way; a node that is turned round has its angle mirrored with it.</summary>
    float TurnSign
    {
        get
        {
            if (stale)
            {
                FollowParentsDirection();
            }

            return mirrored && !turned ? -1 : 1;
        }
    }

    /// <summary>Learns whether the node's place is mirrored, without working out the rest of its pose.</summary>
    void FollowParentsDirection()
    {
        mirrored = Parent?.RunsRightToLeft ?? false;
        turned = Handed && mirrored;
    }

    /// <summary>The node's pivot as it stands, which a node that is turned round already has on the other side.</summary>
    Vector2 PlacedPivot => turned ? Pivot : Placed(Pivot, 0.5f);

    bool ResolveDirection() => Direction switch
    {
        LayoutDirection.Reading => Localization.RightToLeft,
        LayoutDirection.LeftToRight => false,
        _ => mirrored,
    };
}
