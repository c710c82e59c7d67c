namespace Flagfall.Engine;

/// <summary>
/// A run's colliders, filed by layer. Switching one off costs nothing; the files are put right at the next query. Most
/// steps only move things, and then the files stand and only their order is checked.
/// </summary>
sealed class ColliderSet
{
    readonly List<Collider> all = [];
    readonly ColliderLayer[] layers = [.. Enumerable.Range(0, LayerMask.LayerCount).Select(layer => new ColliderLayer(layer))];
    readonly List<Collider> found = [];
    int layersInUse;
    long tickets;
    bool isFiled;
    bool membersChanged;

    public List<Collider> HearingTriggers { get; } = [];

    public List<Collider> HearingPointer { get; } = [];

    public List<Collider> All => all;

    public void Add(Collider collider)
    {
        if (collider.FiledLayer == Collider.Unfiled)
        {
            all.Add(collider);
            File(collider);
        }

        collider.Ticket = ++tickets;
        if (collider.HearsTriggers)
        {
            collider.Contacts.Clear();
        }

        (isFiled, membersChanged) = (false, true);
    }

    /// <summary>Says that nodes may have moved.</summary>
    public void Invalidate() => isFiled = false;

    /// <summary>Says that a collider has stopped, changed its layer or been joined by a component that may listen.</summary>
    public void MembersChanged() => (isFiled, membersChanged) = (false, true);

    public void Refile()
    {
        if (isFiled)
        {
            return;
        }

        isFiled = true;
        if (!membersChanged)
        {
            foreach (int layer in new LayerMask(layersInUse))
            {
                layers[layer].Invalidate();
            }

            return;
        }

        membersChanged = false;
        HearingTriggers.Clear();
        HearingPointer.Clear();

        int kept = 0, layersLeft = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var collider = all[i];
            if (!collider.IsRunning || collider.FiledLayer != collider.Node.Layer)
            {
                layersLeft |= 1 << collider.FiledLayer;
                File(collider);
            }

            if (collider.IsRunning)
            {
                all[kept++] = collider;
                ListByListeners(collider);
            }
        }

        all.RemoveRange(kept, all.Count - kept);

        foreach (int layer in new LayerMask(layersLeft))
        {
            layers[layer].DropLeavers();
        }

        foreach (int layer in new LayerMask(layersInUse))
        {
            layers[layer].Invalidate();
        }
    }

    /// <summary>The result holds until the next call.</summary>
    public List<Collider> Overlap(Shape area, LayerMask mask)
    {
        Refile();
        found.Clear();
        foreach (int layer in new LayerMask(mask.Bits & layersInUse))
        {
            layers[layer].Overlap(area, found);
        }

        return found;
    }

    public Collider? Raycast(Vector2 origin, Vector2 direction, float reach, LayerMask mask)
    {
        Refile();
        Collider? nearest = null;
        foreach (int layer in new LayerMask(mask.Bits & layersInUse))
        {
            layers[layer].Raycast(origin, direction, ref reach, ref nearest);
        }

        return nearest;
    }

    void File(Collider collider)
    {
        collider.FiledLayer = collider.IsRunning ? collider.Node.Layer : Collider.Unfiled;
        if (collider.IsRunning)
        {
            layers[collider.FiledLayer].Add(collider);
            layersInUse |= 1 << collider.FiledLayer;
        }
    }

    void ListByListeners(Collider collider)
    {
        collider.FindListeners();
        if (collider.HearsTriggers)
        {
            HearingTriggers.Add(collider);
        }

        if (collider.HearsPointer)
        {
            HearingPointer.Add(collider);
        }
    }
}
