namespace Flagfall.Game;

/// <summary>The versus screen, which ends by starting the battle for the held land.</summary>
public sealed class PrefightPanel : Panel
{
    public const float Duration = 3;

    public Rig me;
    public Rig emy;
    public Label meName;
    public Label emyName;
    public Animator anim;

    public static PrefightPanel Instance => Instances.Get<PrefightPanel>();

    public override void PostInit() => Instances.Set(this);

    /// <summary>There is no backing out of it, so it stays off the back stack.</summary>
    public override void Show()
    {
        var map = WorldMapHandler.Instance;
        if (map.onHolingComponent is not { } target)
        {
            return;
        }

        Node.Active = true;
        anim.Restart();
        me.WearHome();
        emy.Wear(target.id);
        meName.Key = map.GetCountryData(PrefInfo.GetFirstCountry())?.NameKey;
        emyName.Key = target.PlaceKey;
        MusicController.instance.Stop();
        SoundController.instance.PlaySoundEffect(SFX_2.PreBattle);

        StopRoutines();
        Common.Utilities.DelayAndDoTask(this, Duration, () =>
        {
            anim.Trigger(CloseTrigger);
            GameManager.Instance.SetupLevel();
        });
    }

    public override void Close() => Deactive();
}
