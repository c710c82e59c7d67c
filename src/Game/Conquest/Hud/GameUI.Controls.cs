/*
 * Handles the battle's buttons and keeps their looks in step with what can be used. The picture on
 * the speed switch doubles as the record of the chosen speed: pausing sets the time scale to 0,
 * and ContinueGame reads the picture to restore it. The skill's cooldown runs as a single routine
 * held in recharge, started with each battle and again by each use, and its progress lives in the
 * fill of filter. Food is polled from OnUpdate through WatchFood, while the level and price are
 * rewritten only at set-up and after an upgrade.
 */
namespace Flagfall.Game;

// The food upgrade, the tower skill, the speed switch and the pause button.
public sealed partial class GameUI
{
    /// <summary>The animators' boolean that is set while their button can be used.</summary>
    public const string On = "On";

    /// <summary>The fill of <see cref="filter"/> just after the skill was used.</summary>
    public const float FullFilter = 0.75f;

    const float FirstBattleRecharge = 25, UsualRecharge = 45;
    const float DoubleSpeed = 1.7f, ResumedDoubleSpeed = 1.75f;
    const float FocusTime = 0.25f, FlashTime = 0.2f;
    const float PunchScale = 0.8f, PunchInTime = 0.1f, PunchOutTime = 0.2f;

    public Label currentFoodLevel;
    public Label currentUpgradeFoodLevel;
    public Button upgradeFoodBtn;
    public Node upgradeBtn;
    public Animator upgradeAnim;
    public Button skillBtn;
    public Node Skillbtn;
    public Animator skillAnim;
    public Image filter;
    public Image mask1;
    public Image buttonSpeed;
    public Picture x1;
    public Picture x2;
    public Node speedBtn;

    /// <summary>
    /// The cooldown under way, kept so that Recharge can stop it before it starts another.
    /// </summary>
    Routine? recharge;

    static FoodManager Food => FoodManager.Instance;

    static Tower PlayerTower => GameManager.Instance.playerController.tower;

    public void UpgradeFoodSpeed()
    {
        if (Food.currentFoodLevel >= FoodManager.TopLevel)
        {
            return;
        }

        Punch(upgradeBtn);
        // The lesson's step counts only if the upgrade can be had at this moment, so the test
        // stands before UpgradeFood.
        if (Food.CanUpgrade && Tutorial.tut3Step4)
        {
            Tutorial.CompleteStep(() => Tutorial.tut3Step3 = false);
        }

        Food.UpgradeFood();
        SoundController.instance.PlaySoundEffect(SFX_2.UpgradeInplay);
        ShowFoodLevel();
    }

    public void UsingSkill()
    {
        Punch(Skillbtn);
        Click();
        Tutorial.CompleteTut(Lesson.FirstBattle);
        Recharge();
        GameManager.Instance.playerController.TowerSkill();
        BattleCamera.FocusOn(PlayerTower.Node, FocusTime, canInteractAfter: true);
        // Sets the time scale afresh, so using the skill also gets a halted battle moving.
        ContinueGame();
    }

    public void SpeedAdjust()
    {
        Tutorial.CompleteTut(Lesson.DoubleSpeed);
        Punch(speedBtn);
        Click();
        // Any scale but exactly 1 counts as fast, so both 1.7 and the 1.75 that ContinueGame sets
        // after a pause go back to 1.
        bool faster = Time.Scale == 1;
        (Time.Scale, buttonSpeed.Picture) = faster ? (DoubleSpeed, x2) : (1, x1);
        // Only switching to the fast speed uses up a free turn; switching back costs nothing.
        if (faster)
        {
            PrefInfo.UseFreeX2();
        }
    }

    public void OnclickPause()
    {
        if (!BattleCamera._cineAtplay)
        {
            PausePanel.Instance.SetUp();
            // Stops time at once, ahead of the delayed stop that SetUp schedules.
            Time.Scale = 0;
        }
    }

    /// <summary>Lets time run again, at the speed that the switch shows.</summary>
    public void ContinueGame() => Time.Scale = speedBtn.ActiveInHierarchy && buttonSpeed.Picture == x2 ? ResumedDoubleSpeed : 1;

    static void Punch(Node graphic) =>
        graphic.Sequence().Append(graphic.ScaleTo(PunchScale, PunchInTime)).Append(graphic.ScaleTo(1, PunchOutTime));

    void ResetSpeed()
    {
        // ContinueGame goes by this picture, so a speed chosen in the last battle would come back
        // after the first pause if it stayed.
        buttonSpeed.Picture = x1;
        speedBtn.Active = !Lesson.IsFirstBattle;
    }

    void ShowFoodLevel()
    {
        // Levels count from 0 and are shown from 1, so level 2 reads as 3. At the top both the
        // number and the price disappear.
        bool atTop = Food.currentFoodLevel >= FoodManager.TopLevel;
        currentFoodLevel.Text = atTop ? "" : $"{Food.currentFoodLevel + 1}";
        currentUpgradeFoodLevel.Text = $"{Food.UpgradePrice}";
        currentUpgradeFoodLevel.Node.Active = !atTop;
    }

    void WatchFood()
    {
        upgradeFoodBtn.Interactable = Food.CanUpgrade;
        upgradeAnim.SetBool(On, upgradeFoodBtn.Interactable);
        if (Food.currentFood >= FoodManager.LessonFood && Tutorial.IsWaitingToTeachUpgrade)
        {
            Tutorial.Tut3Step4();
        }
    }

    void Recharge()
    {
        // Two cooldowns at once would both drain the same fill, and the skill would be ready too
        // early.
        recharge?.Stop();
        recharge = Run(OnSkillCooldown());
    }

    IEnumerable<Wait> OnSkillCooldown()
    {
        ShowSkillReady(false);
        filter.Fill = FullFilter;
        // Worked out once per cooldown: a skill recharge of 0.2 turns the usual 45 seconds into
        // 36.
        float seconds = (Lesson.IsFirstBattle ? FirstBattleRecharge : UsualRecharge) * (1 - UpgradeManager.Instance.GetSkillRecharge());
        while (filter.Fill > 0)
        {
            yield return Wait.Frame;
            // Drains the full 0.75 over those seconds. The booster's factor is read each frame, so
            // a change takes effect midway: at 2, the rest takes half as long.
            filter.Fill -= Time.Delta * FullFilter * BoosterManager.boosterArgs / seconds;
        }

        ShowSkillReady(true);
        if (!TutorialController.Passed(Lesson.FirstBattle))
        {
            Tutorial.Tut3Step5();
        }

        Punch(Skillbtn);
        mask1.Alpha = 1;
        // Unscaled, so the flash lasts as long at the fast speed as at the normal one.
        mask1.FadeTo(0, FlashTime).Unscaled();
        SoundController.instance.PlaySoundEffect2(SFX_2.BaseSkillReady);
    }

    void ShowSkillReady(bool ready)
    {
        // A tower without a range marker is passed over.
        PlayerTower.baseRange?.Active = ready;
        skillBtn.Interactable = ready;
        skillAnim.SetBool(On, ready);
    }
}
