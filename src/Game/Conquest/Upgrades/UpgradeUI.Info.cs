/*
 * Fills the preview with the figures of the selected card. ShowThisInfo branches on isBase,
 * because the same id counts units on one tab and base upgrades on the other. Both branches start
 * from the saved level, which decides the buttons, the labels and whether the gain of a next level
 * is added. They only display: TryBuyNextLevel does the buying, saves the new level and then calls
 * ShowThisInfo again.
 */
using static System.FormattableString;

namespace Flagfall.Game;

// The preview and the figures of the selected entry.
public sealed partial class UpgradeUI
{
    public const string Unknown = "???";

    public Rig mainGraphic;

    /// <summary>The figure that stands for every upgrade of the base.</summary>
    public RigData forBase;
    public Label item, itemLevel, priceUpgrade, priceUnlock, unlockConditionText;
    public Label attack, health, atkSpeed, target, cost, moveSpeed, range, coolDown;
    public Label infoDescription, updateStats;

    public void ShowThisInfo(int id)
    {
        if (isBase)
        {
            ShowBaseInfo(id);
        }
        else
        {
            ShowUnitInfo(id);
        }
    }

    static string Green(string text) => $"<color=green>{text}</color>";

    static string LevelStep(int level) => Step($"Lv.{level}", " > ", $"Lv.{level + 1}");

    /// <summary>
    /// A figure going from its value now to the next, the new one and its arrow in green. A language read from the right
    /// reads the step from the right too, so there the new value stands on the left and the arrow points at it.
    /// </summary>
    static string Step(string now, string arrow, string next) =>
        Localization.RightToLeft ? Green($"{next} < ") + now : now + Green(arrow + next);

    void ShowUnitInfo(int id)
    {
        var unit = UpgradeManager.Instance.unitStats.stats[id];
        int level = unit.SavedLevel;
        // Compared before ShowUnit changes the figure, so the entrance plays on a change of unit
        // but not when a purchase refreshes the same one, where it would cut into the win
        // animation.
        bool isNew = mainGraphic.Data != unit.assets;
        mainGraphic.ShowUnit(unit.assets, hidden: level < 0);
        if (isNew)
        {
            mainGraphic.Perform("appear");
        }

        // At most one of the three shows: the condition below 0, the unlock button at 0, the
        // upgrade button from 1 to just under TopLevel. ShowStrength reads upgradeBtn.Active, so
        // this has to come first.
        unlockConditionText.Node.Active = level < 0;
        unlockBtn.Active = level == 0;
        upgradeBtn.Active = level > 0 && level < unit.TopLevel;
        if (level < 0)
        {
            ShowHiddenUnit(unit);
        }
        else
        {
            ShowStrength(unit, level);
            ShowTraits(unit);
        }

        spawnPar.Color = mainGraphic.Color;
        spawnPar.Play();
    }

    void ShowHiddenUnit(UnitStatsData unit)
    {
        foreach (var label in new[] { attack, atkSpeed, target, cost, health, moveSpeed, range, coolDown, priceUnlock, item })
        {
            label.Text = Unknown;
        }

        itemLevel.Key = "/Common/Locked";
        unlockConditionText.Text = Localization.Get("/NextUnit/Narrator").Replace("XXX", $"<color=red>{unit.levelUnlock}</color>");
    }

    void ShowStrength(UnitStatsData unit, int level)
    {
        attack.Text = Figure(unit.attackDamage);
        health.Text = Figure(unit.health);
        if (level == 0)
        {
            itemLevel.Key = "/Upgrade/ReadyUnlock";
            priceUnlock.Text = $"{unit.UnlockPrice}";
        }
        else if (level == unit.TopLevel)
        {
            itemLevel.Text = "Lv. Max";
        }
        else
        {
            itemLevel.Text = LevelStep(level);
            // The price really taken, from the same entry of upgradeCost that ListedPrice reads. A
            // listed 105 shows as 94, the fraction being dropped.
            priceUpgrade.Text = $"{UpgradeManager.MemberPrice(unit.upgradeCost[level])}";
        }

        // A value of 100 at level 1 with an upgrade on offer gives 100 and a green +20, as level 2
        // is worth 120.
        string Figure(int value) => UpgradeManager.UpgradedUnitStats(value, level) + (upgradeBtn.Active ? Gain(value) : "");

        string Gain(int value) => Green($"+{UpgradeManager.GetDelta2Stats(value, level)}");
    }

    void ShowTraits(UnitStatsData unit)
    {
        item.Key = unit.NameKey;
        // Invariant keeps the decimal point the same whatever the device's culture.
        atkSpeed.Text = Invariant($"{unit.attackSpeed}");
        coolDown.Text = Invariant($"{unit.cooldown}s");
        cost.Text = $"{unit.cost}";
        target.Key = $"/Unit/{unit.attackType}Attack";
        moveSpeed.Key = $"/Unit/{unit.moveSpeedType}";
        range.Key = $"/Unit/{unit.range}";
    }

    void ShowBaseInfo(int id)
    {
        // Going from one base upgrade to another leaves the idle animation running instead of
        // restarting it.
        if (mainGraphic.Data != forBase)
        {
            mainGraphic.ShowUnit(forBase);
            mainGraphic.Play("idle1", loop: true);
        }

        var values = UpgradeManager.Instance.baseStats[id].values;
        var entry = baseUpgrade[id];
        int level = entry.Level;
        // Rests on the order of BaseStatType: the first three are plain numbers, the rest
        // percentages, which UpgradeManager divides by 100.
        bool isPercent = (BaseStatType)id >= BaseStatType.SkillRecharge;
        item.Key = $"/Base/N{id}";
        infoDescription.Key = $"/Base/D{id}";
        unlockConditionText.Node.Active = unlockBtn.Active = false;
        upgradeBtn.Active = entry.ListedPrice is not null;
        if (upgradeBtn.Active)
        {
            // Base levels are stored from 0 but shown from 1, so a stored 0 reads Lv.1 > Lv.2. The
            // values must reach as far as the costs, or the next value would lie past the end of
            // the list.
            itemLevel.Text = LevelStep(level + 1);
            updateStats.Text = Step(Value(level), isPercent ? " > " : " >", Value(level + 1));

            // The member's tag beside it tells that less is taken.
            priceUpgrade.Text = $"{entry.ListedPrice}";
        }
        else
        {
            itemLevel.Text = "Lv.Max";
            updateStats.Text = Value(level) + ((BaseStatType)id >= BaseStatType.Pillage ? " " : "");
        }

        string Value(int atLevel) => Invariant($"{values[atLevel]}{(isPercent ? "%" : "")}");
    }
}
