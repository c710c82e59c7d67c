/*
 * Takes screenshots of the loader, the shared dialogs and the start after a damaged save, and of
 * two sheets that lay out widgets and font samples. Dialogs are opened through their panels and
 * left through their own controls, so one shot hands over to the next in a fixed order. Sheet,
 * which UnitTours uses too, covers the running game with a plain canvas, and Kit fills two of
 * these by hand-placed coordinates.
 */
namespace Flagfall.Playtest;

/// <summary>The loader, the common dialogs, and sheets of the widget kit and the fonts.</summary>
public sealed class ShellTours : IGalleryTours
{
    /// <summary>
    /// One line for each script to check: Latin with Vietnamese, Turkish and German letters, then
    /// Devanagari, Cyrillic, Arabic, Japanese and Korean.
    /// </summary>
    static readonly string[] FontSamples =
    [
        "Tấn công nhanh · Hızlı saldırı · Größe", "त्वरित हमला करें", "Быстрая атака",
        "هجوم سريع", "クイック攻撃・勝利", "빠른 공격 승리",
    ];

    /// <summary>
    /// The loader is shot after Launch and a fixed wait, since waiting for the map would miss it.
    /// </summary>
    public IEnumerable<Tour> Tours =>
    [
        new("shell-loader", (game, shoot) => game.Launch().Wait(1.4f).Do(() => shoot("loader"))),
        new("shell-dialogs", Dialogs),
        new("shell-damaged-save", DamagedSave),
        new("shell-kit", Kit),
    ];

    /// <summary>A blank screen over the whole game, to lay samples out on.</summary>
    public static Node Sheet(Color background)
    {
        // The high order on the top layer puts the sheet over the game's own screens, and
        // BlocksPointer keeps the pointer from reaching them. Callers do not take a sheet down;
        // they lay the next one over it.
        var sheet = SceneLoader.Current.AddChild(Canvas.Create("Sheet", DrawLayers.Top, order: 1000));
        sheet.Add(new Image { Color = background, BlocksPointer = true, IsBackdrop = true });
        return sheet;
    }

    static void Dialogs(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(coins: 12480);
        Show("question", () => YesNoPanel.Instance.Setup(Localization.Get("/Quit/Question"), () => { }, ""), "No");
        Show("message", () => MessagePanel.Instance.SetUp(Localization.Get("/Popup/PleaseWait"), "", false), "Close");
        Show("cannot-save", () => MessagePanel.Instance.SetUp(Localization.Get("/Save/Gone"), Localization.Get("/Save/FailedTitle"), false),
            "Close");
        Show("endless-finished", () => FinishEndlessPanel.Instance.SetUp(Localization.Get("/Puzzle/AllDone")), "Close");
        // The next three shots depend on each other. Leaving the settings by Language opens the
        // language panel, so that entry has nothing to open, and closing it returns to the
        // settings, where Quit is tapped. The Close after the last Show leaves the settings
        // themselves.
        Show("settings", SettingPanel.Instance.SetUp, "Language");
        Show("language", () => { }, "Close");
        Show("quit", () => game.Tap("Quit"), "Close");
        game.Tap("Close").Do(() => LoadingUI.Instance.Setup(null, 1)).Wait(0.5f);
        shoot("loading");
        game.Wait(1.5f).Do(() => AttractorEffect.Instance.Setup(10, Vector2.Zero, 0, 0)).Wait(0.6f);
        shoot("flying-coins");

        void Show(string name, Action open, string leave)
        {
            // The shot is taken 0.6 after opening, and the 0.4 after leaving gives the dialog time
            // to go before the next one opens.
            game.Do(open).Wait(0.6f);
            shoot(name);
            game.Tap(leave).Wait(0.4f);
        }
    }

    // A save that cannot be read, and has no backup, starts a new game and says where the old file went. The language goes with
    // the save, so the game comes back in the system's.
    static void DamagedSave(Play game, Action<string> shoot)
    {
        string code = "";
        // Reads the language from the prepared save before WithFile replaces that save.
        game.Prepare(() => code = PrefInfo.GetLanguage());
        // First throws if the code is not in the list. A language without a System value leaves
        // the game's system language as it was. This has to be set before Start, because the new
        // game takes its language from there.
        game.SystemLanguage = LanguagePanel.Languages.First(language => language.Code == code).System ?? game.SystemLanguage;
        // The JSON breaks off after 12, without its closing braces, so it cannot be parsed.
        game.WithFile("prefs.json", "{\"ints\": {\"Coin\": 12").Start().Tap("Accept").Until("Close").Wait(0.8f);
        shoot("damaged-save");
    }

