namespace Flagfall.Engine;

/// <summary>One state of an <see cref="Animator"/>: a pose that changes over a length of time.</summary>
public sealed class AnimatorState(string name, float length, Action<float>? pose)
{
    public string Name => name;

    public float Length => length;

    internal Action<float>? Pose => pose;

    internal List<(float Time, Action Action)> Events { get; } = [];

    internal string? Next { get; private set; }

    public AnimatorState Looping() => Then(name);

    /// <summary>Goes on to another state at the end, instead of holding the last pose.</summary>
    public AnimatorState Then(string state)
    {
        Next = state;
        return this;
    }

    public AnimatorState At(float seconds, Action action)
    {
        Events.Add((seconds, action));
        return this;
    }

    public AnimatorState AtEnd(Action action) => At(length, action);
}

/// <summary>
/// A state machine of poses, driven by triggers and booleans. Whenever its node is deactivated it forgets them and
/// returns to its first state; disabling the component only pauses it.
/// </summary>
public sealed class Animator : Component
{
    readonly List<AnimatorState> states = [];
    readonly List<(string? From, string To, Func<bool> Take)> transitions = [];
    readonly HashSet<string> flags = [];
    AnimatorState? current;
    float time;
    bool entering;

    public bool Unscaled { get; set; }

    public string? State => (current ?? states.FirstOrDefault())?.Name;

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    /// <param name="pose">Given the state's progress from 0 to 1, each frame.</param>
    public AnimatorState AddState(string name, float length = 0, Action<float>? pose = null)
    {
        states.Add(new(name, length, pose));
        return states[^1];
    }

    /// <summary>Goes to a state when a trigger is fired: from one state, or from any.</summary>
    public void OnTrigger(string trigger, string to, string? from = null) => transitions.Add((from, to, () => flags.Remove(trigger)));

    /// <summary>Goes to a state while a boolean has a value: from one state, or from any other.</summary>
    public void OnBool(string name, bool value, string to, string? from = null) =>
        transitions.Add((from, to, () => State != to && GetBool(name) == value));

    /// <summary>Sets a trigger until a transition uses it. An inactive animator ignores it.</summary>
    public void Trigger(string name) => SetBool(name, Node.ActiveInHierarchy);

    public void SetBool(string name, bool value) => _ = value ? flags.Add(name) : flags.Remove(name);

    public bool GetBool(string name) => flags.Contains(name);

    /// <summary>Starts a state from its beginning.</summary>
    public void Play(string state) => Enter(states.Find(known => known.Name == state) ?? throw new ArgumentException($"No state {state}."));

    /// <summary>Forgets every trigger and boolean and starts over.</summary>
    public void Restart()
    {
        flags.Clear();
        Enter(states[0]);
    }

    protected override void OnEnable()
    {
        if (current is null && states.Count > 0)
        {
            Enter(states[0]);
        }
    }

    protected override void OnDisable()
    {
        if (!Node.ActiveInHierarchy)
        {
            current = null;
            flags.Clear();
        }
    }

    protected override void OnAnimate()
    {
        foreach (var (from, to, take) in transitions)
        {
            if ((from is null || from == State) && take())
            {
                Play(to);
                break;
            }
        }

        if (current is { } state && (entering || time < state.Length))
        {
            Advance(state);
        }
    }

    void Enter(AnimatorState state)
    {
        (current, time, entering) = (state, 0, true);
        state.Pose?.Invoke(0);
    }

    void Advance(AnimatorState state)
    {
        float before = entering ? -1 : time;
        entering = false;
        time += Time.DeltaOf(Unscaled);
        state.Pose?.Invoke(state.Length > 0 ? MathF.Min(time / state.Length, 1) : 1);
        foreach (var (at, action) in state.Events)
        {
            if (at > before && at <= time && current == state)
            {
                action();
            }
        }

        // An event may have deactivated the node or chosen another state.
        if (current == state && !entering && time >= state.Length && state.Next is { } next)
        {
            if (next == state.Name)
            {
                (time, entering) = (state.Length > 0 ? time % state.Length : 0, true);
            }
            else
            {
                Play(next);
            }
        }
    }
}
