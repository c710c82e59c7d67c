/*
 * Offers one unit and holds the battle still while the offer is open. Setup fills the dialog and,
 * if a battle is showing, sets holdsBattle; OnLateUpdate then keeps time stopped until
 * ResumeBattle clears it. Paying or watching an ad leads to Unlock, which grants the unit and
 * either moves on to the preview or lets the battle run on during a short celebration. LaterBtn
 * closes the dialog without granting anything. canClick guards the ways to unlock.
 */
namespace Flagfall.Game;

/// <summary>The offer to unlock one unit, made after a level-up or from its spawn button in the middle of a battle.</summary>
public sealed class UnlockUnitPanel : UnitOfferPanel
{
    const float LaterButtonDelay = 2, CelebrationTime = 2;

    public Node laterBtn;
    public Label tittle;

    /// <summary>The spawn button that opened the offer, if one did.</summary>
    public SpawnUnitButton? saveBtn;

    bool holdsBattle;

    public static UnlockUnitPanel Instance => Instances.Get<UnlockUnitPanel>();

    static bool InBattle => GameUI.Instance.Node.ActiveInHierarchy;

    public override void PostInit() => Instances.Set(this);

    public void Setup(int id, SpawnUnitButton? button = null)
    {
        // Nothing opens in battle level 1 or for a unit already above level 0, so a caller cannot
        // count on the dialog being shown.
        if (GameManager.BattleLevel == 1 || PrefInfo.GetUnitLevel(id) > 0)
        {
            return;
        }

        (statsData, saveBtn, canClick) = (UpgradeManager.Instance.unitStats.stats[id], button, true);
        holdsBattle = InBattle;
        PrefInfo.SetUnitLevel(id, 0);
        PrefInfo.SetNewItemPopup(id);
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
        Show();

        offer.Show(statsData);
        tittle.Text = $"{Localization.Get(statsData.NameKey)} {Localization.Get("/NewUnit/Ready")}";
        laterBtn.Active = false;
        // A countdown left from an earlier offer could show the button too early, or show it for
        // the free unit, which gets none.
        StopRoutines();
        if (id != UnitOffer.FreeUnit)
        {
            Run(ShowLaterButton());
        }
    }

    public void UnlockAds()
    {
        var unit = statsData;
        if (canClick)
        {
            canClick = false;
            GameManager.Instance.ShowRewardAds(() => Unlock(unit));
        }
    }

    public void LaterBtn()
    {
        Dismiss();
        ResumeBattle();
    }

    protected override void Unlock(UnitStatsData unit)
    {
        canClick = false;
        unit.Grant();
        SoundController.instance.PlaySoundEffect(SFX_2.UnlockUnit);
        offer.skeletonGraphic.Play("win", loop: true);
        if (!InBattle)
        {
            PreviewNewBallUI.Instance.Setup(unit.id);
            Hide();
            return;
        }

        ResumeBattle();
        if (saveBtn is not null)
        {
            GameUI.Instance.ReapplyUI(saveBtn);
        }

        Timer.DelayAndDoTask(this, CelebrationTime, () =>
        {
            Dismiss();
            GameController.Instance.canTap = true;
        });
    }

    // An ad sets the game going again when it closes, even one that was skipped.
    protected override void OnLateUpdate()
    {
        if (holdsBattle)
        {
            Time.Scale = 0;
        }
    }

    void ResumeBattle()
    {
        // Cleared first, since OnLateUpdate would otherwise set the time scale back to 0 after
        // ContinueGame.
        holdsBattle = false;
        if (InBattle)
        {
            GameManager.Instance.InvokeAllUnitContinue();
            GameUI.Instance.ContinueGame();
        }
    }

    IEnumerable<Wait> ShowLaterButton()
    {
        // Real seconds, because a held battle has a time scale of 0.
        yield return Wait.RealSeconds(LaterButtonDelay);
        laterBtn.Active = true;
    }

    void Dismiss()
    {
        canClick = false;
        Hide();
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }
}
