namespace Flagfall.Game;

/// <summary>
/// Marks a place that rewards fly to and that is not always on show, as a counter is while its screen is away or under
/// a cover. What flies there waits for it, and follows it as it moves, so that nothing lands where there is nothing to see.
/// A place without a mark is always on show.
/// </summary>
public abstract class RewardTarget : Component
{
    (int Frame, bool OnShow) looked = (-1, false);

    /// <summary>Whether the place is on show, so that what flies to it may set off or land. Everything in flight asks in every frame, so it is looked at once a frame.</summary>
    public bool Receives
    {
        get
        {
            if (looked.Frame != Time.Frame)
            {
                looked = (Time.Frame, IsOnShow());
            }

            return looked.OnShow;
        }
    }

    /// <inheritdoc cref="Receives"/>
    public static bool Takes(Node target) => target.Find<RewardTarget>()?.Receives != false;

    /// <summary>Tells the place that something has landed on it.</summary>
    public static void Land(Node target) => target.Find<RewardTarget>()?.Landed();

    protected abstract bool IsOnShow();

    protected virtual void Landed() { }
}
