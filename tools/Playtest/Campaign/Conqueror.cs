namespace Flagfall.Playtest;

/// <summary>
/// Plays the conquest from a new save, through the pointer: follows the tutorials, fights, answers invasions, spends its
/// coins, and closes every offer. It watches no ad and buys no pack. A lost battle is tried again with more boosters.
/// </summary>
public sealed class Conqueror(Play game, Habits habits)
{
    const float Glance = 0.25f;
    const int MostGlancesBetweenBattles = 600;

    /// <summary>What it keeps for boosters grows with the battle level, up to a limit.</summary>
    const int SavingsALevel = 200, MostSavings = 6000;

    static readonly Vector2 Scroll = new(0, 150);

    readonly Shopper shopper = new(game, habits);
    int lostInARow;

    /// <summary>Raised after each battle.</summary>
    public event Action<BattleRow>? Fought;

    public List<BattleRow> Battles { get; } = [];

    /// <summary>The share of the world that it owns, in percent.</summary>
    public static float Owned => WorldMapHandler.Instance.GetInvadedPercentage();

    static ChoosingComponentUI Home => ChoosingComponentUI.Instance;

    static int Savings => PrefInfo.UnlockedBooster(BoosterManager.TornadoId) ? Math.Min(GameManager.BattleLevel * SavingsALevel, MostSavings) : 0;

    /// <summary>Plays until the world is won, its patience is at an end, or <paramref name="lastLevel"/> is behind it.</summary>
    public void Conquer(int lastLevel = int.MaxValue)
    {
        ChooseHome();
        int today = 0;
        while (ReachNextBattle(IsDone))
        {
            Fight();
            if (++today == habits.BattlesADay)
            {
                today = 0;
                ReachHome();
                game.Stop().MoveClock(TimeSpan.FromDays(1)).Start();
            }
        }

        bool IsDone() => Owned >= 100 || lostInARow > habits.Patience || GameManager.BattleLevel > lastLevel;
    }

    void ChooseHome()
    {
        string entry = habits.Home.Replace(" ", "");
        game.Start().Tap("Accept").Wait(1);
        var list = Canvas.ScreenPosition(SelectCountryUI.Instance.sr.Node);
        Repeat(() => game.Sees(entry) || game.Drag(list, list + Scroll).Wait(1).Sees(entry), habits.Home);
        game.Tap(entry).Tap("Confirm").Until("Attack");
    }

    void Fight()
    {
        var row = BattleRow.Begin();
        var commander = new Commander(game) { Fields = habits.Likes, Boosters = lostInARow * lostInARow };
        bool won = commander.Fight();
        lostInARow = won ? 0 : lostInARow + 1;
        Battles.Add(row with { Won = won, Seconds = (int)GameManager.Instance.timeCounting, Boosters = commander.BoostersUsed });
        Fought?.Invoke(Battles[^1]);
    }

    void ReachHome() => Repeat(() => !TendScreens(), "the world map");

    /// <returns>False when there is to be no further battle.</returns>
    bool ReachNextBattle(Func<bool> isDone)
    {
        Repeat(() => GameManager.Instance.isPlaying || (!TendScreens() && !TendInvasions() && (isDone() || !TendArmy())), "the next battle");
        return GameManager.Instance.isPlaying;
    }

    void Repeat(Func<bool> step, string goal)
    {
        for (int glance = 0; !step(); glance++)
        {
            if (glance > MostGlancesBetweenBattles)
            {
                throw new PlayException($"Stuck at level {GameManager.BattleLevel} on the way to {goal}.\n{game.Look()}");
            }

            game.Wait(Glance);
        }
    }

    /// <summary>Deals with whatever stands between the player and the world map, and tells whether anything did.</summary>
    bool TendScreens()
    {
        if (game.FollowLesson())
        {
            return true;
        }

        if (LevelUpUI.Instance.Node.Active)
        {
            // A new unit is bought on the upgrade screen, like everything else.
            return TapFirst("UnlockFree", "Continue", "Close");
        }

        if (InvadedReportUI.Instance is { Node.Active: true, lastPopup: InvadedReportUI.InvadedForm })
        {
            return TapFirst(TutorialController.Instance.isPlayInvadedTut ? "Troops" : "Rescue");
        }

        if (ResultPanel.Instance is { Node.Active: true } victory)
        {
            return !victory.canClick || TapFirst(victory.adsIcon.Active ? "Home" : "Double");
        }

        if (ResultPanelFail.Instance.Node.Active)
        {
            // It reads the panel, which gives the upgrade lesson its time to begin.
            game.Wait(1.5f);
            return game.FollowLesson() || TapFirst("Home");
        }

        if (UpgradeUI.Instance.Node.Active && game.Sees("Back"))
        {
            TendArmoury();
            return true;
        }

        bool isHome = Home.Node.ActiveInHierarchy && !PanelManager.Instance.IsAnyDialogOpen && !WorldMapHandler.Instance.IsPlayingCinematic;
        return !isHome && TapFirst("Close");
    }

    void TendArmoury()
    {
        if (shopper.Wish(Savings) is { } card)
        {
            shopper.Buy(card);
        }
        else
        {
            game.Tap("Back");
        }

        // The lesson's invitation to a rematch comes a moment after the first purchase.
        game.Wait(GameManager.BattleLevel == GameManager.VariantLevel ? 1 : 0);
    }

    /// <summary>Opens the report of an invasion, or collects for one that was beaten off.</summary>
    bool TendInvasions()
    {
        if (AutoInvadingSystem.Instance.currentOccupiedAreas is not [var area, ..] || GoShopping())
        {
            return UpgradeUI.Instance.Node.Active;
        }

        var land = WorldMapHandler.Instance.getLandSprite(area.landID).Node;
        game.PanTo(land).Tap(land.Named("SOS"));
        return true;
    }

    /// <returns>True, always: it has gone shopping or to war, or is waiting to.</returns>
    bool TendArmy() => GoShopping() || TapFirst("Attack");

    bool GoShopping() => Home.upgradeButton.Active && shopper.Wish(Savings) is not null && TapFirst("Upgrade");

    /// <summary>Taps the first of some controls that can be reached. It counts as busy even while none can.</summary>
    bool TapFirst(params string[] controls)
    {
        if (Array.Find(controls, game.Sees) is { } control)
        {
            game.Tap(control);
        }

        return true;
    }
}
