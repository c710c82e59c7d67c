/*
 * Draws one cell of the level track and sells the unit it may hold. The track hands over the row
 * once and later calls the parameterless setup, which redraws the cell from that row and the
 * player's saved level, experience and unit levels. A purchase ends in the same redraw, so the
 * claim button gives way to the check mark.
 */
namespace Flagfall.Game;

/// <summary>One level on the track, with its reward.</summary>
public sealed class LevelRewardInfo : Component
{
    public Button claimBtn;
    public Label unlockLevel;
    public Label rewardContent;
    public Label expNeed;
    public Label goldUnlock;
    public Image lockImage;
    public Image levelContainer;
    public Image checkReceived;

    /// <summary>The picture of a reward of coins.</summary>
    public Image img;
    public Node requiredExp;
    public Node container;
    public Picture levelPassed, levelCurrent, levelLock;

    /// <summary>Tints of the reward's card.</summary>
    public Color colorPassed, colorCurrent, colorLock;
    public Image card;

    /// <summary>The scale and the height of each unit's preview, by unit id.</summary>
    public float[] scale = [], pos = [];
    public Rig anim;
    public PlayerLevelData data;
    public bool isSet;

    /// <summary>
    /// Usable only while the row's type is a unit: for coins the reward is an amount, not an index
    /// into this table.
    /// </summary>
    UnitStatsData Unit => ResourceManager.Instance.unitStats.stats[data.reward];

    /// <summary>The track asks the listed price, not the member's.</summary>
    int Price => Unit.upgradeCost[0];

    public void OnSetup(PlayerLevelData data)
    {
        (this.data, isSet) = (data, true);
        container.Active = data.level > 1;
        unlockLevel.Text = $"{data.level}";
        OnSetup();
    }

    public void OnSetup()
    {
        // The track refreshes its whole list, including cells that were hidden for want of a row
        // and have no data to draw.
        if (!isSet)
        {
            return;
        }

        int playerLevel = PrefInfo.GetPlayerLevel();
        long missingExp = (long)data.expNeed - PrefInfo.GetPlayerExp();
        bool reached = playerLevel >= data.level;
        bool isUnit = data.type == PlayerLevelData.NewUnit;

        requiredExp.Active = data.level == playerLevel + 1;
        expNeed.Text = $"{Localization.Get("/BattleLog/Require")}<br>{Math.Max(0, missingExp)} EXP";
        // With 520 experience against a need of 500, missingExp is -20: the lock goes and the text
        // says 0 EXP, but the card keeps its locked look until the level itself is raised.
        lockImage.Node.Active = !reached && missingExp > 0;
        (levelContainer.Picture, card.Color) = data.level.CompareTo(playerLevel) switch
        {
            < 0 => (levelPassed, colorPassed),
            0 => (levelCurrent, colorCurrent),
            _ => (levelLock, colorLock),
        };

        img.Node.Active = !isUnit;
        anim.Node.Active = isUnit;
        claimBtn.Node.Active = reached && isUnit && PrefInfo.GetUnitLevel(data.reward) < 1;
        // Coins count as received once the level is reached, a unit only when its own level is at
        // least 1. The claim button must be set first, as its state is read here.
        checkReceived.Node.Active = reached && !claimBtn.Node.Active;
        if (isUnit)
        {
            ShowUnit(reached);
        }
        else
        {
            rewardContent.Text = $"{data.reward} {Localization.Get("/Common/Golds")}";
        }
    }

    public void OnReward()
    {
        if (Purchase.TryPay(Price))
        {
            SoundController.instance.PlaySoundEffect(SFX_2.UnlockUnit);
            Unit.Grant();
            PreviewNewBallUI.Instance.Setup(Unit.id);
            OnSetup();
        }
    }

    void ShowUnit(bool reached)
    {
        rewardContent.Text = reached ? Localization.Get(Unit.NameKey) : "???";
        goldUnlock.Text = $"{Price}";
        anim.ShowUnit(Unit.assets, hidden: !reached);
        // Both arrays need an entry for each unit id that is given as a reward.
        anim.Node.Scaled(scale[Unit.id]).At(anim.Node.LocalPosition.X, pos[Unit.id]);
    }
}
