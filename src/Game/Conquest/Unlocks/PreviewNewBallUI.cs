/*
 * Setup fills and shows the panel for one row of the unit table. The other methods are cues for
 * the time after it: sounds, a win pose, and a countdown that ends in Close. They rely on the
 * figure and the flag that Setup leaves behind, so it has to run first.
 */
namespace Flagfall.Game;

/// <summary>Reveals a unit that the player has just got. Its animation calls the sounds and the countdown, which closes it.</summary>
public sealed class PreviewNewBallUI : Panel
{
    const float CountTime = 1;

    public Rig unitSkeleton;
    public Label unitName;
    public UnitDescriptions descriptions;
    public Label couting;
    public bool haveDes3;

    public static PreviewNewBallUI Instance => Instances.Get<PreviewNewBallUI>();

    public override void PostInit() => Instances.Set(this);

    /// <summary>
    /// The id is used as an index into the table, so one out of range throws before the panel
    /// shows.
    /// </summary>
    public void Setup(int id)
    {
        var unit = ResourceManager.Instance.unitStats.stats[id];
        Show();
        unitSkeleton.ShowUnit(unit.assets);
        unitSkeleton.Play("idle", loop: true);
        unitName.Key = unit.NameKey;
        descriptions.Show(unit);
        // With two descriptions this is false and SoundDes3 stays silent; with three it plays.
        haveDes3 = unit.description.Length > 2;
        couting.Text = "";
        SoundController.instance.PlaySoundEffect2(SFX_2.UnlockUnit);
        FireBaseManager.Instance.LogEvent($"Unlock_Unit_{id:00}");
    }

    public void SoundDes1() => SoundController.instance.PlaySoundEffect(SFX_2.SoundDes1);

    public void SoundDes2() => SoundController.instance.PlaySoundEffect(SFX_2.SoundDes2);

    public void SoundDes3()
    {
        if (haveDes3)
        {
            SoundController.instance.PlaySoundEffect(SFX_2.SoundDes3);
        }
    }

    public void SetWinAnim() => unitSkeleton.Perform("win");

    public void StartCount()
    {
        couting.Text = "Continue in 0";
        Timer.DelayAndDoTask(this, CountTime, Close);
    }
}
