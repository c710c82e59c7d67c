namespace Flagfall.Playtest;

/// <summary>The battle field in play: a crowded fight, the air strike, a boss, and a tower's fall.</summary>
public sealed class BattleTours : IGalleryTours
{
    public IEnumerable<Tour> Tours => [new("battle-crowd", Crowd), new("battle-siege", Siege)];

    static void Crowd(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 10, prepare: () => Array.ForEach([1, 2, 3, 4], id => PrefInfo.SetUnitLevel(id, 1)));
        game.Do(() => Play.Crowd(14)).ViewField(0).Wait(3);
        shoot("battle-skirmish");
        game.Do(() => Play.Crowd(60)).Wait(2.6f);
        shoot("battle-crowded");
    }

    static void Siege(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 10);
        var battle = GameManager.Instance;
        battle.botController.StopSpawn();
        game.Until(() => GameUI.Instance.skillBtn.Interactable, 50).ViewField(-8).Wait(0.5f);
        Array.ForEach([0, 1, 2, 3, 4], id => Play.Field(id, id - 3, forPlayer: false));
        game.Wait(0.3f);
        shoot("battle-skill-range");
        game.Tap("Skill").Wait(1.65f);
        shoot("battle-air-strike");

        game.Wait(1.5f).Do(() => Array.ForEach([1, 2, 4, 7, 8], id => Play.Field(id, 10 - id * 0.3f, forPlayer: true, level: 2)));
        game.Until(() => battle.enemiesUnit.Exists(unit => unit.isBoss)).Wait(0.2f);
        shoot("battle-boss-arrives");
        game.Wait(3);
        shoot("battle-boss");
        battle.enemiesUnit.ForEach(unit => unit.ForceDead());
        game.Until(() => battle.botController.tower.health.Fraction < 0.35f).ViewField(10).Wait(0.4f);
        shoot("battle-tower-burning");
        game.Until(() => !battle.isPlaying).Wait(1);
        shoot("battle-tower-falls");
        game.Wait(2.3f);
        shoot("battle-won");
    }
}
