namespace Flagfall.Game;

/// <summary>The SOS marker on an invaded land: it counts down to the land's loss, or to the troops' return with a reward.</summary>
public sealed class InvadingOnMap : Component
{
    const float ShownScale = 0.6f;
    const float PopTime = 0.25f;
    const float SosDelay = 0.5f;
    const float FreshSeconds = 3;
    const int TroopsSeconds = 5;
    const float CheerDelay = 3;
    const int FlyingRewards = 5;
    const float ExpDelay = 1;
    const string HandShownKey = "TutHandInInvading";

    public Rig skeletonAnimation;
    public Label countdownText;

    /// <summary>The hand that points at the first reward.</summary>
    public Node forTut;

    public Canvas cv;
    OccupiedArea occupiedArea;
    Routine? troops;
    bool reward;
    int shownSeconds;

    static AutoInvadingSystem Invasions => AutoInvadingSystem.Instance;

    bool CanTouch => troops is not { IsRunning: true } && !reward;

    public void Setup(OccupiedArea area)
    {
        (occupiedArea, reward, shownSeconds) = (area, false, -1);
        bool reclaiming = area.stats == OccupiedStat.Reclaiming;
        WorldMapHandler.Instance.getLandSprite(area.landID).Color = WorldMapHandler.Instance.HomeColor;
        Node.Active = true;
        skeletonAnimation.Skin = Helper.GetSkin(PrefInfo.GetFirstCountry()).ToString();
        skeletonAnimation.Play(reclaiming ? "win" : "SOS", loop: true);
        countdownText.Node.Active = !reclaiming;
        forTut.Active = false;
        Timer.DelayAndDoTask(this, SosDelay, PlaySound);
        Node.CancelTweens();
        Node.Scaled(0).ScaleTo(ShownScale, PopTime, Ease.OutBack).Unscaled();
        Run(TutTrigger());
    }

    /// <summary>Only a fresh invasion cries out, and never two at once.</summary>
    public void PlaySound()
    {
        if (!Invasions.isPlayingSos && (Clock.Now - occupiedArea.timeRegistered).TotalSeconds < FreshSeconds)
        {
            SoundController.instance.PlaySoundEffect2(SFX_2.SOS, 1);
            Invasions.DelayPlayingSos();
        }
    }

    public void OnTap()
    {
        if (!CanTouch || InvadedReportUI.Instance.Node.Active || GiftPopupUI.Instance.Node.Active)
        {
            return;
        }

        SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
        if (occupiedArea.stats == OccupiedStat.Reclaiming)
        {
            GetReward();
            return;
        }

        InvadedReportUI.Instance.Setup(occupiedArea, this);
        TutorialController.Instance.InvadedTut2();
    }

    public void OnSendTroops()
    {
        Invasions.ChangeStats(occupiedArea.landID, OccupiedStat.Reclaiming);
        Invasions.AllowToCount(false);
        ChoosingComponentUI.Instance.OnWaitSendTroop();
        skeletonAnimation.Play("fly");
        skeletonAnimation.Queue("jump", loop: true);
        skeletonAnimation.Queue("win", loop: true, delay: CheerDelay);
        PrefInfo.AddHavingCountry(occupiedArea.landID);
        PrefInfo.EditInvadingCountry(occupiedArea);
        troops = Run(CountDownTroops());
    }

    public void GetReward()
    {
        reward = true;
        forTut.Active = false;
        WorldMapHandler.Instance.AddHavingCountry(occupiedArea.landID);
        Invasions.RemoveInvading(occupiedArea.landID);
        AutoInvadingSystem.PayForRescue();
        Prefs.SetFlag(HandShownKey);
        PrefInfo.AddHavingCountry(occupiedArea.landID);
        SoundController.instance.PlaySoundEffect(SFX_2.CoinFlying);
        Run(ShowReward());
    }

    public void OnExpire()
    {
        var lost = occupiedArea;
        Invasions.RemoveInvading(lost.landID);
        WorldMapHandler.Instance.ShowTargetForLand(lost.landID);
        FireBaseManager.Instance.LogEvent("Territory_Occupied");
        InvadedReportUI.Instance.Setup(lost);
        Invasions.LoseCountry(lost.landID);
        Invasions.ShowVisual();
    }

    protected override void OnUpdate()
    {
        // A land is not taken away from under a player who is already answering for it.
        if (occupiedArea.stats == OccupiedStat.Reclaiming || TutorialController.Instance.isPlayInvadedTut || Invasions.isOnRevenge)
        {
            return;
        }

        var remaining = TimeSpan.FromMinutes(Invasions.expireReclaimTime) - (Clock.Now - occupiedArea.timeRegistered);
        int seconds = (int)Math.Max(0, remaining.TotalSeconds);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdownText.Text = TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss");
        }

        if (remaining < TimeSpan.Zero && !InvadedReportUI.Instance.Node.Active)
        {
            OnExpire();
        }
    }

    // A redraw of the map takes the marker away, and must not leave the music paused.
    protected override void OnDisable()
    {
        if (troops is not null && ChoosingComponentUI.Instance.Node.ActiveInHierarchy)
        {
            InvadedReportUI.ReturnToMap();
        }

        troops = null;
    }

    // The lesson waits until the map is free: it would otherwise start under a dialog or in the middle of a conquest.
    IEnumerable<Wait> TutTrigger()
    {
        yield return Wait.Until(() => ChoosingComponentUI.Instance.Node.ActiveInHierarchy && !PanelManager.Instance.IsAnyDialogOpen
            && !WorldMapHandler.Instance.IsPlayingCinematic && !TutorialController.Instance.tutorialOnRun);
        TutorialController.Instance.InvadedTut1(WorldMapHandler.Instance.getLandSprite(occupiedArea.landID), skeletonAnimation, cv);
    }

    IEnumerable<Wait> CountDownTroops()
    {
        for (int left = TroopsSeconds; left > 0; left--)
        {
            countdownText.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        troops = null;
        InvadedReportUI.ReturnToMap();
        SoundController.instance.PlaySoundEffect(SFX_2.QuestComplete);
        countdownText.Node.Active = false;
        forTut.Active = !Prefs.GetFlag(HandShownKey);
    }

    IEnumerable<Wait> ShowReward()
    {
        AttractorEffect.Instance.Setup(FlyingRewards, Canvas.ScreenPosition(Node), target: 0, sprite: 0);
        yield return Wait.Seconds(ExpDelay);
        AttractorEffect.Instance.Setup(FlyingRewards, Canvas.ScreenPosition(Node), target: 1, sprite: 1);
        yield return Wait.For(Node.ScaleTo(0, PopTime, Ease.InBack));
        Invasions.ShowVisual();
        WorldMapHandler.Instance.UpdateMap();
    }
}
