/*
 * Stages two battles and photographs them at set moments. Crowd fills the field twice, the second
 * time more densely. Siege is one continuous fight in which every stage builds on the one before:
 * the air strike, the boss, then the damage and the fall of the bot's tower. The waits between the
 * steps choose the moment of an effect that each picture catches, so changing one shifts the later
 * pictures too.
 */
namespace Flagfall.Playtest;

/// <summary>The battle field in play: a crowded fight, the air strike, a boss, and a tower's fall.</summary>
public sealed class BattleTours : IGalleryTours
{
    public IEnumerable<Tour> Tours => [new("battle-crowd", Crowd), new("battle-siege", Siege)];

    static void Crowd(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 10, prepare: () => Play.OwnUnits(5));
        game.Do(() => Play.Crowd(14)).ViewField(0).Wait(3);
        shoot("battle-skirmish");
        game.Do(() => Play.Crowd(60)).Wait(2.6f);
        shoot("battle-crowded");
    }

    // The blows that matter are dealt here, so that the pictures are the same however the game is balanced.
    static void Siege(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 10);
        var (battle, bot) = (GameManager.Instance, GameManager.Instance.botController);
        bot.StopSpawn();
        float marker = battle.playerController.tower.baseRange!.Position.X;
        game.Until("Skill", 50).ViewField(marker - 5);
        // The five foes stand one unit apart, from the marker down to marker - 4.
        Array.ForEach([0, 1, 2, 3, 4], id => Play.Field(id, marker - id, forPlayer: false));
        game.Wait(0.7f);
        shoot("battle-skill-range");
        game.Tap("Skill").Wait(1.65f);
        shoot("battle-air-strike");

        game.Wait(1.5f).Do(() => battle.enemiesUnit.ForEach(foe => foe.Die()));
        float gate = bot.tower.spawnUnitPoint.Position.X;
        // Unit 1 stands at gate - 2.3 and unit 8 at gate - 4.4. They deal no damage, so the tower
        // loses health only through the blows below.
        Array.ForEach([1, 2, 4, 7, 8], id => Harmless(Play.Field(id, gate - 2 - id * 0.3f, forPlayer: true)));
        bot.waveBoss = ["1_10_1"];
        game.Do(bot.CallSecondBoss).Until(() => battle.enemiesUnit.Exists(unit => unit.isBoss)).Wait(0.2f);
        shoot("battle-boss-arrives");
        game.Wait(3);
        shoot("battle-boss");
        // Takes three quarters of the health that is left, so the tower burns but still stands for
        // the next picture.
        game.Do(() => bot.tower.GetHit(bot.tower.health.health * 3 / 4)).Wait(1.5f);
        shoot("battle-tower-burning");
        game.Do(bot.tower.DieNow).Wait(1);
        shoot("battle-tower-falls");
        game.Wait(2.3f);
        shoot("battle-won");
    }

    static void Harmless(CommonUnit unit)
    {
        Play.Fortify(unit);
        unit.attack.damage = 0;
    }
}
