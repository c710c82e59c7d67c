/*
 * Walks through the puzzle mode by tapping its controls and takes a named screenshot at the stops.
 * Each tour starts at the puzzle home with a save prepared for what it has to show, such as no
 * hints left or a few chest keys. Dialogs that are awkward to reach by tapping are opened through
 * their panel's SetUp. The Until calls between the steps hold the script until the next control is
 * there, so a tap does not come too early. The private Shoot joins the wait and the shot into the
 * chain.
 */
namespace Flagfall.Playtest;

/// <summary>The puzzle mode's menus, dialogs and rewards. Each is left again through its own controls.</summary>
public sealed class PuzzleTours : IGalleryTours
{
    public IEnumerable<Tour> Tours =>
    [
        new("puzzle-mode-level", Level),
        new("puzzle-mode-menus", Menus),
        new("puzzle-mode-erasers", ErasersAndChests),
        new("puzzle-mode-gifts", GiftsAndWheels),
        new("puzzle-mode-challenges", Challenges),
    ];

    static void Level(Play game, Action<string> shoot)
    {
        // Takes the first "shadows" level after the opening one. First throws if the catalogue has
        // none, so renaming that kind breaks this tour.
        int level = PuzzleCatalogue.MainLine.Skip(1).First(entry => entry.Kind.Name == "shadows").Number;
        // With no hints left, the tap on Hint below brings up the out-of-hints dialog. The hint
        // panel itself is therefore opened by a direct call.
        game.StartAtPuzzleHome(level, prepare: () => PrefInfo.SetHint(0));
        Shoot(game, shoot, "puzzle-home-welcome").Tap(Screen.Center);
        Shoot(game, shoot, "puzzle-home").Tap("Play").UntilThePuzzle();
        shoot("puzzle-hud");
        Shoot(game.Tap("Hint"), shoot, "out-of-hints").Tap("Close").Wait(0.5f);
        HintPanel.Instance.SetUp(Localization.Get("/Hint/MatchShadow"), false);
        Shoot(game, shoot, "hint").Tap("Close").Wait(0.5f);
        game.Solve().Until("Next").Wait(1);
        Shoot(game, shoot, "puzzle-solved").Tap("Home").Until("Map");
        // The wait ends in the middle of the fade, which is what the shot is to show; Until("Map")
        // then lets it finish.
        game.Do(FadePanel.Instance.SetUp).Wait(1.28f);
        shoot("puzzle-transition");
        game.Until("Map").Tap("Map").Until("Attack");
    }

    static void Menus(Play game, Action<string> shoot)
    {
        game.StartAtPuzzleHome(level: 56, prepare: () =>
        {
            // Won with three stars, two and one; then one skipped, and the rest only opened by the battles.
            foreach (var (level, stars) in new[] { (49, 3), (50, 2), (51, 1), (52, 3) })
            {
                // The first two calls are the same for the four levels; the stars passed to
                // SetStarsWon tell them apart, so level 50 shows two and level 51 one.
                PrefInfo.SetLevelStats(level, GameMode.Classic, 3, 1);
                PrefInfo.SetLevelStar(level, GameMode.Classic, 3);
                PrefInfo.SetStarsWon(level, GameMode.Classic, stars);
            }

            // Level 53 gets stats but neither of the star calls, which makes it the skipped one.
            PrefInfo.SetLevelStats(53, GameMode.Classic, 3, 1);
            Array.ForEach([Pack.DoneKey(0), Pack.DoneKey(1), "PackOpen_1", Pack.CurrentKey, "Unlock_all_pack"], key => Prefs.SetFlag(key));
        });
        Shoot(game.Tap("Levels"), shoot, "level-select").Tap("Close").Until("Packs");
        Shoot(game.Tap("Packs"), shoot, "packs").Tap("Close").Until("Map");
    }

