/*
 * Remembers the land that WorldMapHandler held when TagData was called, and Revenge puts it back
 * there before it starts the attack. TagData therefore has to run before Setup, which shows
 * nothing while no land is remembered.
 */
namespace Flagfall.Game;

/// <summary>After the lesson on upgrades, invites the player back to the land where the battle was lost. It shows only once.</summary>
public sealed class TutUpgradeRevenge : Panel
{
    const string ShownKey = "TutUpgradeRevenge";

    public Rig enemy;
    public Rig me;
    public CountryData? holdingCountryData;

    public static TutUpgradeRevenge Instance => Instances.Get<TutUpgradeRevenge>();

    public override void PostInit() => Instances.Set(this);

    public void TagData() => holdingCountryData = WorldMapHandler.Instance.onHolingComponent;

    public void Setup()
    {
        // Without a land this returns before the key is written, so the single showing is not used
        // up and a later call can still open the panel.
        if (holdingCountryData is null || Prefs.GetInt(ShownKey) == 1)
        {
            return;
        }

        Prefs.SetInt(ShownKey, 1);
        Show();
        enemy.Wear(holdingCountryData.id);
        me.WearHome();
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public void Revenge()
    {
        Close();
        WorldMapHandler.Instance.onHolingComponent = holdingCountryData;
        ChoosingComponentUI.Instance.Attack();
        UpgradeUI.Instance.Deactive();
    }

    public override void Close()
    {
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
        base.Close();
    }
}
