namespace Flagfall.Game;

/// <summary>One card of the upgrade screen: a unit, or an upgrade of the base.</summary>
public sealed class UpgradeButton : Component
{
    /// <summary>The lesson on upgrades lets the player choose between the first two units.</summary>
    const int LastLessonEntry = 1;

    /// <summary>A unit's id, or the number of a <see cref="BaseStatType"/>.</summary>
    public int id;
    public bool isBase;
    public Image selected;
    public Label level, tittle;
    public Image icon, priceContainer;
    public Node upgradeReady;

    // A unit's card has these; a card of the base has none.
    public Picture? normalIcon, notBuyIcon, normalTab, lockTab;
    public Rig? skeletonGraphic;
    public Node? newIcon;

    /// <summary>The saved level, held within the table.</summary>
    public int Level => isBase ? Math.Min(PrefInfo.GetBaseLevel(id), Stat.values.Count - 1) : Unit.SavedLevel;

    /// <summary>What the next level is listed at; null at the top, and for a unit that is still hidden.</summary>
    public int? ListedPrice => Level switch
    {
        var now when isBase => now + 1 < Stat.cost.Count ? Stat.cost[now + 1] : null,
        var now => now >= 0 && now < Unit.TopLevel ? Unit.upgradeCost[now] : null,
    };

    /// <summary>The lesson ends only with a purchase, so a card that has nothing to sell would be a dead end.</summary>
    public bool SuitsLesson => id <= LastLessonEntry && ListedPrice is not null;

    BaseStat Stat => UpgradeManager.Instance.baseStats[id];

    UnitStatsData Unit => UpgradeManager.Instance.unitStats.stats[id];

    public string GetItemName() => tittle.Text;

    public void Setup()
    {
        if (isBase)
        {
            level.Text = $"Lv.{Level + 1}";
            return;
        }

        if (PrefInfo.GetPlayerLevel() >= Unit.levelUnlock)
        {
            UpgradeUI.Instance.UnlockUnit(id);
        }

        bool hidden = Level < 0;
        var figure = skeletonGraphic!;
        figure.ShowUnit(Unit.assets, hidden);
        figure.Grey = Level == 0;
        icon.Picture = (Level > 0 ? normalIcon : notBuyIcon)!;
        priceContainer.Picture = (hidden ? lockTab : normalTab)!;
        newIcon!.Active = !hidden && PrefInfo.NewItem(id) == 0;
        tittle.Text = hidden ? UpgradeUI.Unknown : Localization.Get(Unit.NameKey);
        level.Text = Level switch
        {
            < 0 => Localization.Get("/Common/Locked"),
            0 => Localization.Get("/Upgrade/Unlockable"),
            _ => Level == Unit.TopLevel ? "Lv.MAX" : $"Lv.{Level}",
        };
    }

    public void OnSelect()
    {
        if (SuitsLesson && UpgradeUI.Instance.LessonIsDue)
        {
            TutorialController.Instance.CompleteStep();
            TutorialController.Instance.Tut4Step3();
        }

        selected.Color = Color.White;
        if (!isBase)
        {
            newIcon!.Active = false;
            PrefInfo.SetNewItemFalse(id, 1);
        }

        SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
        UpgradeUI.Instance.SelectThis(this);
        UpgradeUI.Instance.ShowThisInfo(id);
    }

    public void OnDeselect() => selected.Color = Color.Clear;

    protected override void OnUpdate() => upgradeReady.Active = (isBase || Level > 0) && CoinManager.Instance.currentCoin >= ListedPrice;
}
