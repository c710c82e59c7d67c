/*
 * Builds the puzzle mode's home screen round a Home component, which holds the labels and badges
 * and handles most of the taps. Install creates the hidden root and Home first, registers Home
 * with the MenuController, and then lets one method build each region of the screen. Those methods
 * hang nodes under Home's node and store in its fields whatever has to change later. Buttons
 * either call Home, set up another panel, or do both. AddColumn, AddSideButton and AddSticker keep
 * the regions alike.
 */
namespace Flagfall.Scenes;

/// <summary>The puzzle mode's first screen, from which all the others open.</summary>
public static class PuzzleHome
{
    /// <summary>
    /// Length of both the fade in and the fade out.
    /// </summary>
    const float HideTime = 0.2f;

    /// <summary>The pieces that float about the scholar.</summary>
    static readonly (Slab Color, Picture Face, float X, float Y, float Size, float Tilt)[] Pieces =
    [
        (Theme.Button.Fight, "emoji/owl", -470, 120, 230, 14), (Theme.Button.Confirm, "emoji/strawberry", -430, -110, 190, -12),
        (Theme.Button.Reward, "emoji/rocket", 470, 130, 220, -16), (Theme.Button.Neutral, "emoji/crab", 440, -105, 200, 10),
    ];

    public static void Install(MainScene scene)
    {
        var root = scene.Hud.AddChild("PuzzleHome").Stretch().Hidden();
        root.Direction = LayoutDirection.Reading;
        var home = root.Add<Home>();
        // The controller gets its Home here, while the screen is still hidden.
        scene.AddManager<MenuController>().home = home;
        MenuBackdrop.Tint(root, MenuColor.Violet);
        AddEntranceAndExit(home);
        AddScenery(root);
        AddTopBar(home);
        AddPlayRow(home, scene.AddManager<ModeButtonManager>());
        AddGiftsAndWheels(home, scene);
        AddCollections(home);
        // The button that wipes the save exists only where the scene has developer buttons.
        if (DeveloperOverlay.Buttons(scene) is not null)
        {
            // In a corner of its own, where no tap that was meant for a dialog can land on it.
            DeveloperOverlay.AddButton(root.AddChild("Developer").At(Anchor.BottomLeft, 120, 60), "Wipe save", home.ClearALl);
        }
    }

    static void AddEntranceAndExit(Home home)
    {
        var root = home.Node;
        // Entered at a tap on the map's Challenge, which its wheels lie beside: a finger that goes on hammering there
        // opens no wheel until it stops.
        var group = root.Add(new Group { WaitsForRest = true });
        var animator = root.Add(new Animator { Unscaled = true });
        // Taps count from the start of the fade in, and stop counting at the start of the fade
        // out, so a screen that is leaving cannot open anything. A quarter of the way through
        // Hiding the alpha is 0.75. Home.Deactive runs only once that fade has ended.
        animator.AddState("Shown", HideTime, t => (group.Alpha, group.Interactable) = (t, true));
        animator.AddState("Hiding", HideTime, t => (group.Alpha, group.Interactable) = (1 - t, false)).AtEnd(home.Deactive);
        animator.OnTrigger(Home.HideTrigger, to: "Hiding");
    }

    static void AddScenery(Node root)
    {
        Sunburst.AddTo(root, 760).Color = Color.White.WithAlpha(0.4f);
        // The index staggers the pieces: they pop in at 0.1, 0.16, 0.22 and 0.28, and bob at 2.4
        // up to 3.45, so they do not move as one.
        foreach (var (index, (color, face, x, y, size, tilt)) in Pieces.Index())
        {
            var piece = root.AddImage("Piece", "puzzle-menu/piece", color.Top).Box(x, y, size, size).Node;
            // Place and size are shares of the piece, so the face fits at any size: on a piece of
            // 200 it is 84 wide and sits at -4, -6.
            piece.AddImage("Face", Inked.Icon(face)).Box(-0.02f * size, -0.03f * size, 0.42f * size, 0.42f * size);
            piece.Bobbing(12, 2.4f + 0.35f * index).PoppingIn(0.1f + 0.06f * index).Rotation = tilt;
        }

        root.AddImage("Podium", "puzzle-menu/podium").Box(0, -190, 600, 178);
        root.AddScholar(310, "idle1").Node.At(0, -8);
        root.AddLabel(Theme.Text.Title with { Size = 128, Outline = 0.09f }, "/Puzzle/Title", "Title")
            .Box(0, 345, 1160, 170).Node.PoppingIn();
    }

