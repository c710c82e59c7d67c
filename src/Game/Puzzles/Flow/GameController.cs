namespace Flagfall.Game;

/// <summary>Runs the puzzle mode: starts levels, takes their outcome, chooses what comes next and leads out again.</summary>
public sealed partial class GameController : Component
{
    const float WinClipDelay = 1;
    const float MusicTailSeconds = 1.2f;

    public LevelManager levelManager;
    public StampControll stampControll;
    public float timeWaitShowWin = 0.5f;

    /// <summary>The stars that a win is worth.</summary>
    public int currentStar;

    public GameMode currentMode;
    public int currentLevel;
    public int currentEarnedCoin;
    public int playCount;
    public Clip? endClip;

    /// <summary>The mechanics ignore touches while this is off; dialogs switch it off while they are open.</summary>
    public bool canTap;

    /// <summary>A level is set up and not cleared.</summary>
    public bool isPlaying;

    /// <summary>The level has its outcome, and any later one is ignored.</summary>
    public bool isLevelDone;

    /// <summary>Raised when a win has been booked.</summary>
    public event Action? LevelWon;

    /// <summary>Raised when a level is taken away, also to make room for the next.</summary>
    public event Action? Cleared;

    public static GameController Instance => Instances.Get<GameController>();

    public void Init() => levelManager.Init();

    public void SetUp(int level, GameMode mode, bool isFromMenu = false, bool delay = false)
    {
        // Every mode plays the classic templates, and a developer's jump or a damaged save may ask for one that is not there.
        level = Math.Clamp(level, 1, levelManager.GetTotalLevel(GameMode.Classic));
        MyDebug.Log($"SET UP GAME {level} {mode}");
        BeginPlay();
        PrepareLevel(level, mode);
        FireBaseManager.Instance.LogLevel(level, (int)mode);
    }

    public void PrepareLevel(int level, GameMode mode)
    {
        (currentLevel, currentMode, isPlayingPack) = (level, mode, false);
        ResetLevel();
        levelManager.SetUp(level, (int)mode);
    }

    /// <summary>Hides the level and its HUD. The level stays loaded.</summary>
    public void Clear()
    {
        StopRoutines();
        GameUI.Instance.Deactive();
        isPlaying = false;
        levelManager.HideLevel();
        stampControll.Clear();
        Cleared?.Invoke();
    }

    public void FinishLevel()
    {
        if (isLevelDone)
        {
            return;
        }

        isLevelDone = true;
        if (ISPACK)
        {
            BookPackLevel();
        }
        else
        {
            MyDebug.Log($"FINISH LEVEL {currentLevel}");
            currentEarnedCoin = LevelRecords.BookWin(currentLevel, currentMode, currentStar);
        }

        PuzzleSounds.Play(SFX.beforeEnd);
        Run(DoShowWin());
        LevelWon?.Invoke();
    }

    public void GameOver()
    {
        if (isLevelDone)
        {
            return;
        }

        isLevelDone = true;
        Retry();
    }

    public void Retry()
    {
        if (ISPACK)
        {
            ReplayPack();
        }
        else
        {
            QuickContinue();
        }
    }

    public void QuickContinue() => SetUp(currentLevel, currentMode);

    /// <summary>Leaves the puzzles for the world map.</summary>
    public void Close()
    {
        LeaveLevel();
        Controller.Instance.SetUp();
        PuzzleMode.Instance.Leave();
    }

    public void ToLevelMenu()
    {
        LeaveLevel();
        SelectLevelPanel.Instance.SetUp(currentMode);
    }

    public void ToIQPackMenu() => LeaveLevel();

    public void ActiveUI() => GameUI.Instance.Active();

    /// <summary>Starts the transition, under which the connection is checked.</summary>
    public void CheckInternet() => FadePanel.Instance.SetUp();

    public bool HasConnection()
    {
        MyDebug.Log("Checking Internet");
        if (Services.Network.IsConnected)
        {
            return CheckInternetController.Instance.IsConnected();
        }

        MyDebug.LogWarning("Checking Internet: Failed");
        return false;
    }

    protected override void OnCreate()
    {
        if (Instances.Find<GameController>() is null)
        {
            Instances.Set(this);
            Init();
        }
    }

    void BeginPlay()
    {
        PuzzleMode.Instance.Enter();
        Home.Instance.Hide();
        EffectManager.Instance.StopFireWork2();
        canTap = true;
        PuzzleSounds.PlayTheme();
    }

    void ResetLevel()
    {
        Clear();
        isLevelDone = false;
        currentEarnedCoin = 0;
        isPlaying = true;
        playCount++;
    }

    void LeaveLevel()
    {
        Time.Scale = 1;
        GameUI.Instance.Close();
        Clear();
    }

    IEnumerable<Wait> DoShowWin()
    {
        yield return Wait.Seconds(timeWaitShowWin);
        SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetWinClip(), 1, WinClipDelay);
        GameUI.Instance.ShowResult(currentLevel, currentEarnedCoin);
        yield return Wait.Seconds(MusicTailSeconds);
        SoundManager.Instance.StopMusic();
    }
}
