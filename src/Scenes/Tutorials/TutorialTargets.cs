/*
 * Fills the fields of a TutorialController with the nodes, canvases and pictures that its lessons
 * point at or lift. Wire takes the screens from the scene and passes them to one method per
 * stretch of the game. These hang spots for hands and arrows on the controls through
 * TutorialPointers, and put canvases on what is lifted. Controls are looked up at once, by name or
 * by place in a list, so the screens must be built before Wire runs.
 */
using static Flagfall.Scenes.TutorialPointers;

namespace Flagfall.Scenes;

/// <summary>Tells the tutorials where their targets are on every screen, and gives those that are lifted a canvas.</summary>
static class TutorialTargets
{
    /// <summary>Where the arrow at the enemy's tower rests: on the side that faces the player, halfway up, clear of the
    /// tower's health bar and flag above it.</summary>
    static readonly Vector2 TowerSide = new(-1.3f, 1.8f);

    /// <summary>Long enough to see the first unit march out, before food is explained.</summary>
    const float FirstMarchTime = 0.9f;

    /// <summary>
    /// Call it once for a scene: the handlers below are added with +=, so a second call would run
    /// each of them twice.
    /// </summary>
    public static void Wire(MainScene scene, TutorialController tutorial)
    {
        var hud = scene.Get<GameUI>();
        WorldMap(scene.Get<SelectCountryUI>(), scene.Get<ChoosingComponentUI>(), tutorial);
        FirstBattle(scene.Get<GameManager>(), hud, tutorial);
        LaterBattles(scene.Get<BoosterManager>(), hud, tutorial);
        Progress(scene, tutorial);
    }

    /// <summary>
    /// A node that already has a canvas keeps it, so two targets may share one node.
    /// </summary>
    static Canvas Liftable(Node node) => node.GetOrAdd<Canvas>();

    static void Progress(MainScene scene, TutorialController tutorial)
    {
        var claim = scene.Get<ResultPanel>().spinBtn;
        // The spot fades through its opacity, which leaves its active state alone. The lambda
        // reads the field afresh each time it runs.
        tutorial.spinTut = From(claim.Node, above: true).Tracking(() => tutorial.spinTut.Opacity = claim.Interactable ? 1 : 0);
        tutorial.upgradeUnit2 = scene.Get<ResultPanelFail>().upgradeCanvas;
        // Reads the field set just above, so the order matters.
        tutorial.upgradeUnit2Pos = From(tutorial.upgradeUnit2.Node, above: true);

        var armoury = scene.Get<UpgradeUI>();
        Node first = armoury.unitUpgrade[0].Node, second = armoury.unitUpgrade[1].Node;
        (tutorial.unitBtn1, tutorial.unitBtn1Pos) = (Liftable(first), Over(first));
        (tutorial.unitBtn2, tutorial.unitBtn2Pos) = (Liftable(second), Over(second));
        (tutorial.coins, tutorial.info) = (Liftable(armoury.Node.Named("Coins")), Liftable(armoury.Node.Named("Info")));
        tutorial.purchaseBtnPos = From(armoury.Node.Named("Buy"), above: false);
    }

    static void WorldMap(SelectCountryUI chooser, ChoosingComponentUI home, TutorialController tutorial)
    {
        tutorial.listPos = chooser.Node.Named("CountryList");
        // At replaces the place that From gave, (0, -10), with one 190 to the side; the turn of 0
        // stays.
        tutorial.selectCountryBtn = From(chooser.Node.Named("Confirm"), above: false).At(190, -10);
        tutorial.atkBtnCanvas = Liftable(home.attackButton.Node);
    }

    static void FirstBattle(GameManager battle, GameUI hud, TutorialController tutorial)
    {
        var enemy = battle.botController.tower;
        tutorial.enemyBase = [enemy.model, enemy.flag];
        // TargetOf knows a spot by this name, and steps up from it to the tower.
        tutorial.enemyBaseObj = enemy.Node.AddChild("ArrowSpot").At(TowerSide);
        // A world arrow bobs 0.9 to 1.2 above its parent; this quarter turn lays that offset
        // sideways.
        tutorial.enemyBaseObj.Rotation = 90;
        tutorial.GetButtonFromFrame(TutorialFrame.EnemyTower).Clicked += () => battle.playingCamController.ButtonTut3Step2();

        var firstUnit = hud.spawnUnitButtons[0];
        tutorial.spawnTut = Liftable(hud.row1.Rect.Parent!);
        tutorial.spawnTutPos = From(firstUnit.Node, above: true);
        tutorial.gbHandSpawn = firstUnit.hand!;
        foreach (var button in hud.spawnUnitButtons)
        {
            // Any of the buttons starts the wait, not just the one pointed at, and each spawn
            // calls Tut3Step3 again.
            button.Spawned += () => Game.Timer.DelayAndDoTask(hud, FirstMarchTime, tutorial.Tut3Step3);
        }

        var food = hud.bottomTransform.Named("FoodStock");
        (tutorial.foodLeft, tutorial.foodLeftPos, tutorial.foodNeed) = (Liftable(food), Over(food, 60), Over(firstUnit.Node));
        tutorial.GetButtonFromFrame(TutorialFrame.Food).Clicked += tutorial.OkTut3Step2;
        (tutorial.upgradeBtn, tutorial.upgradePos) = (Liftable(hud.upgradeBtn), Over(hud.upgradeBtn));

        (tutorial.skillBtn, tutorial.skillBtnPos) = (Liftable(hud.Skillbtn), From(hud.Skillbtn, above: true));
        var range = battle.playerController.tower.baseRange!;
        // The list is copied here, so renderers added to the range later are not in it.
        tutorial.skillRange = [.. range.GetAllInChildren<Renderer>()];
        tutorial.skillRangeObj = range.AddChild("ArrowSpot").At(0, 1.3f);
    }

    static void LaterBattles(BoosterManager boosters, GameUI hud, TutorialController tutorial)
    {
        // Canvases keep the order of the slots, so an index means the same in both.
        tutorial.boosterCanvases = [.. boosters.slots.Select(slot => Liftable(slot.grpBtn.Parent!))];

        // This hand stays while play goes on, and must not show through the dialogs that stop it.
        tutorial.tutX2Pos = From(hud.speedBtn, above: false).Tracking(() => tutorial.tutX2Pos.Opacity = Time.Scale > 0 ? 1 : 0);
        (tutorial.grp1, tutorial.grp2) = (hud.row1.Canvas, hud.row2.Canvas);
        (tutorial.swtBtn, tutorial.swapRect) = (Liftable(hud.changeListBtn.Node), From(hud.changeListBtn.Node, above: true));
    }
}
