namespace Flagfall.Engine;

/// <summary>
/// Puts a word of the world, such as the name over a thing, at the first of its places where it lies on nothing else that
/// keeps clear of the overlays, so that it never covers another thing's picture. Of the places that are free, it takes one
/// where it is whole on the screen and clear of the overlays, and keeps it while it stays so, so that a view that is framed
/// round it does not chase it from one side to the other. The node moves from place to place, and the keeper of what it
/// belongs to is told where it stands, so that the view frames and fades the word with it.
/// </summary>
public sealed class Nameplate : Component
{
    /// <summary>The gap kept from the screen's edges and from the overlays, in pixels of the design screen.</summary>
    const float Margin = 14;

    int place = -1;
    bool known;

    /// <summary>The word whose letters are kept clear; it lies on this node or below it.</summary>
    public required Label Word { get; init; }

    /// <summary>Where the node may stand in its parent's space, the most wanted first.</summary>
    public required IReadOnlyList<Vector2> Places { get; init; }

    /// <summary>The keeper of what the word belongs to, whose area grows to take the word in.</summary>
    public ClearOfOverlays? Keeper { get; init; }

    /// <summary>What the keeper keeps clear without the word, in the keeper's node's space.</summary>
    public Rect KeptWithout { get; init; }

    /// <summary>How far the word stays from every other thing, in world units: room for what a picture holds out past its area.</summary>
    public float Air { get; init; }

    /// <summary>The place that the word stands at, as an index of <see cref="Places"/>.</summary>
    public int Place => place;

    protected override void OnEnable()
    {
        // Put somewhere new, it looks for a place again from the first.
        (place, known) = (0, false);
        Node.LocalPosition = Places[0];
    }

    protected override void OnLayout()
    {
        if (Node.Parent is not { } parent || AreaInNode() is not { } word)
        {
            return;
        }

        var toWorld = parent.LocalToWorld;
        int best = Choose(word, toWorld);
        if (best != place || !known)
        {
            (place, known) = (best, true);
            Node.LocalPosition = Places[best];
        }

        if (Keeper is { } keeper && Matrix3x2.Invert(keeper.Node.LocalToWorld, out var toKeeper))
        {
            var at = Shift(word, Places[place]).Transformed(toWorld * toKeeper);
            var area = new Rect(Vector2.Min(KeptWithout.Min, at.Min), Vector2.Max(KeptWithout.Max, at.Max));
            if (keeper.Area != area)
            {
                keeper.Area = area;
            }
        }
    }

    /// <summary>
    /// Among the places free of every other thing, the one that it stands at while it is seen whole there, else the first
    /// that is seen whole, else the one that it stands at, else the first; where none is free, the one that covers least.
    /// </summary>
    int Choose(Rect word, Matrix3x2 toWorld)
    {
        int firstFree = -1, firstSeen = -1, least = 0;
        float leastCovered = float.MaxValue;
        bool hereFree = false, hereSeen = false;
        for (int i = 0; i < Places.Count; i++)
        {
            var area = Shift(word, Places[i]).Transformed(toWorld);
            float covered = Covered(area);
            if (covered < leastCovered)
            {
                (least, leastCovered) = (i, covered);
            }

            if (covered > 0)
            {
                continue;
            }

            bool seen = IsSeenWhole(area);
            firstFree = firstFree < 0 ? i : firstFree;
            firstSeen = firstSeen < 0 && seen ? i : firstSeen;
            if (i == place && known)
            {
                (hereFree, hereSeen) = (true, seen);
            }
        }

        return hereSeen ? place
            : firstSeen >= 0 ? firstSeen
            // Nowhere free is seen whole: it waits where it is for the view to come round to it.
            : hereFree ? place
            : firstFree >= 0 ? firstFree
            : least;
    }

    /// <summary>How much of the word, in world units squared, lies on the other things.</summary>
    float Covered(Rect area)
    {
        float covered = 0;
        var framed = ClearOfOverlays.Framed;
        for (int i = 0; i < framed.Count; i++)
        {
            var other = framed[i];
            if (Node.IsAtOrBelow(other.Node) || !other.Node.ActiveInHierarchy)
            {
                continue;
            }

            var overlap = area.Intersect(other.WorldArea.Grown(Air));
            covered += overlap.IsEmpty ? 0 : overlap.Width * overlap.Height;
        }

        return covered;
    }

    static bool IsSeenWhole(Rect world)
    {
        var shown = world.Transformed(Camera.Main.ToScreen);
        if (!Screen.Rect.Grown(-Margin).Contains(shown))
        {
            return false;
        }

        foreach (var overlay in Overlay.Areas())
        {
            if (overlay.Grown(Margin).Overlaps(shown))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The word's letters in this node's space, as the node stands unscaled; none while there are no letters.</summary>
    Rect? AreaInNode()
    {
        var ink = Word.InkArea;
        if (ink.IsEmpty || !Matrix3x2.Invert(Node.LocalToWorld, out var toNode))
        {
            return null;
        }

        return ink.Transformed(Word.Node.LocalToWorld * toNode);
    }

    static Rect Shift(Rect area, Vector2 by) => new(area.Min + by, area.Max + by);
}
