namespace Flagfall.Engine;

/// <summary>A component whose node's rectangle can stop the pointer.</summary>
public interface IPointerTarget
{
    bool BlocksPointer { get; }
}

/// <summary>Fades, disables or lets the pointer through everything at and below its node.</summary>
public sealed class Group : Component
{
    public float Alpha
    {
        get => Node.Opacity;
        set => Node.Opacity = value;
    }

    bool shownAtTap;
    float shownAt;
    float hammeredAt = float.NegativeInfinity;

    /// <summary>While it is off, controls still stop the pointer but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>
    /// Shown by itself rather than at a tap, as a popup is, its controls answer only once the pointer has come to rest: a
    /// player busy with what lay there before must not buy, claim or close what has just opened. A tap that is one blow of
    /// a hammering finger counts as none: what it opened waits for the rest as well. So does a tap that the finger follows
    /// with another blow before the guard time is out, since that was the first blow of a hammering, and so does one that
    /// has refused a blow of the hammering, however slow.
    /// </summary>
    public bool WaitsForRest { get; set; }

    /// <summary>Whether it no longer waits for the pointer to rest.</summary>
    public bool IsSettled => !WaitsForRest
        || ((hammeredAt < shownAt || Pointer.RestedAt > hammeredAt) && ((shownAtTap && !Pointer.HammeredSoonAfter(shownAt)) || Pointer.RestedAt > shownAt));

    // A hammer blow that a control or a popup's paper refused, there or above: the popups it lies in wait for the finger
    // to rest.
    internal static void Hammered(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<Group>() is { WaitsForRest: true } group)
            {
                group.hammeredAt = Time.Unscaled;
            }
        }
    }

    internal static bool AllowsUse(Node? node) => node is null || (node.Find<Group>()?.Interactable != false && AllowsUse(node.Parent));

    internal static bool Settled(Node? node) => node is null || (node.Find<Group>()?.IsSettled != false && Settled(node.Parent));

    protected override void OnEnable() => (shownAtTap, shownAt) = (Pointer.IsAnswering && !Pointer.IsHammerBlow, Time.Unscaled);

    internal static bool Blocks(Node? node) => node is null || (node.Find<Group>()?.BlocksPointer != false && Blocks(node.Parent));
}

/// <summary>
/// Hands the primary pointer to the interface, to the button or scroll view at or above whatever is on top, or else lets
/// the world have it.
/// </summary>
/// <remarks>
/// A tap is a press and a release on a control that was ready before the press began, so a press made while a dialog
/// pops in, or on what was there before, never taps what arrives. A control that is still sliding into place is not
/// ready either. A control that comes under a resting pointer, or where the pointer has just pressed, also ignores it
/// for a moment, and for as long as the finger goes on hammering it: a player who hammers a button or clicks twice as the
/// screen changes does not tap what the next screen puts in its place. A finger that hammers does not land twice on the
/// same spot, so while it hammers, a control that has just appeared or come into place anywhere ignores it as well, for
/// a moment after it arrived and for as long as its blows go on landing on it; a dialog that opened at a tap which the
/// finger follows at a hammer's pace waits, as one that opened by itself, until the finger rests; and a control that was
/// already standing still answers a tap that moves to it at once. The world is held to the same rule: where the
/// interface has just gone from under a resting or busy pointer, or a collider has just been switched on under a resting
/// one, the world hears no press for a moment.
/// </remarks>
public sealed class Pointer
{
    const float DragThreshold = 14;
    const int FramesBetweenLooks = 6;

    /// <summary>How long a control that has come under the pointer ignores it.</summary>
    const float GuardTime = 0.6f;

    /// <summary>
    /// How long a control that has appeared or come into place ignores a hammering finger wherever it lands. A blow that
    /// follows the one before it within <see cref="GuardTime"/> is ignored too by what arrived between the two: it is the
    /// rhythm of a hammer, not a tap aimed at what has just come.
    /// </summary>
    const float ArrivalGuard = 0.4f;

    const int MaxPausesKept = 64;

    /// <summary>
    /// How long a place where the pointer pressed is watched: what comes there within this time of the press ignores the
    /// pointer until this time after it, and at least for <see cref="GuardTime"/>. Presses this close are hammering.
    /// </summary>
    const float HammerGap = 1;

