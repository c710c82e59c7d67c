namespace Flagfall.Game;

/// <summary>A pooled ball on the world map. While it defends a target, pressing it holds that land.</summary>
public sealed class Balls : Component, IColliderPress
{
    public const int NoLand = -1;

    /// <summary>
    /// How much more the target that the attack button would fight for is to be seen than the others: more than all the
    /// others of a crowded frontier, though not at the cost of cutting something else.
    /// </summary>
    const float NextFight = 9;

    public int id = NoLand;
    public Rig rig;
    public RigData friendlyLook;
    public RigData hostileLook;

    /// <summary>Readies the ball for a new use, with nothing left over from the last.</summary>
    public void Dress(int land, bool hostile)
    {
        Defend(NoLand);
        Node.CancelTweens();
        (Node.Rotation, Node.FacesLeft) = (0, false);
        rig.Data = hostile ? hostileLook : friendlyLook;
        rig.Wear(land);
        rig.Play("idle", loop: true);
        rig.Advance(Rng.Value * rig.Current().Length);
    }

    /// <summary>Makes it the target on a land, which the player is meant to find on the screen, or with no land no target.</summary>
    public void Defend(int land)
    {
        id = land;
        OnLateUpdate();
    }

    // The land that the attack button fights for changes as targets are shown and held.
    protected override void OnLateUpdate()
    {
        if (Node.Find<ClearOfOverlays>() is { } keeper)
        {
            var map = WorldMapHandler.Instance;
            keeper.Sought = id == NoLand ? 0 : (map.onHolingComponent ?? map.dataCouldPlay)?.id == id ? NextFight : 1;
        }
    }

    public void OnPress()
    {
        if (id != NoLand && !UIHelper.IsPointerOverUIElement())
        {
            WorldMapHandler.Instance.HoldingEnemy(id - 1);
            SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick);
        }
    }
}
