namespace Flagfall.Engine;

/// <summary>
/// Works out which overlaps began, lasted and ended in a step, and only then tells the listeners, so that what one of them
/// does cannot change what another hears. Only colliders with a listener look for overlaps at all.
/// </summary>
sealed class TriggerReporter
{
    readonly List<(Collider Own, Collider Other)> exits = [];
    readonly List<(Collider Own, Collider Other, bool IsNew)> overlaps = [];

    public void Report(ColliderSet colliders, LayerMask[] layersMet)
    {
        colliders.Refile();
        foreach (var collider in colliders.HearingTriggers)
        {
            Compare(collider, colliders.Overlap(collider.Measure(), layersMet[collider.Node.Layer]));
        }

        // Leaving comes first: something that crosses from one place to the next in a single step is never in both.
        foreach (var (own, other) in exits)
        {
            own.Tell<ITriggerExit>(static (listener, about) => listener.OnTriggerExit(about), other);
        }

        foreach (var (own, other, isNew) in overlaps)
        {
            if (!own.IsRunning || (!other.IsRunning && !isNew))
            {
                continue;
            }

            if (isNew)
            {
                own.Tell<ITriggerEnter>(static (listener, about) => listener.OnTriggerEnter(about), other);
            }
            else
            {
                own.Tell<ITriggerStay>(static (listener, about) => listener.OnTriggerStay(about), other);
            }
        }

        exits.Clear();
        overlaps.Clear();
    }

    void Compare(Collider own, List<Collider> touching)
    {
        touching.Sort(static (a, b) => a.Ticket.CompareTo(b.Ticket));
        var before = own.Contacts;
        int first = overlaps.Count, next = 0;
        foreach (var other in touching)
        {
            if (other.Node == own.Node || !(own.IsTrigger || other.IsTrigger))
            {
                continue;
            }

            while (next < before.Count && before[next].Ticket < other.Ticket)
            {
                exits.Add((own, before[next++].Other));
            }

            bool lasts = next < before.Count && before[next].Ticket == other.Ticket;
            next += lasts ? 1 : 0;
            overlaps.Add((own, other, !lasts));
        }

        while (next < before.Count)
        {
            exits.Add((own, before[next++].Other));
        }

        before.Clear();
        for (int i = first; i < overlaps.Count; i++)
        {
            before.Add((overlaps[i].Other, overlaps[i].Other.Ticket));
        }
    }
}