    /// <summary>How long the pointer must lie still, after its last press, for a popup that opened by itself to answer it.</summary>
    const float RestTime = 0.2f;

    /// <summary>How near to a place where the world has just changed under the pointer a press is taken for one made there.</summary>
    const float WorldGuardReach = 40;

    /// <summary>What stands at a place of the world when the interface covers it, and when no collider does.</summary>
    static readonly object Covered = new(), Bare = new();

    static readonly PerRun<Pointer> State = new(() => new());

    readonly DrawOrder order = new(pointerTargetsOnly: true);
    readonly List<RecentPress> recent = [];
    readonly List<Button> buttons = [];
    readonly List<(float From, float To)> pauses = [];
    readonly List<(Vector2 At, float Until)> worldGuards = [];
    Vector2 lookedAt;
    Vector2 pressedAt;
    Node? under;
    Button? hovered;
    Button? seenHere;
    Button? pressed;
    ScrollView? scrolled;
    WorldView seenWorld;
    bool dragging;
    bool worldRefused;
    bool pressHammered;
    int looks;
    float stirredAt;
    float restedAt = float.NegativeInfinity;
    float hammerSince = float.NegativeInfinity;
    float lastBlow = float.NegativeInfinity;

    /// <summary>
    /// Whether the world should leave the primary pointer alone: the interface lies under it, or it is making a press that
    /// began where the world had only just changed.
    /// </summary>
    public static bool IsOverInterface =>
        State.Value.under is not null || (State.Value.worldRefused && Input.Feed.Primary is not null);

    /// <summary>The topmost node that stops the pointer at a point of the design screen.</summary>
    public static Node? HitTest(Vector2 point) => TopAt(State.Value.order.Collect(), point);

    public static bool Stops(in DrawItem item, Vector2 point) =>
        item.Component is IPointerTarget { BlocksPointer: true }
        && item.Clip.Contains(point)
        && Matrix3x2.Invert(item.ToScreen, out var toLocal)
        && item.Component.Node.Rect.Contains(Vector2.Transform(point, toLocal))
        && Group.Blocks(item.Component.Node);

    /// <summary>Whether the player is tapping or holding the pointer down, so that what would pop up by itself had better wait.</summary>
    public static bool IsBusy => Input.Held || State.Value.IsHammering();

    /// <summary>
    /// When, in unscaled time, the pointer last lay still, neither held nor moved for a moment nor pressed for a while: from
    /// then on the player is no longer busy with whatever was on screen before something opened by itself.
    /// </summary>
    public static float RestedAt => State.Value.restedAt;

    /// <summary>Whether the player is pressing or releasing in this frame, so that what opens now opens at a tap.</summary>
    public static bool IsAnswering => Input.Pressed || Input.Released;

    /// <summary>Whether the latest press came while the finger was already hammering, so that it answered nothing in particular.</summary>
    public static bool IsHammerBlow => State.Value.pressHammered;

    /// <summary>
    /// Whether the finger is hammering and, in this hammering, pressed again within the guard time after a moment of
    /// unscaled time, as it does that goes on tapping where something has just opened at its tap. A press made now, within
    /// that time, would be such a blow.
    /// </summary>
    public static bool HammeredSoonAfter(float moment)
    {
        var state = State.Value;
        float now = Time.Unscaled;
        if (!state.IsHammering())
        {
            return false;
        }

        if (now > moment && now - moment <= GuardTime)
        {
            return true;
        }

        if (moment >= state.lastBlow)
        {
            return false;
        }

        if (moment < state.hammerSince)
        {
            return state.hammerSince - moment <= GuardTime;
        }

        foreach (var (from, to) in state.pauses)
        {
            if (from <= moment && to > moment + GuardTime)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a press at a point of the design screen, made now, would begin a tap on the button there, or reach the world.</summary>
    public static bool Answers(Vector2 point)
    {
        var state = State.Value;
        var items = state.order.Collect();
        return TopAt(items, point) is { } node
            ? UsableButton(node) is not { } button
                || (!button.Arriving && !state.HasChanged(button, items) && Group.Settled(button.Node) && state.Takes(button, point))
            : !state.WorldGuarded(point);
    }

    internal static void Dispatch() => State.Value.Advance();

    static Node? TopAt(ReadOnlySpan<DrawItem> items, Vector2 point)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (Stops(items[i], point))
            {
                return items[i].Component.Node;
            }
        }

        return null;
    }

