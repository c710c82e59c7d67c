/*
 * Builds the level select from three pages side by side, of which only the middle one shows at
 * rest. When one of the panel's slide bools turns true, the animator moves all three by one page,
 * tells the panel at the end, and falls back to Rest, which puts them where they began. The pages
 * are thus used again for every chapter, and the panel's list must keep them in order from left to
 * right.
 */
namespace Flagfall.Scenes;

/// <summary>The level select: a sheet of twelve tiles for each chapter.</summary>
public static class LevelSelectScreen
{
    const float PageStride = 1500;
    const float SlideTime = 0.3f;

    public static void Install(MainScene scene) => scene.AddDialogs(Build());

    static Node Build()
    {
        var root = MenuWidgets.Screen<SelectLevelPanel>(out var panel, MenuColor.Blue, select => select.OnClickHome());
        panel.sController = root.Add<SwiftController>();
        var strip = root.AddChild("Pages").At(0, 20);
        // Pose takes a page's place from its index less one, so index 1 must be the middle page.
        panel.listPages = [AddPage(strip, -1), AddPage(strip, 0), AddPage(strip, 1)];
        panel.anim = AddSlide(strip, panel);

        root.AddLives();
        root.AddShopButton(panel.ToShop).InTopRightCorner();
        root.AddArrow("PreviousChapter", -1, panel.OnClickPrevious).Box(-810, 20, 130, 170);
        root.AddArrow("NextChapter", 1, panel.OnClickNext).Box(810, 20, 130, 170);
        var play = root.AddButton("Play", Theme.Button.Confirm, null, panel.OnClickPlayBtn).WithLabel().WithIcon("ui/play");
        panel.playText = play.Box(0, -425, 500, 150).Label!;
        return root;
    }

    static Animator AddSlide(Node strip, SelectLevelPanel panel)
    {
        var animator = strip.Add(new Animator { Unscaled = true });
        animator.AddState("Rest", 0, _ => Pose(0));
        AddDirection(SelectLevelPanel.SlideLeft, -1);
        AddDirection(SelectLevelPanel.SlideRight, 1);
        return animator;

        // A slide starts only from Rest, so a bool set during one does not cut it short. Direction
        // -1 brings the right-hand page to the middle, as its place goes from 1 to 0. Done runs
        // before SetWait, and both before Rest moves the pages back.
        void AddDirection(string name, int direction)
        {
            animator.AddState(name, SlideTime, t => Pose(direction * Ease.InOutQuad.At(t)))
                .AtEnd(panel.Done).AtEnd(panel.SetWait).Then("Rest");
            animator.OnBool(name, true, to: name, from: "Rest");
        }

        // The neighbours show only while they slide in, so that a wide window does not give the trick away.
        void Pose(float shift)
        {
            for (int i = 0; i < panel.listPages.Length; i++)
            {
                float place = i - 1 + shift;
                var group = panel.listPages[i].Node.At(place * PageStride, 0).Get<Group>();
                // Full up to half a page from the middle, then fading to nothing at a whole page:
                // places 0.5, 0.75 and 1 give 1, 0.5 and 0.
                group.Alpha = Maths.Clamp01(2 - 2 * MathF.Abs(place));
                // Just the page exactly in the middle blocks the pointer, so none does halfway
                // through a slide.
                group.BlocksPointer = place == 0;
            }
        }
    }

    static PageController AddPage(Node strip, int place)
    {
        var sheet = strip.AddImage("Page", Theme.Button.Paper.Frame).Box(place * PageStride, 0, 1420, 680).Node;
        sheet.Add<Group>();
        var page = sheet.Add(new PageController { title = sheet.AddHeading(Theme.Button.Magic, 700) });
        var grid = sheet.AddChild("Levels").Box(0, -22, 1316, 480);
        // Six tiles of 196 with five gaps of 28 fill the 1316 exactly, so a change to the tile,
        // the gap or the box needs the others changed too.
        grid.Add(Layout.Grid(6, 28)).Align = Anchor.Left;
        page.listBtns = [.. Enumerable.Range(0, SelectLevelPanel.LevelsPerChapter).Select(_ => AddTile(grid))];
        return page;
    }

    static LevelBtn AddTile(Node grid)
    {
        var tile = grid.AddChild("Level").Sized(196, 220).Add<LevelBtn>();
        // The three states are whole buttons stacked on one tile, each with its own number. The
        // out arguments fill the tile's fields, so this call must come before OpenFace reads
        // doneObj.
        var done = AddState("Done", Theme.Button.Neutral, out tile.doneObj, out tile.levelDoneTmp);
        var stars = tile.starSlots = done.AddChild("StarSlots").Box(Anchor.Bottom, 0, 44, 0, 0);
        AddStars(stars, "puzzle-menu/star-slot");
        // The stars are a child of their slots and laid out by the same method, so each covers its
        // slot and hiding the slots hides both.
        AddStars(tile.stars = stars.AddChild("Stars"), "puzzle-menu/star");
        tile.openMark = done.AddImage("Open", "ui/play", Color.White.WithAlpha(0.85f)).Box(Anchor.Bottom, 0, 46, 56, 56).Node;
        tile.Node.Add(new OpenFace { button = tile.doneObj.Get<SlabButton>(), mark = tile.openMark });

        AddState("Current", Theme.Button.Reward, out tile.currentObj, out tile.levelCurrentTmp)
            .AddImage("Play", "ui/play").Box(Anchor.Bottom, 0, 46, 66, 66);
        tile.currentObj.Pulsing(0.07f);
        AddState("Locked", Theme.Button.Disabled, out tile.lockObj, out tile.levelLockText)
            .AddImage("Lock", Theme.Icon.Lock).Box(Anchor.Bottom, 0, 46, 66, 66);
        return tile;

        Node AddState(string name, Slab skin, out Node node, out Label number)
        {
            var button = tile.Node.AddButton(name, skin, null, tile.OnClick);
            node = button.Node.Stretch();
            number = button.Face.AddLabel(Theme.Text.Button with { Size = 84, Outline = 0.1f }).Box(0, 30, 170, 110);
            return button.Face;
        }
    }

    static void AddStars(Node parent, Picture star)
    {
        for (int place = -1; place <= 1; place++)
        {
            // The outer stars sit 54 to each side, 7 lower than the middle one, and tilt 12
            // degrees in opposite directions.
            parent.AddImage("Star", star).Box(place * 54, place == 0 ? 4 : -3, 56, 56).Node.Rotation = -12 * place;
        }
    }

    /// <summary>A level that is open but was never played has a paler face than one behind the player.</summary>
    sealed class OpenFace : Component
    {
        public required SlabButton button;
        public required Node mark;

        /// <summary>
        /// The skin is worked out from the mark at layout, so whoever shows or hides the mark need
        /// not set the colour.
        /// </summary>
        protected override void OnLayout() => button.Skin = mark.Active ? Theme.Button.Sky : Theme.Button.Neutral;
    }
}
