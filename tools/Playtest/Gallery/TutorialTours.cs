/*
 * Plays through the tutorials and takes a screenshot at their steps. A tour makes the save forget
 * the lessons it wants, starts a battle or the map, and then mostly goes through Step, which waits
 * for a tutorial frame, shoots it and gives the answer that moves the lesson on. The steps must
 * therefore follow the order in which the game teaches them. Towers are fortified or brought down
 * through GameManager to keep a battle going or to end it.
 */
namespace Flagfall.Playtest;

/// <summary>The steps of the tutorials, each reached the way a player reaches it.</summary>
public sealed class TutorialTours : IGalleryTours
{
    public IEnumerable<Tour> Tours =>
    [
        new("tutorial-first-battle", FirstBattle),
        new("tutorial-later-battles", LaterBattles),
        new("tutorial-upgrade", Upgrade),
        new("tutorial-speed", Speed),
    ];

    /// <summary>
    /// The frame's number is its index in tutText, so the enum and that list must keep the same
    /// order. The wait for it has a limit of 90. EnemyTower is saved as "tutorial-enemytower". With
    /// a null answer the frame stays up, and the caller has to respond.
    /// </summary>
    static void Step(Play game, Action<string> shoot, TutorialFrame frame, string? answer)
    {
        game.Until(() => TutorialController.Instance.tutText[(int)frame].Active, 90).Wait(0.7f);
        shoot($"tutorial-{frame}".ToLowerInvariant());
        if (answer is not null)
        {
            game.Tap(answer);
        }
    }

    static void FirstBattle(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(prepare: () => Play.Forget(Lesson.Attack, Lesson.FirstBattle)).Wait(1.5f);
        shoot("tutorial-attack");
        game.Tap("Attack");
        Step(game, shoot, TutorialFrame.EnemyTower, "GotIt");
        Step(game, shoot, TutorialFrame.Spawn, "Spawn0");
        Step(game, shoot, TutorialFrame.Food, "GotIt");
        Step(game, shoot, TutorialFrame.FoodUpgrade, "UpgradeFood");
        // The enemy's tower has to stand until the Skill lesson has come; DieNow then brings it
        // down to win the battle.
        Play.Fortify(GameManager.Instance.botController.tower);
        Step(game, shoot, TutorialFrame.Skill, "Skill");
        game.Wait(1.6f).Do(GameManager.Instance.botController.tower.DieNow).Until("Double").Wait(1);
        shoot("tutorial-first-win");
    }

    static void Speed(Play game, Action<string> shoot)
    {
        game.StartInBattle(prepare: () => Play.Forget(Lesson.DoubleSpeed));
        var lessons = TutorialController.Instance;
        // An active hand is not enough, as it may be pointing at something else. Its parent tells
        // that it has reached the speed button's place.
        game.Until(() => lessons.handUI.ActiveInHierarchy && lessons.handUI.Parent == lessons.tutX2Pos, 30).Wait(1);
        shoot("tutorial-speed");
    }

    static void LaterBattles(Play game, Action<string> shoot)
    {
        game.StartInBattle(level: 12, prepare: () =>
        {
            Play.Forget(Lesson.RowSwap, Lesson.Tornado, Lesson.Meteor, Lesson.Rage);
            Play.OwnUnits(7);
        });
        // The player does little here but follow the lessons, so the tower must hold out until the
        // last of them.
        Play.Fortify(GameManager.Instance.playerController.tower);
        // This lesson is answered by a drag, not a tap, so no answer is passed and the drag
        // follows.
        Step(game, shoot, TutorialFrame.SwipeRows, null);
        game.Drag("960,350", "960,500");
        Step(game, shoot, TutorialFrame.SwapButton, "SwapRows");
        Step(game, shoot, TutorialFrame.Tornado, "Tornado");
        Step(game, shoot, TutorialFrame.Meteor, "Meteor");
        game.Tap("Pause").Tap("Replay");
        Step(game, shoot, TutorialFrame.Rage, "Rage");
    }

    static void Upgrade(Play game, Action<string> shoot)
    {
        game.StartInBattle(GameManager.VariantLevel, coins: 3000, prepare: () =>
        {
            Play.Forget(Lesson.Upgrade);
            PrefInfo.SetUnitLevel(1, 1);
        });
        // Losing the battle is what leads to the upgrade lesson. The 3000 coins are there for the
        // Buy step at its end.
        GameManager.Instance.playerController.tower.DieNow();
        Step(game, shoot, TutorialFrame.OpenUpgrades, "Upgrade");
        Step(game, shoot, TutorialFrame.PickUnit, "Unit0");
        Step(game, shoot, TutorialFrame.BuyUpgrade, "Buy");
    }
}