    static Button? UsableButton(Node? node) => node?.FindInParents<Button>() is { CanBeUsed: true } button ? button : null;

    static void Guard(Button button, float until) => button.GuardedUntil = MathF.Max(button.GuardedUntil, until);

    /// <summary>The button at a node whose screen has arrived and that lies in its place, whether or not it answers taps just now.</summary>
    static Button? StandingButton(Node? node) =>
        node?.FindInParents<Button>() is { IsRunning: true, Arriving: false } button && Group.AllowsUse(button.Node) ? button : null;

    void Advance()
    {
        if (Rests())
        {
            restedAt = Time.Unscaled;
        }

        Look();
        if (Input.Pressed)
        {
            float previous = LastPress();
            pressHammered = IsHammering();
            if (pressHammered)
            {
                ShutNewcomers(previous);
            }

            KeepBlow();

            var target = hovered is { Arriving: false } && hovered.GuardedUntil <= Time.Unscaled && Group.Settled(hovered.Node) ? hovered : null;
            worldRefused = under is null && WorldGuarded(Input.Position);
            if (pressHammered)
            {
                KeepGuarding(target is null ? hovered : null);
                // A blow on a dialog's paper is refused as surely as one on a button that is not ready.
                if (target is null && (hovered?.Node ?? under) is { } struck)
                {
                    Group.Hammered(struck);
                }
            }

            recent.Add(new(Input.Position, Time.Unscaled, StandingButton(under), WorldAt(Input.Position, under)));
            (pressed, pressedAt, dragging) = (target, Input.Position, false);
            scrolled = ScrollViewUnder();
            scrolled?.Halt();
        }
        else if (scrolled is { IsRunning: true })
        {
            Drag(scrolled);
        }

        pressed?.IsPressed = Input.Held && pressed == hovered;
        if (Input.Released)
        {
            var clicked = pressed == hovered ? pressed : null;
            (pressed, scrolled) = (null, null);
            if (clicked is not null)
            {
                Log.Guard(clicked.Click);
            }
        }

        if (under is null)
        {
            Input.Feed.PinchWithWheel();
        }
        else if (Input.Feed.Wheel != 0)
        {
            ScrollViewUnder()?.TurnWheel(Input.Feed.Wheel);
        }
    }

    // Walking the tree is the dearest part of a frame without drawing, so a resting pointer looks only now and then, but
    // every frame for a moment after a press, to catch what comes in its place.
    void Look()
    {
        bool stirred = Input.Position != lookedAt || Input.Pressed || Input.Released || Input.Feed.Wheel != 0 || recent.Count > 0;
        if (!stirred && (Time.Frame % FramesBetweenLooks != 0 || !Screen.Rect.Contains(lookedAt)))
        {
            return;
        }

        bool resting = Input.Position == lookedAt;
        float now = Time.Unscaled;
        var items = order.Collect();
        FollowButtons(items);
        if (!resting || Input.Pressed || Input.Released || Input.Feed.Wheel != 0)
        {
            stirredAt = now;
        }

        lookedAt = Input.Position;
        under = Screen.Rect.Contains(lookedAt) ? TopAt(items, lookedAt) : null;
        hovered?.IsHovered = false;
        hovered = UsableButton(under);
        hovered?.IsHovered = true;
        seenHere = resting ? Notice(StandingButton(under), seenHere, now + GuardTime) : StandingButton(under);
        var world = resting ? WorldAt(lookedAt, under) : default;
        seenWorld = resting ? NoticeWorld(lookedAt, world, seenWorld, now + GuardTime, newColliders: !PressedNear(lookedAt)) : world;

        recent.RemoveAll(press => now - press.When > HammerGap);
        for (int i = worldGuards.Count - 1; i >= 0; i--)
        {
            if (worldGuards[i].Until <= now)
            {
                worldGuards.RemoveAt(i);
            }
        }

        for (int i = 0; i < recent.Count; i++)
        {
            var (at, when, seen, seenThere) = recent[i];
            var top = TopAt(items, at);
            float until = MathF.Max(now + GuardTime, when + HammerGap);
            recent[i] = recent[i] with
            {
                Seen = Notice(StandingButton(top), seen, until),
                World = NoticeWorld(at, WorldAt(at, top), seenThere, until, newColliders: false),
            };
        }
    }

