namespace Flagfall.Game;

/// <summary>A pooled ball on the world map. While it defends a target, pressing it holds that land.</summary>
public sealed class Balls : Component, IColliderPress
{
    public const int NoLand = -1;

    public int id = NoLand;
    public Rig rig;
    public RigData friendlyLook;
    public RigData hostileLook;

    /// <summary>Readies the ball for a new use, with nothing left over from the last.</summary>
    public void Dress(int land, bool hostile)
    {
        id = NoLand;
        Node.CancelTweens();
        (Node.Rotation, Node.FacesLeft) = (0, false);
        rig.Data = hostile ? hostileLook : friendlyLook;
        rig.Wear(land);
        rig.Play("idle", loop: true);
        rig.Advance(Rng.Value * rig.Current().Length);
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