    static void AddTopBar(Home home)
    {
        var root = home.Node;
        // The controller is looked up at the tap, so it need not exist when this bar is built.
        root.AddMapButton(() => GameController.Instance.Close());
        root.AddLives();
        root.AddIconButton("Settings", Theme.Button.Neutral, "ui/settings", home.OnClickSetting).InTopRightCorner();

        var hints = root.AddCounter(Currency.Hint, "MoreHints");
        // The whole pill takes the tap, with two handlers: this one tells Home, and the next opens
        // the eraser shop.
        hints.Root.Box(Anchor.TopRight, -322, -72, 242, 66).Answering(hints.Root.OnTap(home.OnClickAddCoin));
        hints.Root.OnTap(() => OpenEraserShop(home));
        hints.Value.Node.Stretch(62, 2, 52, 2);
        hints.AddPlus();

        var iq = root.AddPill("IQ", "ui/brain");
        var stars = root.AddPill("Stars", "puzzle-menu/star");
        iq.Root.Box(Anchor.Top, -146, -72, 240, 66);
        stars.Root.Box(Anchor.Top, 174, -72, 240, 66);
        (home.iqText, home.starText) = (iq.Value, stars.Value);
    }

    static void AddPlayRow(Home home, ModeButtonManager modes)
    {
        var row = home.Node.AddChild("PlayRow").Box(Anchor.Bottom, 0, 130, 1400, 190).SlidingIn(0, -260).GivingWay();
        row.Add(Layout.Row(32));
        row.AddButton("Levels", Theme.Button.Neutral, "/Puzzle/Levels", home.OnClickSelectLevel)
            .WithIcon("puzzle-menu/levels").WithWidth(370);
        // The button has no key, because its label is handed to home.levelText, which supplies the
        // words.
        var play = row.AddButton("Play", Theme.Button.Confirm, null, home.PlayNow).WithLabel(style: Theme.Text.Button with { Size = 78 });
        play.WithIcon("ui/play").Node.Sized(560, 184).Pulsing(0.035f);
        home.levelText = play.Label!;

        // Goes through the ModeButtonManager with the mode as its argument, unlike its neighbours,
        // which call Home directly.
        var ranked = row.AddButton("Ranked", Theme.Button.Fight, "/Puzzle/Ranked", () => modes.OnSelected(GameMode.Ranked));
        home.notiChallenge = AddSticker(ranked.WithIcon("ui/trophy").WithWidth(370), Inked.Icon("emoji/fire"));
    }

    static void AddGiftsAndWheels(Home home, MainScene scene)
    {
        var column = AddColumn(home, Anchor.Left);
        var gift = AddSideButton(column, "DailyGift", Theme.Button.Fight, "ui/gift", "/Gift/Title", () =>
        {
            // The panel is set up before Home reacts to the tap, so it is ready by the time it is
            // opened.
            UIDailyGiftPanel.Instance.SetUp();
            home.OnClickDailyRewardBtn();
        });
        var giftBadge = gift.Node.AddBadge();
        // The manager is fetched inside the callback, when the scene does its wiring, and not
        // while the column is being built.
        scene.Wire(() => scene.Get<DailyRewardManager>().notiClaimReward = giftBadge);

        // Both wheels share home.OnClickSpin, and the handler added afterwards names the panel
        // that belongs to each. Their badges differ too: a SpinNoticeCheck looks after this one,
        // while the hint wheel's goes to home.notiSpin.
        var prizes = AddWheel("LuckyWheel", Theme.Button.Reward, "wheel/eight", "wheel/hub", "/Wheel/Prizes");
        prizes.Clicked += () => SpinPanel.Instance.SetUp();
        prizes.Node.Add(new SpinNoticeCheck { noticeObj = prizes.Node.AddBadge() });
        var hints = AddWheel("HintWheel", Theme.Button.Neutral, "wheel/six", Theme.Icon.Hint, "/Wheel/Hints");
        hints.Clicked += () => SpinPanelOld.Instance.SetUp();
        home.notiSpin = hints.Node.AddBadge();

        SlabButton AddWheel(string name, Slab skin, Picture face, Picture hub, string caption)
        {
            var button = AddSideButton(column, name, skin, face, caption, home.OnClickSpin);
            // Only the icon turns. The hub hangs from the button's face instead, so it stays
            // upright in the middle.
            button.Icon!.Node.Spinning(9);
            button.Face.AddImage("Hub", hub).Box(0, 0, 64, 64);
            return button;
        }
    }

