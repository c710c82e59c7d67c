namespace Flagfall.Engine;

/// <summary>
/// The colliders of one layer, kept in order of their left edges. Things move little between steps, so re-sorting is nearly
/// free, and a query looks only at the stretch it can reach, however many colliders are heaped up elsewhere.
/// </summary>
sealed class ColliderLayer(int layer, ColliderSet files)
{
    /// <summary>Hits whose distances differ by less than this are equally near.</summary>
    const float Tie = 0.001f;

    /// <summary>How far colliders may move past each other, on the whole, before a sort starts anew.</summary>
    const int ShiftsPerEntry = 8;

    Entry[] entries = new Entry[16];
    (float Left, int Place)[] order = [];
    Entry[] sorted = [];
    int count;
    bool isSorted;

    public void Add(Collider collider)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        entries[count++] = new() { Collider = collider, Serial = collider.Serial };
        files.MayHaveMoved(collider.Serial);
        isSorted = false;
    }

    /// <summary>Says that the colliders may have moved; they are measured again when next asked about.</summary>
    public void Invalidate() => isSorted = false;

    /// <summary>Forgets one collider, keeping the others in their order.</summary>
    public void Remove(Collider collider)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Collider == collider)
            {
                Array.Copy(entries, i + 1, entries, i, count - i - 1);
                entries[--count] = default;
                isSorted = false;
                return;
            }
        }
    }

    /// <summary>Forgets the colliders that have been filed elsewhere or nowhere.</summary>
    public void DropLeavers()
    {
        var kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Collider.FiledLayer == layer)
            {
                entries[kept++] = entries[i];
            }
        }

        Array.Clear(entries, kept, count - kept);
        count = kept;
        isSorted = false;
    }

    public void Overlap(Shape area, List<Collider> found, int most)
    {
        Sort();
        for (int i = FirstReaching(area.Min.X); i < count && entries[i].Left <= area.Max.X && found.Count < most; i++)
        {
            var collider = entries[i].Collider;
            if (collider.IsRunning && area.Overlaps(collider.Shape))
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>Shortens <paramref name="reach"/> to the nearest collider on the ray, if there is one within it.</summary>
    public void Raycast(Vector2 origin, Vector2 direction, ref float reach, ref Collider? nearest)
    {
        Sort();

        // Going the way the ray goes, the first hits shorten it and so end the walk early.
        if (direction.X >= 0)
        {
            for (int i = FirstReaching(origin.X); i < count && reach > 0 && entries[i].Left <= origin.X + direction.X * reach; i++)
            {
                TryHit(entries[i].Collider, origin, direction, ref reach, ref nearest);
            }
        }
        else
        {
            for (int i = LastStartingBy(origin.X); i >= 0 && reach > 0 && entries[i].RightSoFar >= origin.X + direction.X * reach; i--)
            {
                TryHit(entries[i].Collider, origin, direction, ref reach, ref nearest);
            }
        }
    }

    static void TryHit(Collider collider, Vector2 origin, Vector2 direction, ref float reach, ref Collider? nearest)
    {
        var end = origin + direction * reach;
        if (!collider.Shape.BoundsMeet(Vector2.Min(origin, end), Vector2.Max(origin, end)) || !collider.IsRunning)
        {
            return;
        }

        var distance = collider.Shape.DistanceAlong(origin, direction);
        if (distance > reach)
        {
            return;
        }

        // From now on only a clearly nearer collider counts, so a rank standing shoulder to shoulder is not tried one by one.
        nearest = collider;
        reach = distance - Tie;
    }

    void Sort()
    {
        if (isSorted)
        {
            return;
        }

        isSorted = true;

        // Most colliders have moved a little since the last sort, so sorting them in place is nearly free. Many that have
        // come at once, as when a crowd is brought on, would cost a walk each: past a budget, they are sorted anew.
        int budget = ShiftsPerEntry * count;
        for (int i = 0; i < count; i++)
        {
            var entry = entries[i];
            MeasureIfMoved(ref entry);
            var place = i;
            for (; place > 0 && entries[place - 1].Left > entry.Left && budget > 0; place--, budget--)
            {
                entries[place] = entries[place - 1];
            }

            entries[place] = entry;
            if (budget == 0)
            {
                SortAnew(measuredUpTo: i + 1);
                break;
            }
        }

        var right = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            entries[i].RightSoFar = right = MathF.Max(right, entries[i].Right);
        }
    }

    /// <summary>Sorts by left edge, keeping colliders whose edges are level in the order that they had.</summary>
    void SortAnew(int measuredUpTo)
    {
        if (order.Length < count)
        {
            (order, sorted) = (new (float, int)[entries.Length], new Entry[entries.Length]);
        }

        for (int i = 0; i < count; i++)
        {
            if (i >= measuredUpTo)
            {
                MeasureIfMoved(ref entries[i]);
            }

            order[i] = (entries[i].Left, i);
        }

        Array.Sort(order, 0, count);
        for (int i = 0; i < count; i++)
        {
            sorted[i] = entries[order[i].Item2];
        }

        Array.Copy(sorted, entries, count);
        Array.Clear(sorted, 0, count);
    }

    void MeasureIfMoved(ref Entry entry)
    {
        if (files.TakeMoved(entry.Serial))
        {
            entry.Measure();
        }
    }

    int FirstReaching(float x)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = entries[middle].RightSoFar < x ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    int LastStartingBy(float x)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = entries[middle].Left <= x ? (middle + 1, high) : (low, middle);
        }

        return low - 1;
    }

    struct Entry
    {
        public Collider Collider;
        public int Serial;
        public float Left;
        public float Right;

        /// <summary>The rightmost edge of this entry and all before it.</summary>
        public float RightSoFar;

        public void Measure()
        {
            var shape = Collider.Measure();
            (Left, Right) = (shape.Min.X, shape.Max.X);
        }
    }
}
