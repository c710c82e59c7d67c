namespace Flagfall.Tests;

/// <summary>Short names for what battle tests look at.</summary>
public abstract class BattleTest
{
    protected const int Swordsman = 0, Guard = 1, Rifleman = 2, Crusher = 4, Cannon = 6;

    protected static GameManager Battle => GameManager.Instance;

    protected static BotController Bot => Battle.botController;

    protected static Tower Ours => Battle.playerController.tower;

    protected static Tower Theirs => Bot.tower;

    /// <summary>A battle whose enemy sends no waves.</summary>
    protected static Play OnAnEmptyField(int level = 2) => Play.InBattle(level).Do(() => Bot.StopSpawn());

    /// <summary>A unit that stays where it is put and outlasts anything.</summary>
    protected static CommonUnit Dummy(float x, bool forPlayer, int id = Swordsman)
    {
        var unit = Play.Field(id, x, forPlayer);
        Play.Fortify(unit);
        (unit.movement.speed, unit.attack.damage, unit.attack.knockHit) = (0, 0, 0);
        return unit;
    }

    protected static int DamageTo(Unit unit) => (int)unit.health.maxHealth - unit.health.health;

    protected static List<CommonUnit> Bosses() => Battle.enemiesUnit.FindAll(unit => unit.isBoss);
}
