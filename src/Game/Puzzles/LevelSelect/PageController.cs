namespace Flagfall.Game;

/// <summary>One chapter's page of the level select.</summary>
public sealed class PageController : Component
{
    const float PopSeconds = 0.2f;

    public LevelBtn[] listBtns;
    public Label title;
    public int chap;

    public void SetUp(int chapter)
    {
        chap = chapter;
        title.Text = $"{Localization.Get("/Puzzle/Chapter")} {chapter}";
        for (int i = 0; i < listBtns.Length; i++)
        {
            listBtns[i].SetUp(SelectLevelPanel.LevelsPerChapter * (chapter - 1) + i + 1, SelectLevelPanel.Instance.mode);
        }
    }

    public void Show()
    {
        foreach (var button in listBtns)
        {
            button.Node.Scaled(0).ScaleTo(1, PopSeconds, Ease.OutBack);
        }
    }
}

/// <summary>A level in the level select: locked, the one to play next, or done.</summary>
public sealed class LevelBtn : Component
{
    public Label levelDoneTmp;
    public Label levelCurrentTmp;
    public Label levelLockText;
    public Node currentObj;
    public Node doneObj;
    public Node lockObj;

    /// <summary>One lit for each star that the level was won with, at best; none for one skipped or opened by a battle.</summary>
    public Node stars;

    /// <summary>The stars' slots, on a level that was won or skipped.</summary>
    public Node starSlots;

    /// <summary>What a level opened by the battles shows in their place: it is there to be played, not done.</summary>
    public Node openMark;

    public bool isLock;
    public int level;

    public void SetUp(int level, GameMode mode)
    {
        int count = LevelManager.Instance.GetTotalLevel(mode);
        Node.Active = level <= count;
        this.level = level;
        levelDoneTmp.Text = levelCurrentTmp.Text = levelLockText.Text = $"{level}";

        int frontier = Math.Min(count, LevelManager.Instance.GetLevelToPlay(GameMode.Classic));
        isLock = level > frontier && MasterControl.Instance.adsState != AdsState.AdsTest;
        lockObj.Active = isLock && !RewardedAd.IsWaived;
        currentObj.Active = level == frontier && !RewardedAd.IsWaived;
        doneObj.Active = !lockObj.Active && !currentObj.Active;
        int won = PrefInfo.GetLevelStar(level, GameMode.Classic) > 0 ? PrefInfo.GetStarsWon(level, GameMode.Classic) : 0;
        stars.Active = won > 0;
        for (int i = 0; i < stars.Children.Count; i++)
        {
            stars.Children[i].Active = i < won;
        }

        openMark.Active = !(starSlots.Active = LevelRecords.IsBehind(level, GameMode.Classic));
    }

    public void OnClick()
    {
        if (SelectLevelPanel.Instance.sController.IsSwiping)
        {
            return;
        }

        PuzzleSounds.Play(SFX.homeClick);
        if (RewardedAd.IsWaived || (!isLock && PuzzleMode.CheckLives()))
        {
            SelectLevelPanel.Instance.Play(level);
        }
    }
}

/// <summary>Turns a sideways swipe over its node into a change of chapter.</summary>
public sealed class SwiftController : Component
{
    const float SwipeDistance = 0.8f;

    public bool isClick;

    float prevPos;

    /// <summary>The pointer has come far enough to turn the page, so letting go on a button is no tap.</summary>
    public bool IsSwiping => isClick && MathF.Abs(offsetX) > SwipeDistance;

    float offsetX => TouchHandler.GetMousePosition().X - prevPos;

    protected override void OnUpdate()
    {
        if (Input.Pressed)
        {
            (isClick, prevPos) = (Pointer.HitTest(Input.Position)?.IsAtOrBelow(Node) == true, TouchHandler.GetMousePosition().X);
        }
        else if (Input.Released && isClick)
        {
            isClick = false;
            if (offsetX > SwipeDistance)
            {
                SelectLevelPanel.Instance.Previous();
            }
            else if (offsetX < -SwipeDistance)
            {
                SelectLevelPanel.Instance.Next();
            }
        }
    }
}
