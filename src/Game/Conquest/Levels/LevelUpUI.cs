/*
 * Pays owed rewards one panel at a time, from the lowest level up. Gaining a level adds to a saved
 * count; opening the panel takes one off, then either adds the coins at once or marks the unit as
 * offered, to be granted after an ad. The buttons read the row and the unit from fields that
 * opening fills, and canClick shuts the ad button once an unlock or a close has begun.
 */
namespace Flagfall.Game;

/// <summary>Hands out the reward of a level, exactly once: coins, or a unit that is then ready to unlock.</summary>
public sealed class LevelUpUI : UnitOfferPanel
{
    const string OwedRewardsKey = "OwedLevelRewards";
    const int CoinsInPlaceOfOwnedUnit = 1000;
    const int FirstLevelWithCloseButton = 3;
    const float HideDelay = 0.5f;

    public Label levelText;
    public Label numCoinText;
    public Label newBallText;
    public Node coinReward;
    public Node featureReward;
    public Node hand;

    /// <summary>The close button.</summary>
    public Button btn;
    public Button x2Button;
    public Image ico, ico2;
    public PlayerLevelData dataSource;

    public static LevelUpUI Instance => Instances.Get<LevelUpUI>();

    /// <summary>How many of the player's latest levels are still to be rewarded. It is saved, so quitting loses none.</summary>
    public static int OwedRewards
    {
        // The upper bound keeps Setup from reaching below the row of level 2. The player's level
        // must be at least 1, or Math.Clamp throws because its maximum is under its minimum.
        get => Math.Clamp(Prefs.GetInt(OwedRewardsKey), 0, PrefInfo.GetPlayerLevel() - 1);
        set => Prefs.SetInt(OwedRewardsKey, value);
    }

    public override void PostInit() => Instances.Set(this);

    /// <summary>Opens for a reward that is owed, unless that would interrupt a lesson or the upgrade screen.</summary>
    public void OfferOwedReward()
    {
        if (!TutorialController.Instance.tutorialOnRun && !UpgradeUI.Instance.Node.Active)
        {
            Setup();
        }
    }

    /// <summary>Opens for the lowest level whose reward is owed, if there is one.</summary>
    public void Setup()
    {
        var levels = LevelProgressUI.Instance;
        // At level 7 with 2 owed the index is 5, the row of level 6; the next opening has 1 owed
        // and takes index 6, level 7. An index past the table's end gives null and leaves the
        // count as it was.
        if (Node.Active || OwedRewards == 0 || levels.playerData.ElementAtOrDefault(PrefInfo.GetPlayerLevel() - OwedRewards) is not { } row)
        {
            return;
        }

        OwedRewards--;
        (dataSource, canClick) = (row, true);
        SoundController.instance.PlaySoundEffect(SFX_2.LevelUp);
        FireBaseManager.Instance.LogEvent($"Level_Player_{row.level}");
        // A unit at level 0 has only been offered and is not yet owned. The row is the same object
        // that the track's cell holds, so the swap to coins shows there too.
        if (row.type == PlayerLevelData.NewUnit && PrefInfo.GetUnitLevel(row.reward) > 0)
        {
            (row.type, row.reward) = (PlayerLevelData.Coins, CoinsInPlaceOfOwnedUnit);
        }

        coinReward.Active = row.type == PlayerLevelData.Coins;
        featureReward.Active = !coinReward.Active;
        if (coinReward.Active)
        {
            numCoinText.Text = $"{row.reward}";
            x2Button.Interactable = true;
            PayCoins(row.reward);
        }
        else
        {
            OfferUnit(UpgradeManager.Instance.unitStats.stats[row.reward]);
        }

        levelText.Text = $"{row.level}";
        ico.Picture = ico2.Picture = levels.GetLevelSprite();
        btn.Node.Active = row.level >= FirstLevelWithCloseButton;
        Show();
    }

    public void UnlockAds()
    {
        // Captured before the ad, so that the callback unlocks the unit that was on offer when the
        // button was pressed.
        var unit = statsData;
        if (canClick)
        {
            GameManager.Instance.ShowRewardAds(() => Unlock(unit));
        }
    }

    /// <summary>
    /// Setup has already paid once, so with this second payment a reward of 500 comes to 1000.
    /// </summary>
    public void X2Reward()
    {
        int coins = dataSource.reward;
        GameManager.Instance.ShowRewardAds(() =>
        {
            x2Button.Interactable = false;
            PayCoins(coins);
            Timer.DelayAndDoTask(this, HideDelay, Close);
        });
    }

    public void ViewNow()
    {
        UnlockUnitPanel.Instance.Setup(dataSource.reward);
        SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick);
        Close();
    }

    public override void Close()
    {
        canClick = false;
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
        base.Close();
    }

    protected override void Unlock(UnitStatsData unit)
    {
        canClick = hand.Active = false;
        SoundController.instance.PlaySoundEffect(SFX_2.UnlockUnit);
        EffectManager.Instance.PlayFireWork2();
        unit.Grant();
        PreviewNewBallUI.Instance.Setup(unit.id);
        Timer.DelayAndDoTask(this, HideDelay, Close);
    }

    static void PayCoins(int coins)
    {
        SoundController.instance.PlaySoundEffect(SFX_2.CoinFlying);
        CoinManager.Instance.AddCoin(coins);
    }

    void OfferUnit(UnitStatsData unit)
    {
        statsData = unit;
        offer.Show(unit);
        hand.Active = true;
        newBallText.Key = dataSource.textReward;
        // Setup has already turned an owned unit into coins, so this overwrites no earned level.
        // At 0 the track still shows its claim button.
        PrefInfo.SetUnitLevel(unit.id, 0);
    }
}
