namespace Flagfall.Game;

/// <summary>Turns a level number, or a pack and an index, into a live level. The last level stays loaded for a retry.</summary>
public sealed class LevelManager : Component
{
    const string TransitionKey = "Remote_Internet2";

    public StampControll stampControll;
    public int[] totalLevels = [275, 70, 70, 60, 60];
    public int packLenght;

    /// <summary>Seconds that a load waits for the transition to cover the screen.</summary>
    public float WaitTime = 0.4f;

    public LevelMap? selectedLevelMap;
    public Node? levelObj;
    public int currentLevel;
    public int currentMode = -1;
    public int currentPack;
    public bool isInit;

    string? loadedPath;

    /// <summary>Raised when a level has been set up and is on screen.</summary>
    public event Action? LevelShown;

    public static LevelManager Instance => Instances.Get<LevelManager>();

    public bool IsShowingLevel { get; private set; }

    public int TotalChapter => totalLevels.Length;

    public int PACKLENGTH => packLenght;

    public void Init() => isInit = true;

    public int GetTotalLevel(int mode) => totalLevels[mode];

    public int GetTotalLevel(GameMode mode) => GetTotalLevel((int)mode);

    /// <summary>Where play goes on in a mode: its unlocked level, or its last once all are won.</summary>
    public int GetLevelToPlay(GameMode mode) => Math.Min(PrefInfo.GetTotalUnlockedLevel(mode), GetTotalLevel(mode));

    public bool hasChapter(int chapter) => chapter >= 0 && chapter < TotalChapter;

    public bool IsFinishedAll() => totalLevels.Index().All(mode => PrefInfo.GetTotalUnlockedLevel((GameMode)mode.Index) > mode.Item);

    public void SetUp(int level, int mode) => AfterTransition(() =>
    {
        int template = ABTestLevel.Instance.GetLevel(level);
        MyDebug.Log($"LEVEL MANAGER: {template} mode {mode}");
        Load($"Morvane/{template}", template, mode);
        levelObj = selectedLevelMap?.Node;
    });

    public void SetUp(int level, int mode, int pack) => AfterTransition(() =>
    {
        currentPack = pack;
        Load($"Pack/Pack {pack}/{level}", level, mode);
        FireBaseManager.Instance.LogEvent($"PLAY_PACK_{pack}_{level}");
    });

    /// <summary>Takes the level off the screen, and calls off one that is still to come.</summary>
    public void HideLevel()
    {
        StopRoutines();
        IsShowingLevel = false;
        selectedLevelMap?.Deactive();
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnDisable() => StopRoutines();

    void AfterTransition(Action load)
    {
        if (Prefs.GetFlag(TransitionKey))
        {
            GameController.Instance.CheckInternet();
        }
        else
        {
            WaitTime = 0;
        }

        StopRoutines();
        if (WaitTime > 0)
        {
            Timer.DelayAndDoTask(this, WaitTime, load);
        }
        else
        {
            load();
        }
    }

    // Comparing paths keeps a pack's level and a main-line level of the same number from standing in for each other.
    void Load(string path, int level, int mode)
    {
        if (selectedLevelMap is null || path != loadedPath || mode != currentMode)
        {
            var root = Resources.Load<Template>(path)?.Build() ?? throw new InvalidDataException($"There is no level \"{path}\".");
            selectedLevelMap?.Node.Destroy();
            (root.Name, root.Active) = ($"Level {level}", false);
            selectedLevelMap = Node.AddChild(root).Get<LevelMap>();
            selectedLevelMap.Init();
        }

        (loadedPath, currentLevel, currentMode) = (path, level, mode);
        IsShowingLevel = true;
        selectedLevelMap.SetUp(level);
        GameUI.Instance.SetUp(level, (GameMode)mode);
        selectedLevelMap.Show();
        stampControll.SetUp();
        LevelShown?.Invoke();
    }
}
