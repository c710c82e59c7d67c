/*
 * Sells levels of units and of base upgrades. Show refreshes the cards and opens the unit tab;
 * OpenTab sets isBase and selects the first card, whose OnSelect calls back into SelectThis and
 * then ShowThisInfo. Both buy buttons go through TryBuyNextLevel, which acts on currentButton, so
 * a card must have been selected by then. isBase decides which list, which saved level and which
 * figures are used, and has to be set before a card is selected.
 */
namespace Flagfall.Game;

/// <summary>The screen where coins become strength: one tab for the units, one for the base.</summary>
public sealed partial class UpgradeUI : Panel
{
    const float ListStart = 100, ListBottom = 50;

    public List<UpgradeButton> unitUpgrade = [], baseUpgrade = [];

    /// <summary>What is shown only on the one tab or the other.</summary>
    public List<Node> unitObjects = [], baseObjects = [];
    public Node upgradeBtn, unlockBtn, backBtn, vipTag;
    public Particles upgradeParticleSys, spawnPar;
    public ToggleUpgradeBtn toggleUpgradeBase, toggleUpgradeUnit;

    /// <summary>The two lists, and the rectangle that holds them.</summary>
    public Node container1, container2, contentRect;
    public bool isBase;
    public UpgradeButton currentButton;

    public static UpgradeUI Instance => Instances.Get<UpgradeUI>();

    /// <summary>Whether the player has lost the battle that calls for the lesson on upgrades, and has something to buy in it.</summary>
    public bool LessonIsDue =>
        GameManager.BattleLevel == GameManager.VariantLevel && PrefInfo.UsedVarData5() && !TutorialController.Passed(Lesson.Upgrade)
        && unitUpgrade.Exists(entry => entry.SuitsLesson);

    List<UpgradeButton> Entries => isBase ? baseUpgrade : unitUpgrade;

    public override void PostInit() => Instances.Set(this);

    public override void Show()
    {
        base.Show();
        SoundController.instance.PlaySoundEffect2(SFX_2.OpenPopup);
        vipTag.Active = true;
        foreach (var entry in unitUpgrade.Concat(baseUpgrade))
        {
            entry.Setup();
        }

        container1.LocalPosition = container1.LocalPosition with { X = ListStart };
        container2.LocalPosition = container2.LocalPosition with { X = ListStart };
        contentRect.LocalPosition = contentRect.LocalPosition with { Y = ListBottom };
        toggleUpgradeBase.ButtonOff();
        toggleUpgradeUnit.ButtonOn();
        OpenTab(toBase: false);

        // Has to come after the Setup loop, which can raise a hidden unit to level 0 and so give
        // it the price that makes the lesson due. TryBuyNextLevel brings the button back.
        backBtn.Active = !LessonIsDue;
        if (LessonIsDue)
        {
            TutorialController.Instance.CompleteStep();
            TutorialController.Instance.Tut4Step2();
        }
    }

    public void ChangeStateOfUI()
    {
        OpenTab(!isBase);
        // Each tab flips its own state, which works because Show starts the two as opposites.
        toggleUpgradeBase.ChangeState();
        toggleUpgradeUnit.ChangeState();
    }

    /// <summary>
    /// Changes visibility only; isBase and the selected card stay as they were.
    /// </summary>
    public void SetupBaseBtn() => ShowTabObjects(ofBase: true);

    public void SelectThis(UpgradeButton entry)
    {
        currentButton = entry;
        // Only the open tab's cards are cleared. A highlight left on the other tab is dealt with
        // when OpenTab selects the first card there.
        foreach (var other in Entries.Where(other => other != entry))
        {
            other.OnDeselect();
        }
    }

    /// <summary>Makes a hidden unit ready to unlock.</summary>
    public void UnlockUnit(int unit)
    {
        // A level of 0 or more is left alone, so the call made on each card's Setup cannot reset a
        // unit that was bought.
        if (PrefInfo.GetUnitLevel(unit) < 0)
        {
            PrefInfo.SetUnitLevel(unit, 0);
        }
    }

    public void UpgradeBtn()
    {
        if (!TryBuyNextLevel())
        {
            return;
        }

        SoundController.instance.PlaySoundEffect(SFX_2.Upgrade);
        upgradeParticleSys.Play();
        // Unit 3 is logged as Upgrade_Unit_03.
        FireBaseManager.Instance.LogEvent($"Upgrade_{(isBase ? "Base" : "Unit")}_{currentButton.id:00}");
    }

    public void UnlockUnitBtn()
    {
        if (TryBuyNextLevel())
        {
            PreviewNewBallUI.Instance.Setup(currentButton.id);
        }
    }

    public void BackBtn()
    {
        Deactive();
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
        ChoosingComponentUI.Instance.Setup();
    }

    /// <summary>
    /// Needs at least one card in the list it opens, as the first is selected at once.
    /// </summary>
    void OpenTab(bool toBase)
    {
        isBase = toBase;
        ShowTabObjects(toBase);
        Entries[0].OnSelect();
    }

    void ShowTabObjects(bool ofBase)
    {
        unitObjects.ForEach(node => node.Active = !ofBase);
        baseObjects.ForEach(node => node.Active = ofBase);
    }

    bool TryBuyNextLevel()
    {
        // This and the back button come before the price check, so they take effect even when
        // nothing is bought.
        TutorialController.Instance.CompleteTut(Lesson.Upgrade);
        backBtn.Active = true;
        // A card without a next level stops here before TryPay is called. A unit at level 0 pays
        // from upgradeCost[0] and is saved as level 1, so unlocking is simply the first upgrade.
        if (currentButton.ListedPrice is not { } price || !Purchase.TryPay(UpgradeManager.MemberPrice(price)))
        {
            return false;
        }

        VibrationController.instance.PlayLightImpact();
        if (isBase)
        {
            PrefInfo.SetBaseLevel(currentButton.id, currentButton.Level + 1);
        }
        else
        {
            PrefInfo.SetUnitLevel(currentButton.id, currentButton.Level + 1);
            mainGraphic.Perform("win");
        }

        currentButton.Setup();
        ShowThisInfo(currentButton.id);
        return true;
    }
}