    // Whether a control has moved or faded since the last look, so that the look a press brings would find it arriving.
    bool HasChanged(Button button, ReadOnlySpan<DrawItem> items)
    {
        foreach (var item in items)
        {
            if (item.Component == button)
            {
                return button.LastLook == looks && Changed(button, PlaceOf(item), item.Opacity);
            }
        }

        return false;
    }

    // Where a control stands: on the screen for the interface, in the world for what the world carries, which moves with
    // the camera as the player pans or the view glides and is no less ready for it.
    static Vector2 PlaceOf(in DrawItem item)
    {
        var node = item.Component.Node;
        return Vector2.Transform(node.Rect.Center, item.OnScreen ? item.ToScreen : node.LocalToWorld * Matrix3x2.CreateScale(Picture.PixelsPerUnit));
    }

    static bool Changed(Button button, Vector2 at, float opacity) =>
        Vector2.DistanceSquared(at, button.LastSeenAt) > 0.25f || MathF.Abs(opacity - button.LastSeenOpacity) > 0.01f;

    // A control that has moved or faded since the last look is still on its way into place, as a bar that slides in is or
    // a close button that fades in after its offer, or on its way out with the dialog that closes.
    void FollowButtons(ReadOnlySpan<DrawItem> items)
    {
        looks++;
        buttons.Clear();
        foreach (var item in items)
        {
            if (item.Component is Button button)
            {
                var at = PlaceOf(item);
                bool seenBefore = button.LastLook == looks - 1;
                button.Arriving = seenBefore && Changed(button, at, item.Opacity);
                if (!seenBefore || button.Arriving)
                {
                    button.ArrivedAt = Time.Unscaled;
                }

                (button.LastSeenAt, button.LastSeenOpacity, button.LastLook) = (at, item.Opacity, looks);
                buttons.Add(button);
            }
        }
    }

    // When the hammering that goes on began, and the pauses in it that were longer than the guard time: between blows
    // this close, whatever opened found a blow soon after it. A slow hammer that pauses at every blow for minutes forgets
    // its first pauses, so that what opened then waits for the rest.
    void KeepBlow()
    {
        float now = Time.Unscaled;
        if (!pressHammered)
        {
            (hammerSince, lastBlow) = (now, now);
            pauses.Clear();
            return;
        }

        if (now - lastBlow > GuardTime)
        {
            if (pauses.Count == MaxPausesKept)
            {
                pauses.RemoveAt(0);
            }

            pauses.Add((lastBlow, now));
        }

        lastBlow = now;
    }

    float LastPress() => recent.Count > 0 ? recent[^1].When : float.NegativeInfinity;

    // Whether a control has only just appeared or come into place for a blow of a hammering finger, whose blow before
    // came at a moment of unscaled time. One that the last look did not see is arriving now.
    bool IsNewcomer(Button button, float previousBlow)
    {
        float now = Time.Unscaled, arrived = button.LastLook == looks ? button.ArrivedAt : now;
        return now - arrived < ArrivalGuard || (arrived > previousBlow && now - previousBlow < GuardTime);
    }

    // A hammer blow finds what has just arrived, anywhere, shut for a moment, since the finger that wanders from blow to
    // blow lands beside the places it pressed as readily as on them.
    void ShutNewcomers(float previousBlow)
    {
        foreach (var button in buttons)
        {
            if (IsNewcomer(button, previousBlow))
            {
                Guard(button, Time.Unscaled + GuardTime);
            }
        }
    }

    bool IsHammering() => recent.Exists(press => Time.Unscaled - press.When <= HammerGap);

    // A press refused while the finger hammers is one more blow of the same hammering: what refused it stays shut until
    // the finger has stopped for a moment, however long the hammering goes on.
    void KeepGuarding(Button? refused)
    {
        float until = Time.Unscaled + GuardTime;
        if (refused is not null)
        {
            Guard(refused, until);
        }

        if (worldRefused)
        {
            worldGuards.Add((Input.Position, until));
        }
    }

