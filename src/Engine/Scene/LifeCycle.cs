using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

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

    static readonly ConcurrentDictionary<Type, int> OverriddenPhases = [];

    readonly List<Component>[] members = [.. Enumerable.Range(0, RecurringPhases).Select(_ => new List<Component>())];
    readonly Queue<Component> unstarted = [];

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
                members[phase].Add(component);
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
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.EnlistedPhases &= ~(1 << (int)phase);
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
            {
                component.Call(phase);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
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
