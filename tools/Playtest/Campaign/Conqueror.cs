namespace Flagfall.Playtest;

/// <summary>
/// Plays the conquest from a new save, through the pointer: follows the tutorials, fights, answers invasions, spends its
/// coins, and closes every offer. It watches no ad and buys no pack. A lost battle is tried again with boosters.
/// </summary>
public sealed class Conqueror(Play game, Habits habits)
{
    const float Glance = 0.25f;
    const float ReadingTime = 1.5f;
    const int MostGlances = 600;

    /// <summary>What it keeps for boosters grows with the battle level, up to a limit.</summary>
    const int SavingsALevel = 250, MostSavings = 8000;

    static readonly Vector2 Scroll = new(0, 150);

    readonly Shopper shopper = new(game, habits);
    int lostInARow;

    /// <summary>Raised after each battle.</summary>
    public event Action<BattleRow>? Fought;

    public List<BattleRow> Battles { get; } = [];

    /// <summary>The share of the world that it owns, in percent.</summary>
    public static float Owned => WorldMapHandler.Instance.GetInvadedPercentage();

    static ChoosingComponentUI Home => ChoosingComponentUI.Instance;

    static bool IsHome => Home.Node.ActiveInHierarchy && !UpgradeUI.Instance.Node.Active && !PanelManager.Instance.IsAnyDialogOpen
        && !WorldMapHandler.Instance.IsPlayingCinematic;

    /// <summary>When boosters have not helped either, the savings go into the army.</summary>
    int Savings => PrefInfo.UnlockedBooster(BoosterManager.TornadoId) && lostInARow < 2
        ? Math.Min(GameManager.BattleLevel * SavingsALevel, MostSavings)
        : 0;

    /// <summary>Plays until the world is won, its patience is at an end, or <paramref name="lastLevel"/> is behind it.</summary>
    public void Conquer(int lastLevel = int.MaxValue)
    {
        ChooseHome();
        while (Owned < 100 && lostInARow <= habits.Patience && GameManager.BattleLevel <= lastLevel)
        {
            if (Battles.Count > 0 && Battles.Count % habits.BattlesADay == 0)
            {
                game.Stop().MoveClock(TimeSpan.FromDays(1)).Start();
            }

            Repeat(Proceed, until: () => GameManager.Instance.isPlaying, "a battle");
            Fight();
            Repeat(Proceed, until: () => IsHome, "the world map");
        }
    }

    /// <summary>Starts the game, and chooses a home unless the saves hold one.</summary>
    void ChooseHome()
    {
        game.Start();
        if (PrefInfo.IsDoneChoosingCountry)
        {
            return;
        }

        string entry = habits.Home.Replace(" ", "");
        // A game that was stopped while the consent form was open does not ask again.
        if (game.Wait(0.5f).Sees("Accept"))
        {
            game.Tap("Accept");
        }

        game.Wait(1);
        var list = Canvas.ScreenPosition(SelectCountryUI.Instance.sr.Node);
        Repeat(() => game.Drag(list, list + Scroll).Wait(1), until: () => game.Sees(entry), habits.Home);
        game.Tap(entry).Tap("Confirm").Until("Attack");
    }

    void Fight()
    {
        var row = BattleRow.Begin();
        var commander = new Commander(game) { Fields = habits.Likes, Boosters = lostInARow, BuysBoosters = habits.Upgrades };
        bool won = commander.Fight();
        lostInARow = won ? 0 : lostInARow + 1;
        Battles.Add(row with { Won = won, Seconds = (int)GameManager.Instance.timeCounting, Boosters = commander.BoostersUsed });
        Fought?.Invoke(Battles[^1]);
    }

    /// <summary>Takes a step at each glance at the screen until a goal is reached.</summary>
    void Repeat(Action step, Func<bool> until, string goal)
    {
        for (int glance = 0; !until(); glance++)
        {
            if (glance > MostGlances)
            {
                throw new PlayException($"Stuck at level {GameManager.BattleLevel} on the way to {goal}.\n{game.Look()}");
            }

            step();
            game.Wait(Glance);
        }
    }

    void Proceed()
    {
        if (game.FollowLesson())
        {
            return;
        }

        if (LevelUpUI.Instance.Node.Active)
        {
            // A unit that costs coins is bought on the upgrade screen, like everything else.
            TapFirst("UnlockFree", "Continue", "Close");
        }
        else if (InvadedReportUI.Instance is { Node.Active: true, lastPopup: InvadedReportUI.InvadedForm })
        {
            TapFirst(TutorialController.Instance.isPlayInvadedTut ? "Troops" : "Rescue");
        }
        else if (ResultPanel.Instance is { Node.Active: true, canClick: true } victory)
        {
            TapFirst(victory.adsIcon.Active ? "Home" : "Double");
        }
        else if (ResultPanelFail.Instance.Node.Active)
        {
            // The upgrade lesson begins while the panel is being read, and then covers the way home.
            game.Wait(ReadingTime);
            TapFirst("Home");
        }
        else if (UpgradeUI.Instance.Node.Active && game.Sees("Back"))
        {
            TendArmoury();
        }
        else if (IsHome)
        {
            MakeAMove();
        }
        else
        {
            TapFirst("Close");
        }
    }

    void TendArmoury()
    {
        // The lesson's invitation to a rematch comes a moment after its purchase, and covers the screen.
        if (GameManager.BattleLevel == GameManager.VariantLevel && !game.Wait(ReadingTime).Sees("Back"))
        {
            return;
        }

        if (shopper.Wish(Savings) is { } card)
        {
            shopper.Buy(card);
        }
        else
        {
            game.Tap("Back");
        }
    }

    /// <summary>On the map: shops if it can, then answers an invasion if there is one, and else attacks.</summary>
    void MakeAMove()
    {
        if (Home.upgradeButton.Active && shopper.Wish(Savings) is not null)
        {
            TapFirst("Upgrade");
        }
        else if (AutoInvadingSystem.Instance.currentOccupiedAreas is [var invasion, ..])
        {
            // The marker stands on the land's centre. It opens the report, or pays for troops that have come back.
            var land = WorldMapHandler.Instance.getLandSprite(invasion.landID).Node;
            game.PanTo(land).Tap(land);
        }
        else
        {
            TapFirst("Attack");
        }
    }

    /// <summary>Taps the first of some controls that can be reached, if any can.</summary>
    // A control still fading in is left for the next look, as something may yet open over it.
    void TapFirst(params string[] controls)
    {
        if (Array.Find(controls, game.Sees) is { } control && game.Answers(control))
        {
            game.Tap(control);
        }
    }
}