    static void Kit(Play game, Action<string> shoot)
    {
        game.StartOnTheMap();
        var sheet = Sheet(Color.Hex("#3d5a80"));
        Sunburst.AddTo(sheet).Node.At(-400, 60);
        AddSampleDialog(sheet.AddImage("Frame", Theme.Button.Paper.Frame).Box(-400, 60, 1000, 620).Node);

        var buttons = sheet.AddChild("Buttons").Box(540, 250, 740, 480);
        buttons.Add(Layout.Grid(2, 20));
        Slab[] skins = [Theme.Button.Neutral, Theme.Button.Confirm, Theme.Button.Reward, Theme.Button.Fight, Theme.Button.Magic];
        // The null actions make these buttons for show. The one added after them is switched off,
        // to show that look as well.
        Array.ForEach(skins, skin => buttons.AddButton("Sample", skin, "/Common/Ok", null));
        buttons.AddButton("Off", Theme.Button.Confirm, "/Common/No", null).WithIcon(Theme.Icon.Lock).Interactable = false;

        var icons = sheet.AddChild("Icons").Box(540, -170, 740, 280);
        icons.Add(Layout.Grid(6, 16));
        // Each word serves both as the node's name and as the image path, so "home" loads ui/home.
        foreach (string icon in "settings home pause play retry skip back next plus minus music sound".Split(' '))
        {
            icons.AddIconButton(icon, Theme.Button.Neutral, $"ui/{icon}", null);
        }

        // The first child is the settings button, as the first word in the list.
        icons.Children[0].AddBadge();
        foreach (var (index, icon) in new[] { Theme.Icon.Coin, Theme.Icon.Gem }.Index())
        {
            var pill = sheet.AddPill("Pill", icon);
            // The two pills land at x 380 and 740.
            pill.Root.At(380 + index * 360, -400);
            pill.Value.Text = "12480";
        }

        game.Wait(0.5f);
        shoot("widget-kit");

        var lines = Sheet(Color.Hex("#6b5be6"));
        foreach (var (index, sample) in FontSamples.Index())
        {
            // The six rows are centred at 410, 246, 82, -82, -246 and -410, evenly about the
            // middle. At 160 high they leave a gap of 4, so a seventh sample needs a new spacing.
            lines.AddLabel(Theme.Text.Plain with { Size = 96, Outline = 0.1f }).Box(0, 410 - index * 164, 1800, 160).Text = sample;
        }

        game.Step();
        shoot("fonts");
    }

    /// <summary>
    /// Places are relative to the frame, which is 1000 wide. The two buttons span -440 to -100 and
    /// -60 to 440, so they keep 60 from either side and 40 between them.
    /// </summary>
    static void AddSampleDialog(Node frame)
    {
        frame.AddRibbon(Theme.Button.Fight, 700, out var ribbon).Key = "/Popup/WellDone";
        ribbon.At(Anchor.Top, 0, 16);
        frame.AddHomeBall(260, look: BallLook.Crowned | BallLook.Grounded).Node.At(-260, 10);
        frame.AddRewardRow("Coins", Theme.Icon.Coin, out var coins).Text = "1240";
        frame.AddRewardRow("Exp", Theme.Icon.Star, out var exp).Text = "32 EXP";
        coins.At(200, 110);
        exp.At(200, -40);
        frame.AddBar("Bar", Theme.Blue, out var track).Fill = 0.7f;
        track.Box(0, -215, 840, 48);
        frame.AddButton("Home", Theme.Button.Neutral, "/Common/No", null).Box(Anchor.Bottom, -270, -110, 340, 140);
        frame.AddButton("Claim", Theme.Button.Confirm, "/Common/Yes", null).WithIcon(Theme.Icon.Ad).Box(Anchor.Bottom, 190, -110, 500, 140);
    }
}
