/*
 * Shows the chapter around the player's current level and lets the player turn to its neighbours
 * or start a level. SetUp works out the chapter, fills the three pages and opens the panel. A
 * swipe or a button ends in Slide, which moves the chapter numbers at once and sets an animator
 * boolean. The pages are refilled only when the animation calls Done for the middle one and then
 * SetWait for the outer two.
 */
namespace Flagfall.Game;

/// <summary>The level select: chapters of twelve levels, on three pages so that a slide always has a neighbour.</summary>
public sealed class SelectLevelPanel : Panel
{
    public const int LevelsPerChapter = 12;
    public const string SlideLeft = "ToLeft";
    public const string SlideRight = "ToRight";

    const float CloseVolume = 0.5f;

    public SwiftController sController;

    /// <summary>The previous chapter, the current one and the next.</summary>
    public PageController[] listPages;

    /// <summary>Slides the pages while a boolean is set, then calls <see cref="Done"/> and <see cref="SetWait"/>.</summary>
    public Animator anim;
    public Label playText;

    public GameMode mode;
    public int prevChap;
    public int chapter;
    public int nextChap;
    public int totalChap;
    public int currentLevel;
    public bool isWaitting;

    public static SelectLevelPanel Instance => Instances.Get<SelectLevelPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(GameMode m)
    {
        (mode, isWaitting, sController.isClick) = (m, false, false);

        // A shorter mode hides the levels past its last, which would leave the later chapters empty.
        totalChap = ChapterOf(LevelManager.Instance.GetTotalLevel(mode));
        currentLevel = LevelManager.Instance.GetLevelToPlay(GameMode.Classic);
        playText.Text = $"{Localization.Get("/Puzzle/Level")} {currentLevel}";
        // The level comes from Classic but the limit from the opened mode: level 100 lies in
        // chapter 9, yet a mode of 70 levels ends at chapter 6, so 6 is shown.
        chapter = Math.Min(ChapterOf(currentLevel), totalChap);
        MyDebug.Log($"{chapter}Chapppp");
        // SetWait reads the neighbours computed here, so this comes first.
        SetInfo();
        Done();
        SetWait();
        Active();
        Array.ForEach(listPages, page => page.Show());
        PuzzleSounds.Play(SFX.popUpOpen);
    }

    public void OnClickNext()
    {
        Next();
        PuzzleSounds.Click();
    }

    public void OnClickPrevious()
    {
        Previous();
        PuzzleSounds.Click();
    }

    public void Next() => Slide("Next", listPages[2], ToLeft);

    public void Previous() => Slide("Previous", listPages[0], ToRight);

    public void ToLeft() => anim.SetBool(SlideLeft, true);

    public void ToRight() => anim.SetBool(SlideRight, true);

    public void Done()
    {
        anim.SetBool(SlideLeft, false);
        anim.SetBool(SlideRight, false);
        listPages[1].SetUp(chapter);
    }

    public void SetWait()
    {
        isWaitting = false;
        listPages[0].SetUp(prevChap);
        listPages[2].SetUp(nextChap);
    }

    /// <summary>
    /// The chapters form a ring: with 23 of them, 23 comes before 1 and 1 after 23. A single
    /// chapter is its own neighbour on both sides.
    /// </summary>
    public void SetInfo()
    {
        prevChap = chapter == 1 ? totalChap : chapter - 1;
        nextChap = chapter == totalChap ? 1 : chapter + 1;
    }

    public void OnClickPlayBtn()
    {
        PuzzleSounds.Play(SFX.homeClick);
        if (PuzzleMode.CheckLives())
        {
            Play(currentLevel);
        }
    }

    /// <summary>
    /// Tests neither locks nor lives; the buttons decide that before they call.
    /// </summary>
    public void Play(int level)
    {
        Close();
        Controller.Instance.PlayChallenge(level, GameMode.Classic, false);
    }

    public void OnClickHome()
    {
        PuzzleSounds.Click();
        MenuController.Instance.SetUp();
        Deactive();
    }

    public void ToShop()
    {
        PuzzleSounds.Click();
        CoinShopPanel.Instance.SetUp();
        Deactive();
    }

    public override void Active() => Node.Active = true;

    public override void Close()
    {
        PuzzleSounds.Play(SFX.popUpClose, CloseVolume);
        BackButtonController.Instance.UnRegister(this);
        Deactive();
    }

    /// <summary>
    /// Rounds up: level 12 gives 23 / 12 = 1, level 13 gives 24 / 12 = 2.
    /// </summary>
    static int ChapterOf(int level) => (level + LevelsPerChapter - 1) / LevelsPerChapter;

    void Slide(string direction, PageController towards, Action start)
    {
        MyDebug.Log(direction);
        // On a slide from 3 to 4, Done clears the booleans while the right page still holds 4;
        // isWaitting shuts out another slide until SetWait gives that page 5.
        if (isWaitting || anim.GetBool(SlideLeft) || anim.GetBool(SlideRight))
        {
            return;
        }

        isWaitting = true;
        chapter = towards.chap;
        SetInfo();
        start();
    }
}
