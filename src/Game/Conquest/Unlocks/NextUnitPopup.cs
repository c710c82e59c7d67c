/*
 * Fills a panel with the caller's message and a unit's dark shape; from there the player can close
 * it or go straight to the attack of ChoosingComponentUI.
 */
namespace Flagfall.Game;

/// <summary>Teases the next unit with its black shape and the level at which it comes.</summary>
public sealed class NextUnitPopup : Panel
{
    public Label messText;
    public Rig skeletonGraphic;

    public static NextUnitPopup Instance => Instances.Get<NextUnitPopup>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(string message, RigData skeletonData)
    {
        SoundController.instance.PlaySoundEffect2(SFX_2.OpenPopup);
        messText.Text = message;
        skeletonGraphic.ShowUnit(skeletonData, hidden: true);
        Active();
    }

    public void QuickAttack()
    {
        // Runs the override below, so leaving by way of an attack plays the closing sound too.
        Close();
        ChoosingComponentUI.Instance.Attack();
    }

    public override void Close()
    {
        base.Close();
        SoundController.instance.PlaySoundEffect2(SFX_2.ClosePopUp);
    }
}
