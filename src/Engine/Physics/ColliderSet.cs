namespace Flagfall.Engine;

/// <summary>
/// A run's colliders, filed by layer. Switching one off costs nothing; the files are put right at the next query. Most
/// steps only move things, and then the files stand and only their order is checked.
/// </summary>
sealed class ColliderSet
{
    readonly List<Collider> all = [];
    readonly ColliderLayer[] layers;
    readonly List<Collider> found = [];

    /// <summary>
    /// By serial, whether a collider may have moved or changed its shape since its layer last measured it. A layer
    /// measures only these, so that a crowd standing still is not looked at collider by collider every step.
    /// </summary>
    bool[] moved = new bool[64];
    int serials;

    /// <summary>Colliders that have stopped since the files were last put right, in the order in which they stopped.</summary>
    readonly List<Collider> leavers = [];
    int layersInUse;
    long tickets;
    bool isFiled;
    bool membersChanged;
    bool leaversWaiting;

    public ColliderSet() => layers = [.. Enumerable.Range(0, LayerMask.LayerCount).Select(layer => new ColliderLayer(layer, this))];

    public List<Collider> HearingTriggers { get; } = [];

    public List<Collider> HearingPointer { get; } = [];

    public List<Collider> All => all;

    /// <summary>
    /// Files a collider that has come, at the end of its lists, where filing all anew would also have put it; so the
    /// shots of a crowd cost a query nothing.
    /// </summary>
    public void Add(Collider collider)
    {
        bool isNew = collider.FiledLayer == Collider.Unfiled;
        if (collider.Files is null)
        {
            (collider.Files, collider.Serial) = (this, ++serials);
            collider.Node.FileCollider(collider);
        }

        if (isNew)
        {
            all.Add(collider);
            File(collider);
        }

        (collider.Ticket, collider.SwitchedOnAt) = (++tickets, Time.Unscaled);
        if (collider.HearsTriggers)
        {
            collider.Contacts.Clear();
        }

        // Its layer sorts itself again when next asked; the others stand as they were.
        if (isNew && !membersChanged)
        {
            ListByListeners(collider);
        }
        else
        {
            (isFiled, membersChanged) = (false, true);
        }
    }

    /// <summary>Says that nodes may have moved.</summary>
    public void Invalidate() => isFiled = false;

    /// <summary>Says that a collider has changed its layer or been joined by a component that may listen.</summary>
    public void MembersChanged() => (isFiled, membersChanged) = (false, true);

    /// <summary>
    /// Says that a collider has stopped. Queries pass over a stopped collider by themselves, so it is let go of only when
    /// the triggers or the pointer are next worked out: a crowd whose members fall one after another between two queries
    /// would otherwise be filed anew for each of them.
    /// </summary>
    public void Left(Collider collider)
    {
        leavers.Add(collider);
        leaversWaiting = true;
    }

    /// <summary>Puts the files right, stopped colliders and all.</summary>
    public void Refile() => Refile(leaversMayWait: false);

    void Refile(bool leaversMayWait)
    {
        bool anew = membersChanged || (leaversWaiting && !leaversMayWait);
        if (isFiled && !anew)
        {
            return;
        }

        isFiled = true;
        if (!anew)
        {
            foreach (int layer in new LayerMask(layersInUse))
            {
                layers[layer].Invalidate();
            }

            return;
        }

        if (!membersChanged)
        {
            LetLeaversGo();
            return;
        }

        (membersChanged, leaversWaiting) = (false, false);
        leavers.Clear();
        HearingTriggers.Clear();
        HearingPointer.Clear();

        // A collider whose node has not changed keeps its layer and its listeners, and its node is not even looked at: in a
        // crowd, most of them.
        int kept = 0, layersLeft = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var collider = all[i];
            bool nodeChanged = collider.NodeMayHaveChanged;
            collider.NodeMayHaveChanged = false;
            if (!collider.IsRunning || (nodeChanged && collider.FiledLayer != collider.Node.Layer))
            {
                layersLeft |= 1 << collider.FiledLayer;
                File(collider);
            }

            if (collider.IsRunning)
            {
                all[kept++] = collider;
                ListByListeners(collider, nodeChanged);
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

    /// <summary>
    /// When colliders have only stopped, takes each of them out of the lists, which keep their order, rather than going
    /// over every collider of a crowd of which a few fall at a time.
    /// </summary>
    void LetLeaversGo()
    {
        leaversWaiting = false;
        foreach (var collider in leavers)
        {
            if (collider.IsRunning || collider.FiledLayer == Collider.Unfiled)
            {
                continue;
            }

            layers[collider.FiledLayer].Remove(collider);
            collider.FiledLayer = Collider.Unfiled;
            all.RemoveSame(collider);
            HearingTriggers.RemoveSame(collider);
            HearingPointer.RemoveSame(collider);
        }

        leavers.Clear();
        foreach (int layer in new LayerMask(layersInUse))
        {
            layers[layer].Invalidate();
        }
    }

    /// <summary>The result holds until the next call. It stops at <paramref name="most"/>, the first colliders in a layer's order.</summary>
    public List<Collider> Overlap(Shape area, LayerMask mask, int most = int.MaxValue)
    {
        Refile(leaversMayWait: true);
        found.Clear();
        foreach (int layer in new LayerMask(mask.Bits & layersInUse))
        {
            if (found.Count < most)
            {
                layers[layer].Overlap(area, found, most);
            }
        }

        return found;
    }

    public Collider? Raycast(Vector2 origin, Vector2 direction, float reach, LayerMask mask)
    {
        Refile(leaversMayWait: true);
        Collider? nearest = null;
        foreach (int layer in new LayerMask(mask.Bits & layersInUse))
        {
            layers[layer].Raycast(origin, direction, ref reach, ref nearest);
        }

        return nearest;
    }

    public void MayHaveMoved(int serial)
    {
        if (serial >= moved.Length)
        {
            Array.Resize(ref moved, Math.Max(serial + 1, moved.Length * 2));
        }

        moved[serial] = true;
    }

    /// <summary>Whether the collider of this serial is to be measured again, which it is from now on taken to be.</summary>
    public bool TakeMoved(int serial)
    {
        if (serial >= moved.Length || !moved[serial])
        {
            return false;
        }

        moved[serial] = false;
        return true;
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

    void ListByListeners(Collider collider, bool nodeChanged = true)
    {
        if (nodeChanged)
        {
            collider.FindListeners();
        }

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
