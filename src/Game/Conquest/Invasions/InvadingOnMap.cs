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

    public bool IsUnanswered => occupiedArea.stats == OccupiedStat.Invading;

    public bool IsRewardReady => !IsUnanswered && CanTouch;

    static AutoInvadingSystem Invasions => AutoInvadingSystem.Instance;

    static bool IsMapFree => ChoosingComponentUI.Instance.Node.ActiveInHierarchy
        && !PanelManager.Instance.IsAnyDialogOpen && !WorldMapHandler.Instance.IsPlayingCinematic;

    bool CanTouch => troops is null && !reward;

    public void Setup(OccupiedArea area)
    {
        (occupiedArea, reward, shownSeconds) = (area, false, -1);
        WorldMapHandler.Instance.getLandSprite(area.landID).Color = WorldMapHandler.Instance.HomeColor;
        Node.Active = true;
        skeletonAnimation.WearHome();
        skeletonAnimation.Play(IsUnanswered ? "SOS" : "win", loop: true);
        countdownText.Node.Active = IsUnanswered;
        forTut.Active = false;
        Timer.DelayAndDoTask(this, SosDelay, PlaySound);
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
        if (IsRewardReady)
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

    /// <summary>Shrinks the marker away, and redraws the map without it.</summary>
    public void Disable() => Node.ScaleTo(0, PopTime, Ease.InBack).Then(() =>
    {
        Node.Active = false;

        // A redraw deals the markers out afresh, and another invasion's report is holding on to its own.
        if (!InvadedReportUI.Instance.Node.Active)
        {
            Invasions.ShowVisual();
            WorldMapHandler.Instance.UpdateMap();
        }
    });

    protected override void OnUpdate()
    {
        // A land is not taken away from under a player who is already answering for it.
        if (!IsUnanswered || TutorialController.Instance.isPlayInvadedTut || Invasions.isOnRevenge)
        {
            return;
        }

        var remaining = TimeSpan.FromMinutes(Invasions.expireReclaimTime) - (Clock.Now - occupiedArea.timeRegistered);
        int seconds = (int)Math.Max(0, remaining.TotalSeconds);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdownText.Text = TimeText.Minutes(TimeSpan.FromSeconds(seconds));
        }

        // The report on the loss can start a battle, so it must not open over anything that would then be left standing.
        if (remaining < TimeSpan.Zero && IsMapFree)
        {
            OnExpire();
        }
    }

    // A redraw of the map takes the marker away, and must not leave the music paused.
    protected override void OnDisable()
    {
        Node.CancelTweens();
        if (troops is not null)
        {
            EndTroops();
        }
    }

    void EndTroops()
    {
        troops = null;

        // The player may have gone on to another invasion, whose report or battle has the music now.
        if (!InvadedReportUI.Instance.Node.Active && !PrefightPanel.Instance.Node.Active)
        {
            InvadedReportUI.ReturnToMap();
        }
    }

    // The lesson waits until the map is free: it would otherwise start under a dialog or in the middle of a conquest.
    // By then the player may have answered already, which would leave the lesson with no way to end.
    IEnumerable<Wait> TutTrigger()
    {
        yield return Wait.Until(() => IsMapFree && IsUnanswered && !TutorialController.Instance.tutorialOnRun);
        TutorialController.Instance.InvadedTut1(WorldMapHandler.Instance.getLandSprite(occupiedArea.landID), skeletonAnimation, cv);
    }

    IEnumerable<Wait> CountDownTroops()
    {
        for (int left = TroopsSeconds; left > 0; left--)
        {
            countdownText.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        EndTroops();
        SoundController.instance.PlaySoundEffect(SFX_2.QuestComplete);
        countdownText.Node.Active = false;
        forTut.Active = !Prefs.GetFlag(HandShownKey);
    }

    IEnumerable<Wait> ShowReward()
    {
        AttractorEffect.Instance.Setup(FlyingRewards, Canvas.ScreenPosition(Node), target: 0, sprite: 0);
        yield return Wait.Seconds(ExpDelay);
        AttractorEffect.Instance.Setup(FlyingRewards, Canvas.ScreenPosition(Node), target: 1, sprite: 1);
        Disable();
    }
}
