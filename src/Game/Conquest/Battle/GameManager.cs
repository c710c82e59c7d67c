namespace Flagfall.Game;

/// <summary>Switches between the world map and the battle field, sets a battle up and keeps its clock and its unit lists.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>The level whose first battle is a harder variant, until it has been lost once.</summary>
    public const int VariantLevel = 5;

    const int LongestPaidSeconds = 240;
    const float BattleMusicVolume = 0.4f;
    const float BannerOverhang = 100;

    public readonly List<CommonUnit> alliesUnit = [];
    public readonly List<CommonUnit> enemiesUnit = [];

    /// <summary>The parent of the units in play.</summary>
    public Node world;

    public Node battleField;
    public BotController botController;
    public PlayerController playerController;
    public WorldMapHandler worldMap;
    public CameraController cameraController;
    public PlayingCamController playingCamController;

    /// <summary>The part of the interface that makes way for a banner, where there is one.</summary>
    public Node? mainCanvasRect;

    public LevelData? levelData;
    public CountryData? currentAttackingCountry;

    /// <summary>Holds the bot's waves back without stopping time.</summary>
    public bool isPause;

    public bool isPlaying;

    /// <summary>Counted from the last visit to the world map, so over every attempt at a battle.</summary>
    public int killedUnit, summonedUnit;

    public float timeCounting;

    public static int BattleLevel => PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    public float screenRatio => Screen.Width / Screen.Height;

    static bool IsRevenge => AutoInvadingSystem.Instance.isOnRevenge;

    public void SetupHome()
    {
        isPlaying = false;
        battleField.Active = false;
        GameUI.Instance.Deactive();
        ClearField();
        if (IsRevenge)
        {
            PoolingSystem.Instance.TurnOffAllInvadingBtn();
        }

        AutoInvadingSystem.Instance.isOnRevenge = false;
        if (PrefInfo.IsDoneChoosingCountry)
        {
            worldMap.SetupForChoosingAttackCountry();
        }
        else
        {
            worldMap.SetupForChoosingFirstCountry();
            cameraController.SetupChooseFirst();
        }

        worldMap.Node.Active = true;
    }

    /// <summary>Starts a battle for the land that the world map holds. Without one, or without a level, nothing starts.</summary>
    public void SetupLevel()
    {
        StopRoutines();
        alliesUnit.Clear();
        enemiesUnit.Clear();
        isPause = false;
        currentAttackingCountry = worldMap.onHolingComponent;
        levelData = LoadLevel();
        isPlaying = levelData is not null && currentAttackingCountry is not null;
        if (!isPlaying)
        {
            return;
        }

        // The field comes first, since routines only start on what is active.
        worldMap.Node.Active = false;
        battleField.Active = true;
        float distance = levelData!.baseDist / LevelData.StepsPerUnit;
        botController.Setup(levelData, distance);
        playerController.Setup(UpgradeManager.Instance.GetBaseHp(), distance);
        FoodManager.Instance.Setup(0);
        playingCamController.OnSetup();
        timeCounting = 0;
        cameraController.CameraOnPlay();
        MusicController.instance.PlayClip_1(MusicType.BackgroundMusicBGBattle, BattleMusicVolume);
        BoosterManager.Instance.Setup();
    }

    public void Replay()
    {
        ClearField();
        botController.StopSpawn();
        LogLevelEvent("Level_Replay_", BattleLevel - 1);
        SetupLevel();
    }

    public void ClearField() => PoolingSystem.Instance.ReturnAllObjectToPool();

    public void InvokeAllUnitStop() => ForEveryUnit(unit => unit.Stop());

    public void InvokeAllUnitContinue() => ForEveryUnit(unit => unit.Continue());

    /// <summary>Runs <paramref name="callback"/> once an ad has been watched to its end.</summary>
    public void ShowRewardAds(Action callback)
    {
        if (MasterControl.Instance.adsState == AdsState.UnlockAll)
        {
            callback();
            return;
        }

        MasterControl.Instance.ShowRewardedAd(watched =>
        {
            if (watched)
            {
                callback();
                TrackingUserSupporter.Trigger(TrackingUser.User_Transient);
            }
        });
    }

    public int GetSecondPlayingGame() => Math.Min((int)timeCounting, LongestPaidSeconds);

    public string GetTimePlayingGame() => TimeText.Minutes(TimeSpan.FromSeconds(timeCounting));

    /// <summary>What the camera should look at: the player's foremost unit, or failing that the enemy's.</summary>
    public Node GetBattleUnit() =>
        alliesUnit.Where(unit => unit.Node.Active).MaxBy(unit => unit.Node.Position.X)?.Node
        ?? PoolingSystem.Instance.GetNearestEnemyToBase()
        ?? playerController.tower.spawnUnitPoint;

    public void SetAd() => mainCanvasRect?.Stretch(0, 0, 0, -BannerOverhang);

    protected override void OnStart() => SetAd();

    protected override void OnUpdate() => timeCounting += Time.Delta;

    static void LogLevelEvent(string prefix, int level) => FireBaseManager.Instance.LogEvent($"{prefix}{level:D3}");

    static LevelData? LoadLevel()
    {
        int level = BattleLevel;
        if (!IsRevenge)
        {
            LogLevelEvent("Level_", level);
        }

        int fought = IsRevenge ? Math.Max(1, level - AutoInvadingSystem.Instance.revengeLevel) : level;
        bool isVariant = level == VariantLevel && !PrefInfo.UsedVarData5();
        return Resources.Load<LevelData>(isVariant ? $"VariantLevel/{VariantLevel}" : $"LevelData/{fought}");
    }

    void ForEveryUnit(Action<CommonUnit> action)
    {
        alliesUnit.ForEach(action);
        enemiesUnit.ForEach(action);
    }
}
