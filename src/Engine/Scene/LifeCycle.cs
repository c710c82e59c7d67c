using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>A moment in a component's life. The first five come round every frame, in this order.</summary>
enum Phase
{
    FixedStep,
    Update,
    Animate,
    LateUpdate,
    Layout,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>Calls the running components, in the order in which they were enabled, for the phases that they override.</summary>
sealed class LifeCycle
{
    const int RecurringPhases = (int)Phase.Layout + 1;

    /// <summary>
    /// How many places ahead of its turn a member's component is asked for; its node is asked for half as far ahead, once
    /// the component is there to say which node it is.
    /// </summary>
    const int LookAhead = 2 * Prefetch.Ahead;

    static readonly ConcurrentDictionary<Type, int> OverriddenPhases = [];

    readonly List<Member>[] members = [.. Enumerable.Range(0, RecurringPhases).Select(_ => new List<Member>())];
    readonly Queue<Component> unstarted = [];

    /// <summary>Numbers the members in the order in which they joined, which is the order of each phase's list.</summary>
    long joined;

    /// <summary>Components about to hear that their node was switched on or off. Nested switches stack on its end.</summary>
    public List<Component> Switching { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
        }

        var type = component.GetType();
        if (!OverriddenPhases.TryGetValue(type, out int overridden))
        {
            overridden = OverriddenPhases[type] = FindOverrides(type);
        }

        int missing = overridden & ~component.EnlistedPhases;
        component.EnlistedPhases |= missing;
        for (int phase = 0; phase < RecurringPhases; phase++)
        {
            if ((missing >> phase & 1) != 0)
            {
                members[phase].Add(new(component, ++joined));
            }
        }
    }

    public void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            if (component.IsRunning && !component.HasStarted)
            {
                component.HasStarted = true;
                component.Call(Phase.Start);
            }
        }
    }

    public void Run(Phase phase)
    {
        StartPending();
        var list = members[(int)phase];
        bool anyLeft = false;

        // The list may grow while it is walked, and a member may wake one that it has already passed; so members that
        // have left are struck out as they are met and taken away at the end, when no one is looking for a place in it.
        for (int i = 0; i < list.Count; i++)
        {
            // A crowd's components lie scattered in memory, and a phase reaches them one after another.
            AskAhead(CollectionsMarshal.AsSpan(list), i);
            ref var member = ref CollectionsMarshal.AsSpan(list)[i];
            if (member.Resting)
            {
                continue;
            }

            var component = member.Component!;
            if (!component.IsRunning)
            {
                component.EnlistedPhases &= ~(1 << (int)phase);
                (member.Component, anyLeft) = (null, true);
                continue;
            }

            if (component.WantsRest)
            {
                member.Resting = true;
                component.RestingPlaces ??= new long[RecurringPhases];
                component.RestingPlaces[(int)phase] = member.Joined;
                continue;
            }

            if (component.HasStarted)
            {
                component.Call(phase);
            }
        }

        if (anyLeft)
        {
            list.RemoveAll(member => member.Component is null);
        }
    }

    static void AskAhead(Span<Member> list, int now)
    {
        if (now + LookAhead < list.Length && list[now + LookAhead] is { Resting: false, Component: { } coming })
        {
            Prefetch.Ask(coming);
        }

        if (now + LookAhead / 2 < list.Length && list[now + LookAhead / 2] is { Resting: false, Component: { } next })
        {
            Prefetch.Ask(next.Node);
        }
    }

    /// <summary>Puts a resting component back in the phases that it rests in, at the places that it kept.</summary>
    public void Wake(Component component)
    {
        if (component.RestingPlaces is not { } places)
        {
            return;
        }

        for (int phase = 0; phase < RecurringPhases; phase++)
        {
            if (places[phase] != 0)
            {
                var list = CollectionsMarshal.AsSpan(members[phase]);
                int place = list.BinarySearch(new JoinedAt(places[phase]));
                list[place].Resting = false;
                places[phase] = 0;
            }
        }
    }

    static int FindOverrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        int overrides = 0;
        for (int phase = 0; phase < RecurringPhases; phase++)
        {
            var method = type.GetMethod($"On{(Phase)phase}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            overrides |= method?.DeclaringType != typeof(Component) ? 1 << phase : 0;
        }

        return overrides;
    }
}

/// <summary>
/// A component in a phase's list. One that rests keeps its place without being looked at, so that a crowd of idle
/// components costs a step nothing, and it comes back where it would have been had it never rested.
/// </summary>
struct Member(Component component, long joined)
{
    /// <summary>Null once the component has left the phase.</summary>
    public Component? Component = component;

    public readonly long Joined = joined;

    public bool Resting;
}

/// <summary>Finds a member by the number with which it joined.</summary>
readonly struct JoinedAt(long joined) : IComparable<Member>
{
    public int CompareTo(Member member) => joined.CompareTo(member.Joined);
}