    static void AddCollections(Home home)
    {
        var column = AddColumn(home, Anchor.Right);
        // The button needs this object's picture and handler, and the object needs the button's
        // icon and badge. So it is made first, completed after the button, and added to the node
        // last.
        var mode = new ModeButton { lockSprite = Theme.Icon.Lock, unlockSprite = Inked.Icon("emoji/books") };
        var packs = AddSideButton(column, "Packs", Theme.Button.Confirm, mode.unlockSprite, "/Packs/Title", mode.OnSelected);
        (mode.currentSprite, mode.notiObj) = (packs.Icon!, packs.Node.AddBadge());
        mode.levelText = packs.Face.AddLabel(Theme.Text.Small with { Color = Theme.Gold }, name: "OpensAt").Box(Anchor.Top, 0, 0, 200, 44);
        packs.Node.Add(mode);

        // Made without a handler, since the one below needs Home passed along.
        var erasers = AddSideButton(column, "Erasers", Theme.Button.Reward, Erasers.Pictures[0], "/Erasers/Title", null);
        erasers.Clicked += () => OpenEraserShop(home);
        home.notiSpecial = AddSticker(erasers, Inked.Icon("emoji/sparkles"));

        // One tap runs three things: two calls on Home, and the action that AddWelcome returns.
        // AddWelcome itself runs just once, here, and builds the greeting.
        var help = AddSideButton(column, "Help", Theme.Button.Neutral, "tutorial/hand", "/Puzzle/Help", home.OnClickShowTut);
        help.Clicked += home.DelayShowTut;
        help.Clicked += AddWelcome(home.Node);
    }

    /// <summary>What the mode is about, and a hand on the way in. It greets the first visit, and goes at any touch.</summary>
    /// <returns>What brings it back.</returns>
    static Action AddWelcome(Node root)
    {
        // A box of no size serves as a point of origin. It lies where the play row has its centre,
        // 130 above the bottom edge, so the card stands above the Play button and the hand lies
        // over it.
        var welcome = root.AddChild("Welcome").Box(Anchor.Bottom, 0, 130, 0, 0).PoppingIn(0.3f);
        var card = welcome.AddImage("Card", Theme.Button.Paper.Card).Box(0, 196, 1200, 170).Node;
        card.AddLabel(Theme.Text.Body with { Size = 44 }, "/Puzzle/Welcome").Node.Stretch(40, 12, 40, 28);
        welcome.AddImage("Hand", "tutorial/hand").Box(270, -34, 130, 150).Node.Turning().Bobbing(10, 0.8f);
        welcome.Add(new TutController { nameTut = "PuzzleHomeSeen" });
        var hand = welcome.Add(new HandMove { delay = 0 });
        // The assignments run from left to right, so a hand that was already closing is reset
        // before the greeting comes back.
        return () => (hand.closing, welcome.Active) = (false, true);
    }

    /// <summary>
    /// Used by the hint counter and by the Erasers button. It calls Deactive itself instead of
    /// firing the trigger that leads through the Hiding state.
    /// </summary>
    static void OpenEraserShop(Home home)
    {
        CoinShopPanel.Instance.SetUp();
        home.Deactive();
    }

    static Node AddColumn(Home home, Vector2 edge)
    {
        // Turns the edge into a direction: 1 at the left, where X is 0, and -1 at the right, where
        // X is 1. The left column thus rests at 140 and slides in from -260, and the right one
        // mirrors both numbers.
        float inwards = 1 - 2 * edge.X;
        var column = home.Node.AddChild("SideButtons").Box(edge, 140 * inwards, -20, 200, 700).SlidingIn(-260 * inwards, 0);
        column.Add(Layout.Column(44));
        return column;
    }

    /// <summary>
    /// The handler may be null, for a button that gets its own through Clicked.
    /// </summary>
    static SlabButton AddSideButton(Node column, string name, Slab skin, Picture icon, string caption, Action? onClick) =>
        column.AddIconButton(name, skin, icon, onClick).Box(0, 0, 176, 184).WithCaption(caption);

    // For the notices that stay on whatever the player does, where an exclamation mark would only nag.
    static Node AddSticker(SlabButton button, Picture picture) =>
        button.Node.AddImage("Sticker", picture).Box(Anchor.TopRight, -10, -6, 72, 72).Node.Pulsing();
}
