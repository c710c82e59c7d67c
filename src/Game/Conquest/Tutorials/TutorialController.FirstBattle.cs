namespace Flagfall.Game;

// The first battle: the goal, spawning, food, its upgrade, and the tower skill.
public sealed partial class TutorialController
{
    const int OpeningCap = 40, FirstUnitFood = 40;

    public Renderer[] enemyBase = [];
    public Node enemyBaseObj;
    public Canvas spawnTut;
    public Node spawnTutPos;
    public Canvas foodLeft;
    public Node foodLeftPos;
    public Node foodNeed;
    public Canvas upgradeBtn;
    public Node upgradePos;
    public Node gbHandSpawn;
    public Canvas skillBtn;
    public Node skillBtnPos;
    public Renderer[] skillRange = [];
    public Node skillRangeObj;

    /// <summary>The enemy's tower has been shown.</summary>
    public bool tut3Step2;

    /// <summary>From the first unit until the food upgrade.</summary>
    public bool tut3Step3;

    /// <summary>The food upgrade has been shown.</summary>
    public bool tut3Step4;

    /// <summary>
    /// Whether this battle teaches the goal, spawning and food. One who has won the first battle knows them, even if the
    /// tower fell before the skill was ready; only the skill's step is then left for a later battle.
    /// </summary>
    public static bool TeachesBasics => Lesson.IsFirstBattle && !Passed(Lesson.FirstBattle);

    /// <summary>Until the player sends a unit out, the enemy sends nothing either.</summary>
    public bool IsWaitingForFirstUnit => !tut3Step3 && !tut3Step4 && TeachesBasics;

    public bool IsWaitingToTeachUpgrade => !tut3Step4 && !tutorialOnRun && TeachesBasics;

    static FoodManager Food => FoodManager.Instance;

    public void ResetAllFlagTut3() => tut3Step2 = tut3Step3 = tut3Step4 = false;

    public void Tut3Step1()
    {
        // A first battle that was lost leaves the lesson half done.
        ResetAllFlagTut3();
        (Food.currentFood, Food.maxFood) = (0, OpeningCap);
        BeginStep(TutorialFrame.EnemyTower);
        Array.ForEach(enemyBase, part => Lift(part));
        SetElement(pointerIngame[0], enemyBaseObj);
        Time.Scale = 0;
    }

    public void Tut3Step2()
    {
        (Food.currentFood, Food.maxFood) = (FirstUnitFood, FoodManager.LessonFood);
        BeginStep(TutorialFrame.Spawn, spawnTut);
        SetElement(handUI, spawnTutPos);
        Time.Scale = 0;
    }

    /// <summary>Explains food once the first unit is out. At any other moment it does nothing.</summary>
    public void Tut3Step3()
    {
        if (tut3Step3 && IsWaitingToTeachUpgrade)
        {
            BeginStep(TutorialFrame.Food, foodLeft, spawnTut);
            SetElement(pointerUI[0], foodLeftPos);
            SetElement(pointerUI[1], foodNeed);
            Time.Scale = 0;
        }
    }

    public void OkTut3Step2()
    {
        SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
        CompleteStep(Tut3Step4);
    }

    public void Tut3Step4()
    {
        tut3Step4 = true;

        // Time stands still until the upgrade is bought, so the food for it has to be there.
        Food.maxFood = Math.Max(Food.maxFood, Food.UpgradePrice);
        Food.currentFood = Food.maxFood;
        BeginStep(TutorialFrame.FoodUpgrade, upgradeBtn, foodLeft);
        SetElement(pointerUI[0], upgradePos);
        gbHandSpawn.Active = false;
        Time.Scale = 0;
    }

    /// <summary>The skill is taught once there is something for it to hit: it waits, on the HUD, for a foe in sight within its reach.</summary>
    public void Tut3Step5() => GameUI.Instance.Run(TeachSkill());

    IEnumerable<Wait> TeachSkill()
    {
        Node? foe = null;
        while (Time.Scale == 0 || (foe = FoeInSight((GameManager.Instance.playerController.tower.Node.Position.X, skillRangeObj.Position.X))) is null)
        {
            // A player who found the skill alone has learnt it.
            if (Passed(Lesson.FirstBattle))
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        BeginStep(TutorialFrame.Skill, skillBtn);
        SetElement(handUI, skillBtnPos);
        Array.ForEach(skillRange, marker => Lift(marker));
        SetElement(pointerIngame[0], skillRangeObj);
        ShowBetween(foe, skillRangeObj);
        gbHandSpawn.Active = false;
        Time.Scale = 0;
    }
}
