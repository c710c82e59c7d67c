/*
 * Sweeps a trigger collider from the player's tower to a given X, hiding each enemy unit it
 * touches and showing them again where the carry clip ends. Setup starts the move and queues three
 * clips; after that the clip-completed event drives the rest. The end of the carry clip empties
 * the list of carried units onto the field, and the end of the last clip calls Stop, which
 * switches the node and its particle off.
 */
namespace Flagfall.Game;

/// <summary>Sweeps across the field, picks up the enemies that it meets and drops them near their own tower.</summary>
public sealed class Tornado : Component, ITriggerEnter
{
    public const string StartClip = "start", CarryClip = "Tornado", EndClip = "end";

    const float CrossingTime = 3.6f;
    const float ShakeTime = 3, ShakeStrength = 0.5f;
    const float DropSpread = 1;

    /// <summary>The units that it carries.</summary>
    public readonly List<CommonUnit> transforms = [];

    public Rig skeletonAnimation;
    public Collider col2d;

    /// <summary>Sets off from the player's tower towards a place along the field.</summary>
    public void Setup(float x)
    {
        var battle = GameManager.Instance;
        battle.playingCamController.Shake(ShakeTime, ShakeStrength);
        transforms.Clear();
        // Only X is reset, so the height stays as it was placed.
        Node.Position = Node.Position with { X = battle.playerController.tower.Node.Position.X };
        Node.Active = col2d.Enabled = true;
        Node.MoveXTo(x, CrossingTime);
        skeletonAnimation.Play(StartClip);
        skeletonAnimation.Queue(CarryClip);
        skeletonAnimation.Queue(EndClip);
    }

    public void Stop()
    {
        Node.CancelTweens();
        Node.Active = BoosterManager.Instance.boosterParticle[BoosterManager.TornadoId].Node.Active = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.IsEnemys() && other.Node.Find<CommonUnit>() is { } unit)
        {
            transforms.Add(unit);
            unit.HideUnit();
        }
    }

    protected override void OnCreate() => skeletonAnimation.Completed += OnClipCompleted;

    void OnClipCompleted(string clip)
    {
        if (clip == CarryClip)
        {
            // Off before the units reappear, or the collider could pick them up again.
            col2d.Enabled = false;
            // Each unit gets its own offset: with the node at X 10, they land between 9 and 11.
            transforms.ForEach(unit => unit.ShowUnit(Node.Position.X + Rng.Range(-DropSpread, DropSpread)));
            transforms.Clear();
        }
        else if (clip == EndClip)
        {
            Stop();
        }
    }
}
