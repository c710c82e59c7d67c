/*
 * Shows a mode's levels as pages of buttons and starts the one that is pressed. SetUp opens on the
 * page that holds the level to play, and TurnTo refills the same buttons at each page turn. A
 * LevelButton works out its state from the unlocked count and, when pressed, hands its level back
 * to the panel's Play with the panel's mode.
 */
namespace Flagfall.Game;

/// <summary>A plain grid of one mode's levels, a page at a time.</summary>
public sealed class LevelChallengePanel : Panel
{
    public LevelButton[] buttons;
    public Label pageText;
    public GameMode mode;
    public int page;

    public static LevelChallengePanel Instance => Instances.Get<LevelChallengePanel>();

    public int levelPerPage => buttons.Length;

    public override void PostInit() => Instances.Set(this);

    public void SetUp(GameMode mode)
    {
        this.mode = mode;
        // Levels count from 1 and pages from 0: with 12 buttons, level 12 gives 11 / 12 = page 0,
        // and level 13 gives page 1. TurnTo reads the mode, so that is stored first.
        TurnTo((LevelManager.Instance.GetLevelToPlay(mode) - 1) / levelPerPage);
        Show();
    }

    public void NextPage() => TurnTo(page + 1);

    public void PreviousPage() => TurnTo(page - 1);

    public void PlayNormalLevel() => Play(LevelManager.Instance.GetLevelToPlay(GameMode.Classic), GameMode.Classic);

    public void Play(int level, GameMode mode)
    {
        PuzzleSounds.Play(SFX.homeClick);
        Close();
        Controller.Instance.PlayChallenge(level, mode, true);
    }

    void TurnTo(int wanted)
    {
        int lastPage = (LevelManager.Instance.GetTotalLevel(mode) - 1) / levelPerPage;
        // Paging past either end redraws the page already shown.
        page = Math.Clamp(wanted, 0, lastPage);
        pageText.Text = $"{page + 1}/{lastPage + 1}";
        for (int i = 0; i < levelPerPage; i++)
        {
            buttons[i].SetUp(page * levelPerPage + i + 1, mode);
        }
    }
}

/// <summary>A level of the plain grid: locked, complete, or the open question.</summary>
public sealed class LevelButton : Component
{
    public Label levelText;
    public Node lockObj;
    public Node completeObj;
    public Node questionObj;

    int level;

    public void SetUp(int level, GameMode mode)
    {
        this.level = level;
        int unlocked = PrefInfo.GetTotalUnlockedLevel(mode);
        levelText.Text = $"Quiz {level}";
        (completeObj.Active, questionObj.Active, lockObj.Active) = (level < unlocked, level == unlocked, level > unlocked);
        // On a last page that is only partly full, the surplus buttons disappear.
        Node.Active = level <= LevelManager.Instance.GetTotalLevel(mode);
    }

    public void OnClick()
    {
        if (!lockObj.Active)
        {
            LevelChallengePanel.Instance.Play(level, LevelChallengePanel.Instance.mode);
        }
    }
}
