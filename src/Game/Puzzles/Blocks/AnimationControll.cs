/*
 * Gives level events simple calls for working a rig: play or queue a clip, change its speed or
 * colour, fade it. In AnimationControll the many Spine_ methods narrow down to SetAnim, AddAnim
 * and Fade, which do the work on the Rig property. SpineControll adds a way to react to a named
 * rig event, and AnimSpineControl a countdown that is set separately from the clip it leads to.
 * The three do not call one another.
 */
namespace Flagfall.Game;

/// <summary>Plays, tints and fades a rig on behalf of a level's events.</summary>
public sealed class AnimationControll : Component
{
    public Rig? main;

    /// <summary>Starts the rig fully transparent, to be faded in.</summary>
    public bool startvisible;
    public bool startPause;

    /// <summary>The track of <see cref="Spine_SetAnimLoopIndex"/>.</summary>
    public int index;
    public Action? preStart;
    public Action? startAction;

    public float Alpha => Rig.Alpha;

    /// <summary>
    /// A rig assigned to main is used as it is; otherwise the node's own is looked up on first use
    /// and kept.
    /// </summary>
    public Rig Rig => main ??= Node.Get<Rig>();

    public void Spine_SetAlpha(float alpha) => Rig.Alpha = alpha;

    public void Spine_SetTimeScale(float scale) => Rig.TimeScale = scale;

    public void Spine_SetLayerOrder(int order) => Rig.Order = order;

    public void Spine_ChangeColor(float r, float g, float b, float a) => Rig.Color = new(r, g, b, a);

    public void SetAnim(int track, string name, bool loop) => Rig.Play(name, loop, track);

    /// <summary>
    /// The delay goes to the rig along with the queued clip, whereas the Spine_SetAnim methods time
    /// theirs with CallLater.
    /// </summary>
    public void AddAnim(int track, string name, bool loop, float delay) => Rig.Queue(name, loop, track, delay);

    public void Spine_SetAnimLoop(string name, int track = 0, float delay = 0) => SetAfter(delay, track, name, loop: true);

    public void Spine_SetAnimWithoutLoop(string name, int track = 0, float delay = 0) => SetAfter(delay, track, name, loop: false);

    public void Spine_SetAnimWithOutLoop(string name, int track) => SetAnim(track, name, loop: false);

    public void Spine_SetAnimLoopIndex(string name) => SetAnim(index, name, loop: true);

    public void Spine_AddAnimLoop(string name, int track = 0, float delay = 0) => AddAnim(track, name, loop: true, delay);

    public void Spine_AddAnimWithoutLoop(string name, int track = 0, float delay = 0) => AddAnim(track, name, loop: false, delay);

    public void Spine_FadeOut(float time, Ease ease = Tween.DefaultEase, Action? fadeOutEvent = null) =>
        Fade(1, 0, time, ease, fadeOutEvent);

    public void Spine_FadeIn(float time, Ease ease = Tween.DefaultEase, Action? fadeInEvent = null) =>
        Fade(0, 1, time, ease, fadeInEvent);

    /// <summary>Fades out, and then in again.</summary>
    public void Spine_FadeInOut(
        float inTime,
        float outTime,
        Ease easeIn = Tween.DefaultEase,
        Ease easeOut = Tween.DefaultEase,
        Action? fadeInEvent = null,
        Action? fadeOutEvent = null) =>
        Spine_FadeOut(outTime, easeOut, fadeOutEvent + (() => Spine_FadeIn(inTime, easeIn, fadeInEvent)));

    protected override void OnStart()
    {
        // Runs before the two flags are read, so a handler can still change them. startAction
        // comes last, so what it sets, such as a time scale, is not overwritten by them.
        preStart?.Invoke();
        if (startPause)
        {
            Spine_SetTimeScale(0);
        }

        if (startvisible)
        {
            Spine_SetAlpha(0);
        }

        startAction?.Invoke();
    }

    /// <summary>
    /// A delayed clip change still pending is dropped here, so it does not strike after the
    /// component has been disabled.
    /// </summary>
    protected override void OnDisable() => CancelCalls();

    void SetAfter(float delay, int track, string name, bool loop)
    {
        // Zero or a negative delay switches the clip within this call, not a frame later.
        if (delay > 0)
        {
            CallLater(delay, () => SetAnim(track, name, loop));
        }
        else
        {
            SetAnim(track, name, loop);
        }
    }

    /// <summary>
    /// The fade starts from the given alpha, whatever the rig has at the time. Spine_FadeInOut
    /// builds on done: its fade in starts only when the fade out has ended and that fade's own
    /// event has run.
    /// </summary>
    void Fade(float from, float to, float time, Ease ease, Action? done) =>
        Node.Animate(from, to, time, Spine_SetAlpha, ease).Then(() => done?.Invoke());
}

/// <summary>Switches the clips of its node's rig, and passes on one of the rig's events.</summary>
public sealed class SpineControll : Component
{
    public float delay;
    public string eventName = "";
    public Action? eventAction;

    Rig Anim => Node.Get<Rig>();

    public void SetAnimation(string name) => SetAfterDelay(name, loop: true);

    public void SetAnimationNoLoop(string name) => SetAfterDelay(name, loop: false);

    public void AddAnimation(string name) => Anim.Queue(name, loop: true);

    protected override void OnStart() => Anim.Fired += Hear;

    void Hear(string name)
    {
        Log.Info(name);
        // The whole name must match, including case; other events are only logged.
        if (name == eventName)
        {
            eventAction?.Invoke();
        }
    }

    void SetAfterDelay(string name, bool loop)
    {
        if (delay > 0)
        {
            // The name is fixed when the call is made, and so is the delay; changing the field
            // later does not move a pending switch.
            CallLater(delay, () => Anim.Play(name, loop));
        }
        else
        {
            Anim.Play(name, loop);
        }
    }
}

/// <summary>Switches a rig's clips at once, in turn, or after a countdown.</summary>
public sealed class AnimSpineControl : Component
{
    public Rig? anim;
    public bool isLoop;

    /// <summary>What is left of the countdown of <see cref="SerialAnimation"/>.</summary>
    public float time;

    Rig Rig => anim ??= Node.Get<Rig>();

    public void SetLoop(bool loop) => isLoop = loop;

    public void ChangeAnim(string name) => Rig.Play(name, isLoop);

    public void AddAnim(string name) => Rig.Queue(name, isLoop);

    /// <summary>
    /// Call this before SerialAnimation, which has no duration of its own. During a countdown it
    /// resets what is left.
    /// </summary>
    public void ChangeTimeCount(float seconds) => time = seconds;

    public void SerialAnimation(string name) => Run(ChangeAfterCountdown(name));

    public void FixTimeScale(float scale) => Rig.TimeScale = scale;

    protected override void OnStart() => Rig.Restart();

    /// <summary>
    /// Stops a countdown but leaves time as it stands, so a later SerialAnimation would go on from
    /// the remainder.
    /// </summary>
    protected override void OnDisable() => StopRoutines();

    IEnumerable<Wait> ChangeAfterCountdown(string name)
    {
        // The field itself is used up. After a countdown of 2 seconds it is at or below zero, so
        // another SerialAnimation without a new ChangeTimeCount switches at once. isLoop is read
        // at the switch, not at the start.
        for (; time > 0; time -= Time.Delta)
        {
            yield return Wait.Frame;
        }

        ChangeAnim(name);
    }
}
