/*
 * Brings battles into chosen states and photographs what the HUD and the effects show in them. The
 * tours share no state of their own: each starts the game it is given, with the units, boosters or
 * coins that its taps rely on. Within a tour the order matters, since food, fortified units and
 * open dialogs carry over from one picture to the next.
 */
namespace Flagfall.Playtest;

/// <summary>The battle's landscapes, HUD, boosters and pause dialog, and the shared effects.</summary>
public sealed class HudTours : IGalleryTours
{
    public IEnumerable<Tour> Tours =>
    [
        new("hud-landscapes", Landscapes),
        new("hud-states", States),
        new("hud-out-of-sight", OutOfSight),
        new("hud-boosters", Boosters),
        new("hud-fireworks", Fireworks),
    ];

    static void Landscapes(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 3, prepare: () => Play.OwnUnits(3));
        // DistinctBy keeps the first land of each landscape, so a landscape that many lands share
        // is photographed once.
        foreach (var land in Lands.All.DistinctBy(land => land.landscape))
        {
            // The held land is swapped before Replay is tapped, so that the battle which then
            // starts is set in the new land.
            WorldMapHandler.Instance.onHolingComponent = land;
            game.Tap("Pause").Tap("Replay").UntilTheHud().Until("Spawn0").Tap("Spawn0").Wait(3);
            shoot($"landscape-{land.landscape}");
        }

        game.Pinch(0.05f).Pinch(0.05f).Pinch(0.05f).Wait(0.5f);
        shoot("landscape-zoomed-out");
    }

    static void States(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(coins: 4200, level: 14, prepare: () =>
        {
            Play.OwnUnits(9);
            PrefInfo.SetUnitLevel(9, 0);
            PrefInfo.SetUnlockBooster(BoosterManager.TornadoId);
            PrefInfo.SetUnlockBooster(BoosterManager.MeteorId);
            // Both boosters are unlocked but only the tornado is given a stock, so the HUD shows
            // one of each case.
            PrefInfo.AddNumBooster(BoosterManager.TornadoId, 2);
        });
        game.Until("Attack").Tap("Attack").Until("StartBanner").Wait(0.7f);
        shoot("hud-start-banner");
        // The tower is fortified before the long wait below, so that the battle is still on for
        // the later pictures.
        game.UntilTheHud().Do(() => Play.Fortify(GameManager.Instance.playerController.tower));
        game.Until("UpgradeFood").Tap("UpgradeFood").Wait(9).Tap("Spawn0").Wait(0.8f);
        shoot("hud");

        // Both values are raised together, as the loop below refills the current food from the
        // maximum.
        FoodManager.Instance.currentFood = FoodManager.Instance.maxFood = 800;
        game.Tap("Speed").Tap("SwapRows").Wait(0.6f);
        shoot("hud-second-row");
        for (int level = 1; level < FoodManager.TopLevel; level++)
        {
            // Food is filled up again before every tap, so that what one upgrade uses can't hold
            // back the next.
            game.Do(() => FoodManager.Instance.currentFood = FoodManager.Instance.maxFood).Tap("UpgradeFood");
        }

        GameManager.Instance.botController.waveBoss = ["1_10_1"];
        game.Do(GameUI.Instance.ShowWarningSift).Wait(0.3f);
        shoot("hud-boss-warning");
        game.Wait(2).Tap("Pause").Wait(0.5f);
        shoot("pause");
        game.Tap("Home").Wait(0.5f);
        shoot("pause-leave");
    }

    static void OutOfSight(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 2);
        float gate = GameManager.Instance.botController.tower.spawnUnitPoint.Position.X;
        // Dividing by 2f keeps the halves: the foes stand at gate, gate - 0.5 and gate - 1.
        // Integer division would put the first two on one spot.
        Array.ForEach([0, 1, 2], place => Play.Fortify(Play.Field(0, gate - place / 2f, forPlayer: false)));
        Play.Fortify(Play.Field(0, gate - 3, forPlayer: true));
        game.Until("ViewHint").Wait(0.6f);
        shoot("hud-fight-out-of-sight");
    }

    static void Boosters(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 14, coins: 9000, prepare: () =>
        {
            Play.OwnUnits(4);
            Play.OwnBoosters();
        });
        game.Tap("Rage").Wait(1.5f);
        shoot("booster-rage");
        game.Tap("Tornado").Wait(0.45f);
        shoot("booster-tornado");
        // The four seconds let the tornado pass before a new crowd comes in. The two meteor
        // pictures are then taken about 0.75 and 1.15 seconds after the tap.
        game.Wait(4).Do(() => Play.Crowd(8)).ViewField(0).Tap("Meteor").Wait(0.75f);
        shoot("booster-meteor");
        game.Wait(0.4f);
        shoot("booster-impact");
    }

    static void Fireworks(Play game, Action<string> shoot)
    {
        game.StartOnTheMap().Do(EffectManager.Instance.PlayFireWork2).Wait(0.5f).Do(EffectManager.Instance.PlayFireWork).Wait(0.7f);
        shoot("fireworks");
    }
}