    static void ErasersAndChests(Play game, Action<string> shoot)
    {
        game.StartAtPuzzleHome(coins: 3200, prepare: () =>
            Array.ForEach(["Remote_Chest", "Eraser_1", "Eraser_5"], key => Prefs.SetFlag(key)));
        Shoot(game.Tap("Erasers"), shoot, "eraser-shop").Tap("NextPage").Wait(0.5f);
        Shoot(game, shoot, "eraser-shop-rare");
        Shoot(game.Tap("Unlock10"), shoot, "new-eraser").Tap("Confirm").Wait(0.3f);
        Shoot(game.Tap("Unlock13"), shoot, "chest-eraser").Tap("Close").Wait(0.3f).Tap("Close").Until("Play");
        // Opened by a direct call, but closed through its own button like the others.
        Shoot(game.Do(() => NewEraserPanel.Instance.SetUp(true, false, 0)), shoot, "eraser-offer").Tap("Close").Until("Play");

        // These two keys and the one found by solving the level below pay for three chests, 4, 0
        // and 8, so the last shot shows the room with none left.
        ChestKeys.Count = 2;
        new PuzzlePlayer(game).Open(PuzzleCatalogue.MainLine.First(entry => entry.Kind.Name == "uncover"));
        game.Solve();
        shoot("key-found");
        game.Until("Chest4").Tap("Chest4").Wait(2.5f);
        shoot("chest-room");
        foreach (string chest in (string[])["Chest0", "Chest8"])
        {
            // The panel that the previous chest brought up is closed before the next chest is
            // tapped. The one from Chest8 is closed after the loop.
            game.Do(NewEraserPanel.Instance.Close).Until(chest).Tap(chest).Wait(1.5f);
        }

        Shoot(game.Do(NewEraserPanel.Instance.Close), shoot, "chest-room-no-keys").Tap("Close").Until("Next");
    }

    static void GiftsAndWheels(Play game, Action<string> shoot)
    {
        game.StartAtPuzzleHome(coins: 840, prepare: () => Prefs.SetInt(PrefInfo.CurrentDailyIndexStr, 2));
        Shoot(game.Tap("DailyGift"), shoot, "daily-gift");
        Shoot(game.Tap("Claim"), shoot, "daily-gift-claimed").Tap("Close").Until("HintWheel").Wait(0.5f);
        Shoot(game.Tap("HintWheel"), shoot, "hint-wheel").Tap("FreeSpin").Until("AdSpin");
        Shoot(game, shoot, "hint-wheel-spun").Tap("Close").Until("LuckyWheel").Wait(0.5f);
        // Waits on canSpin and not on a control, so the shot comes once the wheel is ready again.
        Shoot(game.Tap("LuckyWheel"), shoot, "lucky-wheel").Tap("FreeSpin").Until(() => SpinPanel.Instance.canSpin);
        // The hat panel is set up directly, so this shot does not hang on what the wheel gave.
        Shoot(game, shoot, "lucky-wheel-spun").Do(NewEraserPanel.Instance.Close).Wait(0.5f).Do(() => NewHatPanel.Instance.SetUp(1));
        Shoot(game, shoot, "lucky-wheel-hat").Tap("Confirm").Until("Erasers").Tap("Close").Until("Map");
    }

    static void Challenges(Play game, Action<string> shoot)
    {
        game.StartAtPuzzleHome(prepare: () => PrefInfo.SetTotalUnlockedLevel(14, GameMode.Ranked));
        Shoot(game.Do(() => LevelChallengePanel.Instance.SetUp(GameMode.Ranked)), shoot, "quiz-grid").Tap("Close").Until("Map");
        Shoot(game.Do(() => NewChallengePanel.Instance.SetUp(GameMode.Ranked, "ui/trophy")), shoot, "new-mode").Tap("Home").Until("Map");
        Shoot(game.Do(FinishChallengePanel.Instance.SetUp), shoot, "mode-finished").Tap("Play").UntilThePuzzle();
    }

    /// <summary>
    /// The first argument is evaluated before the wait: in Shoot(game.Tap("Levels"), ...) the tap
    /// comes first, then 0.7 for the dialog to settle, then the shot. Returning the game lets the
    /// caller chain the tap that leaves the dialog.
    /// </summary>
    static Play Shoot(Play game, Action<string> shoot, string name) => game.Wait(0.7f).Do(() => shoot(name));
}