    bool Rests() => !Input.Held && Input.Position == lookedAt && Time.Unscaled - stirredAt >= RestTime && !IsHammering();

    // What the world has at a place: the collider on top, or bare ground, unless the interface covers it.
    static WorldView WorldAt(Vector2 point, Node? top)
    {
        if (top is not null)
        {
            return new(Covered, Time.Unscaled, null);
        }

        var camera = Instances.Find<Camera>();
        var collider = camera is null ? null : Physics.Pick(camera.ScreenToWorld(point), LayerMask.All);
        return new(collider ?? Bare, Time.Unscaled, collider);
    }

    // The world is new at a place when the interface has just left it, or when a collider has been switched on there, under
    // a pointer that has lain still, since the last look. One that only moved there, such as a target that wanders, is no
    // newcomer, and nor is the one that was there first. Where the player has just pressed, what the world switches on is
    // the answer to that press, such as a piece that lands back where it was picked up or the next phase of what was tapped.
    WorldView NoticeWorld(Vector2 at, WorldView there, WorldView seen, float guardUntil, bool newColliders)
    {
        bool uncovered = seen.Thing == Covered && there.Thing != Covered;
        bool switchedOn = newColliders && seen.Thing is not null && there.Thing is Collider collider && collider != seen.Kept
            && collider.SwitchedOnAt >= seen.When;
        if (uncovered || switchedOn)
        {
            worldGuards.Add((at, guardUntil));
        }

        return there with { Kept = seen.Thing is null || switchedOn ? there.Kept : seen.Kept };
    }

    // Loops rather than predicates, as these run in every frame after a press and a frame allocates nothing it need not.
    bool WorldGuarded(Vector2 point)
    {
        foreach (var (at, until) in worldGuards)
        {
            if (until > Time.Unscaled && Vector2.Distance(at, point) <= WorldGuardReach)
            {
                return true;
            }
        }

        return false;
    }

    bool PressedNear(Vector2 point)
    {
        foreach (var press in recent)
        {
            if (Vector2.Distance(press.At, point) <= WorldGuardReach)
            {
                return true;
            }
        }

        return false;
    }

    // What stands at a place where the pointer is busy, and what stood there before: a button that answers there for the
    // first time is guarded. One that was only resting, such as a spawn button while its unit trains, is no newcomer.
    static Button? Notice(Button? there, Button? seen, float guardUntil)
    {
        if (there is { CanBeUsed: true } && there != seen)
        {
            Guard(there, guardUntil);
        }

        return there ?? seen;
    }

    bool Takes(Button button, Vector2 point)
    {
        if (button.GuardedUntil > Time.Unscaled || (point == lookedAt && seenHere != button)
            || (IsHammering() && IsNewcomer(button, LastPress())))
        {
            return false;
        }

        foreach (var press in recent)
        {
            if (press.Seen != button && Time.Unscaled - press.When <= HammerGap && UsableButton(HitTest(press.At)) == button)
            {
                return false;
            }
        }

        return true;
    }

    void Drag(ScrollView view)
    {
        view = dragging ? view : view.TakerOf(Input.Position - pressedAt);
        if (!dragging && view.Overflows && Vector2.Distance(Input.Position, pressedAt) > DragThreshold)
        {
            (dragging, scrolled) = (true, view);
            pressed?.IsPressed = false;
            pressed = null;
            view.BeginDrag(pressedAt);
        }

        if (dragging)
        {
            view.DragTo(Input.Position, letGo: Input.Released);
        }
    }

    ScrollView? ScrollViewUnder() => Group.AllowsUse(under) && under?.FindInParents<ScrollView>() is { IsRunning: true } view ? view : null;

    /// <summary>Where the pointer went down, when, and the control and the world that were there as it last looked.</summary>
    readonly record struct RecentPress(Vector2 At, float When, Button? Seen, WorldView World);

    /// <summary>What a place of the world showed when it was looked at, and the collider that was first there.</summary>
    readonly record struct WorldView(object? Thing, float When, Collider? Kept);
}
