namespace Flagfall.Game;

/// <summary>Raises its event at every press on its node's collider.</summary>
public sealed class TapToAction : Component, IColliderPress
{
    /// <summary>While it is set, presses are ignored.</summary>
    public bool isTap;
    public bool isDeactive;
    public Action? onTap;

    public void Deactive() => isDeactive = true;

    public void OnPress()
    {
        if (!isDeactive && !isTap && PuzzleInput.IsOpen)
        {
            onTap?.Invoke();
        }
    }
}

/// <summary>Raises its event when the player's piece enters its trigger.</summary>
public sealed class TriggerAction : Component, ITriggerEnter
{
    public const string PlayerTag = "Player";

    public Action? action;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == PlayerTag)
        {
            action?.Invoke();
        }
    }
}

/// <summary>Raises its event once, at the start.</summary>
public sealed class StartActionSp : Component
{
    public Action? action;

    protected override void OnStart() => action?.Invoke();
}
