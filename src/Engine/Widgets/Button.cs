namespace Flagfall.Engine;

/// <summary>Makes its node's rectangle something to tap. How it looks is up to the nodes below it.</summary>
public class Button : Component, IPointerTarget
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether a tap that reached it would be answered. One that was last drawn as off is not, whatever it has become since.</summary>
    public bool CanBeUsed => Interactable && !LooksOff && IsRunning && Group.AllowsUse(Node);

    /// <summary>Whether it was last drawn as a control that is off, as a grey one is.</summary>
    public virtual bool LooksOff => false;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Until this moment of unscaled time a press on it is not a tap: it has just come under a busy pointer.</summary>
    internal float GuardedUntil { get; set; }

    /// <summary>
    /// Whether it moved on the screen or grew fainter or plainer between the pointer's last two looks, as a control does
    /// that slides or fades into place, or out of it.
    /// </summary>
    internal bool Arriving { get; set; }

    /// <summary>When, in unscaled time, the pointer last saw it appear or still on its way into place.</summary>
    internal float ArrivedAt { get; set; }

    internal Vector2 LastSeenAt { get; set; }

    internal float LastSeenOpacity { get; set; }

    internal int LastLook { get; set; } = -1;

    public bool BlocksPointer => true;

    /// <summary>Does what a tap would.</summary>
    public void Click() => Clicked?.Invoke();
}
