/*
 * Takes named screenshots of a running game on its way through a battle, the results and the
 * screens for levels, unlocks and upgrades. Tours pairs a name with a method that gets the game
 * and a shoot callback. The calls on game act in the order written, so a shot shows what the calls
 * before it have brought up. State comes from PrefInfo and the static managers, set by Veteran
 * while the save is prepared or changed between two shots.
 */
namespace Flagfall.Playtest;

/// <summary>The versus screen, the results, the history, the levels, the unlocks and the upgrade screen.</summary>
public sealed class ProgressTours : IGalleryTours
{
    const int Germany = 23;

    public IEnumerable<Tour> Tours =>
    [
        new("progress-results", Results),
        new("progress-history", History),
        new("progress-levels", Levels),
        new("progress-upgrades", Upgrades),
    ];

    /// <summary>While saves are prepared: a player with a little of everything.</summary>
    internal static void Veteran()
    {
        Play.Reach(playerLevel: 7, exp: 320);
        PrefInfo.SetUnitLevel(0, 4);
        PrefInfo.SetUnitLevel(1, 2);
        PrefInfo.SetUnitLevel(2, 10);
        PrefInfo.SetUnitLevel(3, 0);
        PrefInfo.SetBaseLevel(0, 3);
    }

    static void Results(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(12480, 12, Veteran).Tap("Attack").Wait(2);
        shoot("versus");
        // The fixed wait catches the result while the reward is still being paid; Until("Home")
        // below then waits for the finished one.
        game.UntilTheHud().Do(GameManager.Instance.WinShift).Wait(6.2f);
        shoot("victory-paying");
        game.Until("Home").Wait(1.2f);
        shoot("victory");

        // The level-up comes over the result, and keeps its buttons off the battle's bottom bar as the result does.
        game.Do(() => LevelUpTo(8)).Wait(1);
        shoot("victory-level-up");
        game.Tap("View").Wait(2.4f).Tap("Later").Wait(0.4f);
        game.Tap("Home").Wait(6).Attack().Do(GameManager.Instance.LoseShift).Until("Home").Wait(5);
        shoot("defeat");
    }

    static void History(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(level: 12).Do(BattleLogUI.Instance.OnSetup).Wait(0.6f);
        shoot("history-empty");
        game.Do(() => FillHistory(12)).Wait(0.2f);
        shoot("history");
    }

    static void Levels(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(12480, 12, Veteran);
        Show("level-track", LevelProgressUI.Instance.OnSetup, "Close");
        Show("level-up-coins", () => LevelUpTo(15), "Continue");
        Show("level-up-unit", () => LevelUpTo(20), "View");
        game.Do(() => CoinManager.Instance.AddCoin(10000));
        // The tap on View has already led here, so opening this one is no more than a wait. The
        // coins added above are there for UnlockForCoins.
        Show("unlock-offer", () => game.Wait(2), "UnlockForCoins");
        game.Wait(2.4f).Do(() => shoot("reveal")).Wait(3);
        // Veteran gave this unit level 2. It goes back to -1, so that the next level-up has a unit
        // to offer for free.
        PrefInfo.SetUnitLevel(1, -1);
        Show("level-up-free-unit", () => LevelUpTo(2), "UnlockFree");
        game.Wait(6);
        Show("next-unit", ChoosingComponentUI.Instance.PopupNextUnitUnlock, "Close");
        TutUpgradeRevenge.Instance.holdingCountryData = WorldMapHandler.Instance.GetCountryData(Germany);
        Show("revenge-invitation", TutUpgradeRevenge.Instance.Setup, "Close");

        void Show(string name, Action open, string leave) => game.Do(open).Wait(1).Do(() => shoot(name)).Tap(leave).Wait(0.4f);
    }

    static void LevelUpTo(int level)
    {
        // The level is written directly, without earning experience, and OwedRewards is set before
        // Setup opens the dialog.
        PrefInfo.SetPlayerLevel(level);
        LevelUpUI.OwedRewards = 1;
        LevelUpUI.Instance.Setup();
    }

    static void Upgrades(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(12480, 12, Veteran).Do(() => PrefInfo.SetUnitLevel(9, 10));
        (string, string)[] views = [("Upgrade", "unit"), ("Unit3", "unlock"), ("Unit8", "hidden"), ("Unit9", "top"), ("BaseTab", "base")];
        // Upgrade must stay first: it opens the screen on which the other targets are found.
        foreach (var (target, name) in views)
        {
            game.Tap(target).Wait(1.2f);
            shoot($"upgrade-{name}");
        }
    }

    internal static void FillHistory(int battles)
    {
        // The remainder lies between 0 and Count - 1, so land runs from 1 to Count and is never 0.
        // With 12 battles, i = 11 gives Count and i = 0 gives Count - 11, if there are that many
        // lands.
        for (int i = 0; i < battles; i++)
        {
            // The newest, shown first, are the lands at the end of the table: parts of the largest countries, with the
            // longest names.
            int land = Lands.All.Count - (battles - 1 - i) % Lands.All.Count;
            var log = new BattleLog(i % 3 == 1 ? 1 : 0, 0, land, 9 + i * 7 % 120, 14 + i % 40, "01:15", "04/03/2030");
            ResourceManager.Instance.battleLogList.Add(log);
            BattleLogUI.Instance.AddLog(log);
        }
    }
}
