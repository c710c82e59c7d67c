/*
 * Each call of Deliver turns the pointer's state into press, drag, click, release and over calls,
 * remembering between calls the collider on which a press began.
 */
namespace Flagfall.Engine;

/// <summary>Gives the primary pointer to the nearest collider under it that listens, unless the interface is in the way.</summary>
sealed class ColliderPointer
{
    Collider? pressed;

    public void Deliver(ColliderSet colliders)
    {
        // The pick walks HearingPointer as it stands, so newly gained listeners must be listed
        // first.
        colliders.Refile();
        var under = colliders.HearingPointer.Count == 0 || Pointer.IsOverInterface
            ? null
            : Physics.Pick(Camera.Main.ScreenToWorld(Input.Position), LayerMask.All, colliders.HearingPointer);

        if (Input.Pressed)
        {
            // Becomes null when the press lands on nothing, so its drag and release reach nobody.
            pressed = under;
            under?.Tell<IColliderPress>(static (listener, _) => listener.OnPress(), under);
        }
        else if (Input.Held)
        {
            pressed?.Tell<IColliderDrag>(static (listener, _) => listener.OnDrag(), pressed);
        }
        else if (pressed is { } released)
        {
            // Otherwise every later frame with the pointer up would release again.
            pressed = null;
            if (released == under)
            {
                released.Tell<IColliderClick>(static (listener, _) => listener.OnClick(), released);
            }

            released.Tell<IColliderRelease>(static (listener, _) => listener.OnRelease(), released);
        }

        under?.Tell<IColliderOver>(static (listener, _) => listener.OnOver(), under);
    }
}
