/*
 * Sets up the battle: registers the levels, decides which physics layers meet, and builds a hidden
 * field node with both towers and the parent of the units. Install creates GameManager and hands
 * it these pieces, while AddPlayer and AddBot each build one side and return its controller. The
 * map and the two camera controllers are not made here, so they are looked up in the callback
 * given to Wire.
 */
namespace Flagfall.Scenes;

/// <summary>The battle field with its two sides, and the managers of the battle.</summary>
public static class BattleField
{
    const int BossArrivalOrder = 830;

    public static void Install(MainScene scene)
    {
        BattleLevels.Register();
        SetLayersApart();
        scene.Managers.AddChild(nameof(UpgradeManager)).Add(Army.NewUpgradeManager());
        scene.AddManager<PoolingSystem>().commonUnitPrefab = new(UnitView.Build);

        var field = scene.World.AddChild("BattleField").Hidden();
        var game = scene.AddManager<GameManager>();
        game.battleField = field;
        game.playerController = AddPlayer(field.AddChild("Player"));
        game.botController = AddBot(field.AddChild("Bot"));
        game.world = field.AddChild("Units");
        (game.baseReward, game.baseRate, game.baseLimit) = Army.Reward;
        if (DeveloperOverlay.Buttons(scene) is { } buttons)
        {
            AddDeveloperButtons(buttons, game);
        }

        scene.Wire(() =>
        {
            game.worldMap = scene.Get<WorldMapHandler>();
            game.cameraController = scene.Get<CameraController>();
            game.playingCamController = scene.Get<PlayingCamController>();
        });
    }

    static PlayerController AddPlayer(Node side)
    {
        var tower = TowerView.Build(side, isPlayer: true);
        // The mask is taken from the tower, so that the controller and its tower aim at the same
        // layers.
        return side.Add(new PlayerController { tower = tower, targetLayerMask = tower.targetLayerMask });
    }

    static BotController AddBot(Node side)
    {
        var tower = TowerView.Build(side, isPlayer: false);
        var arrival = new Rig { Data = TowerRigs.BossArrival, Order = BossArrivalOrder };
        // The effect hangs hidden on the tower's spawn point, and bossFX is the controller's
        // handle on it.
        tower.spawnUnitPoint.AddChild("BossArrival").Hidden().Add(arrival);
        return side.Add(new BotController { tower = tower, targetLayerMask = tower.targetLayerMask, bossFX = arrival });
    }

    static void AddDeveloperButtons(Node row, GameManager game)
    {
        var box = row.AddWell("Developer level").Box(0, 0, 110, 70);
        box.Get<Image>().BlocksPointer = true;
        game.levelHackText = box.Add(new TextField(box.AddLabel(Theme.Text.Note)) { Text = "10" });
        DeveloperOverlay.AddButton(row, "Set level", game.LevelHack);
        // The level is read at each press, not when the button is made.
        DeveloperOverlay.AddButton(row, "Player +1", () => game.HackPlayerLevel(PrefInfo.GetPlayerLevel() + 1));
    }

    /// <summary>A side's projectiles meet the other side's units, and nothing else on the field.</summary>
    static void SetLayersApart()
    {
        Physics.SetLayersMeet(Layers.PlayerUnit, Layers.PlayerProjectile, false);
        Physics.SetLayersMeet(Layers.Enemy, Layers.EnemyProjectile, false);
        // This leaves alone the two pairs that must meet: player projectiles with Enemy, and enemy
        // projectiles with PlayerUnit. The pair of the two projectile layers is set twice, to the
        // same value.
        foreach (int other in (int[])[Layers.Default, Layers.PlayerProjectile, Layers.EnemyProjectile])
        {
            Physics.SetLayersMeet(Layers.PlayerProjectile, other, false);
            Physics.SetLayersMeet(Layers.EnemyProjectile, other, false);
        }
    }
}
