/*
 * Brings the home screen up to date through Setup, which shows the panel first, then runs the
 * level milestones and waiting popups, and last fills in the unit preview, the player's figures
 * and the earned buttons. ShowNextUnit leaves its find in stats, from which UpdateLocalize takes
 * the level that its caption names, so the search has to come first. The member's daily gift is
 * granted during that same search and keeps its due date in the saved preferences.
 */
namespace Flagfall.Game;

// What happens on each visit to the home screen.
public sealed partial class ChoosingComponentUI
{
    const string FirstInvasionKey = "FirstInvading";
    const string ReviewLevelKey = "level_show_rate";
    const string UnlockedKey = "UnlockGameResource";
    const int TransientUserLevel = 12;
    const int MemberGiftCoins = 10_000;
    const int BoosterKinds = 3;

    public Node upgradeButton;
    public Node challengeButton;
    public Node hand;

    public Label playerName;
    public Label playerLevelText;
    public Rig playerIco;
    public Image levelFill;
    public Image levelIcon;
    public Node vipAvatar;
    public Rig vipIco;

    /// <summary>The share of the world that the player owns.</summary>
    public Label percentText;

    public Image fill;

    /// <summary>The preview of the next unit to be unlocked.</summary>
    public Node progressObj;

    public Rig skeletonGraphic;
    public Label nextText;
    public UnitStatsData? stats;

    bool firstSetup = true;

    /// <summary>Raised with the coins of each day's member gift.</summary>
    public event Action<int>? MemberGiftGranted;

    static int BattleLevel => GameManager.BattleLevel;

    public void Setup()
    {
        if (BattleLevel == TransientUserLevel && TrackingUserSupporter.Get(TrackingUser.User_Transient) == 0)
        {
            FireBaseManager.Instance.LogEvent(nameof(TrackingUser.User_Transient));
        }

        // ShowPopup opens nothing while the node is inactive, so the panel is shown first. The
        // owed reward is offered before it too: if that opens the level-up screen, the queued
        // popup waits instead of covering it.
        Show();
        RunMilestones();
        LevelUpUI.Instance.OfferOwedReward();
        ShowPopup();

        animator.Restart();
        // UpdateLocalize reads this switch to choose the attack button's caption, so turning it
        // off beforehand gives the quick attack's text.
        animator.Enabled = false;
        ShowNextUnit();
        ShowPlayer();
        UpdateLocalize();
        // The time is recorded once, on the first visit above level 1. Without the null test each
        // visit would start the offer's time again.
        if (PrefInfo.GetPlayerLevel() > 1 && PrefInfo.GetRecordGiftTime(IAP_Gift.StarterPack) is null)
        {
            PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.StarterPack);
        }

        PackStuff();
        ShowEarnedButtons();
        // The first visit has no wait. On later ones OnLateUpdate keeps the play button blocked
        // until this moment: a visit at 30 seconds frees it at 32 at the earliest, unless picking
        // a target clears the wait.
        settledAt = firstSetup ? 0 : Time.Now + SettleTime;
        firstSetup = false;
    }

    /// <summary>Grants one day's member gift if one is due. Missed days are caught up one call at a time.</summary>
    public void AddVipGift()
    {
        var day = TimeSpan.FromDays(1);
        var lastGrant = SavedDate.Parse(PrefInfo.GetLastRewardVipTime());
        // With no readable date the difference is null and the comparison false, so the gift is
        // granted at once.
        if (Clock.Now - lastGrant <= day)
        {
            return;
        }

        CoinManager.Instance.UpdateCoin(Helper.SaturatingAdd(PrefInfo.GetCoin(), MemberGiftCoins));
        // The date moves on by one day, not to the present, so missed days stay due. If the last
        // grant lies 3.5 days back, three calls pay out and the fourth finds half a day and stops.
        // Without a date, counting starts now.
        PrefInfo.SetLastRewardVipTime(SavedDate.Format(lastGrant + day ?? Clock.Now));
        for (int booster = 0; booster < BoosterKinds; booster++)
        {
            PrefInfo.AddNumBooster(booster, 1);
        }

        MemberGiftGranted?.Invoke(MemberGiftCoins);
    }

    static void RunMilestones()
    {
        // The level must match exactly, and the flag keeps further visits at that level from
        // starting the first invasion again.
        if (BattleLevel == AutoInvadingSystem.Instance.levelActive && !Prefs.GetFlag(FirstInvasionKey))
        {
            AutoInvadingSystem.Instance.RandomInvading(OccupiedArea.Now);
            Prefs.SetFlag(FirstInvasionKey);
        }

        if (BattleLevel == Prefs.GetInt(ReviewLevelKey))
        {
            GameReviewController.Instance.ShowReview();
        }
    }

    void ShowNextUnit()
    {
        stats = null;
        // The first unit above the player's level wins, so the list must rise by unlock level.
        // With unlocks at 1, 3, 6 and 9, a player at level 4 passes two units, each with a gift
        // check, and is shown the one at 6. If none is left, stats stays null and the preview is
        // hidden.
        foreach (var unit in UpgradeManager.Instance.unitStats.stats)
        {
            if (PrefInfo.GetPlayerLevel() < unit.levelUnlock)
            {
                stats = unit;
                skeletonGraphic.ShowUnit(unit.assets);
                break;
            }

            AddVipGift();
        }

        progressObj.Active = stats is not null;
    }

    void ShowPlayer()
    {
        // The share runs on a scale of 100, while a fill takes a fraction: 42.3 is written as 42%
        // and fills 0.423 of the bar.
        float owned = WorldMapHandler.Instance.GetInvadedPercentage();
        vipAvatar.Active = true;
        vipIco.WearHome();
        playerIco.WearHome();
        playerName.Text = $"User #{PrefInfo.GetUserID()}";
        playerLevelText.Text = $"{PrefInfo.GetPlayerLevel()}";
        percentText.Text = $"{owned:F0}%";
        fill.Fill = owned / 100;
        hand.Active = TutorialController.Instance.tutorialOnRun;
        levelFill.Fill = LevelProgressUI.Instance.Progress;
        levelIcon.Picture = LevelProgressUI.Instance.GetLevelSprite();
    }

    void ShowEarnedButtons()
    {
        bool unlockAll = MasterControl.Instance.adsState == AdsState.UnlockAll && BattleLevel != 1;

        // The button comes with the loss that teaches upgrading; whoever wins that level at once gets it afterwards.
        upgradeButton.Active = PrefInfo.UsedVarData5() || BattleLevel > GameManager.VariantLevel || unlockAll;
        challengeButton.Active = PuzzleMode.IsOffered;
        if (unlockAll)
        {
            Prefs.SetFlag(UnlockedKey);
        }
    }
}
