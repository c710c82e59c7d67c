namespace Flagfall.Game;

/// <summary>Lets the countries that the player has conquered invade their old lands: on a timer, and after an absence.</summary>
public sealed partial class AutoInvadingSystem : Singleton<AutoInvadingSystem>
{
    /// <summary>The count at which a kind of ad reward is reported as a milestone.</summary>
    public const int ReportedReward = 2;

    const int RescueCoins = 2000;
    const int RescueExp = 20;
    const int TimerLevel = 7;
    const float SosSilence = 1;

    public readonly List<OccupiedArea> currentOccupiedAreas = [];

    /// <summary>The lands that may be invaded.</summary>
    public readonly List<CountryData> targetList = [];

    /// <summary>Invasions started in this run.</summary>
    public int invadedCountryNum;

    /// <summary>Invasions that fell due while the map was not on screen.</summary>
    public int OnWaitInvading;

    /// <summary>The coming or current battle is for an invaded land.</summary>
    public bool isOnRevenge;

    /// <summary>A revenge battle has just been lost.</summary>
    public bool invadingFailed;

    public bool isPlayingSos;
    public bool allowToCount = true;
    public InvadingOnMap? currentInvading;
    public string lastInvading = "";
    float counter;
    bool firstSetup = true;

    static int BattleLevel => GameManager.BattleLevel;

    bool HasRoom => currentOccupiedAreas.Count < maxInvading && invadedCountryNum < maxInvadingPerSession;

    /// <summary>Pays for an invasion that troops have beaten off.</summary>
    public static void PayForRescue()
    {
        CoinManager.Instance.AddCoin(RescueCoins);
        PrefInfo.AddPlayerExp(RescueExp);
    }

    public void Setup()
    {
        LoadRule();
        UpdateData();
        if (firstSetup)
        {
            firstSetup = false;
            SetupOldInvaded();
            OnLogin();
        }
    }

    public void UpdateData()
    {
        targetList.Clear();
        foreach (var land in WorldMapHandler.Instance.havingCountry)
        {
            if (CountryOf(land.id) != PrefInfo.GetFirstCountry() && !CheckIfThisLandIsInvading(land.id))
            {
                AddToTargetList(land);
            }
        }
    }

    public void AddToTargetList(CountryData land) => targetList.Add(land);

    /// <summary>Starts one invasion, if the caps allow. The last candidate, the newest conquest, is always spared.</summary>
    public void RandomInvading(float timeOffset)
    {
        if (BattleLevel < levelActive || !HasRoom || targetList.Count < 2)
        {
            return;
        }

        var land = targetList[Rng.Range(0, targetList.Count - 1)];
        Helper.LogWarning("Random Invading: " + land.id);
        FireBaseManager.Instance.LogEvent("Territory_Attacked");
        var area = new OccupiedArea(land.id, CountryOf(land.id), timeOffset);
        currentOccupiedAreas.Add(area);
        PrefInfo.SetInvadingCountry(area);
        lastInvading = $"{area.landID}:{area.countryID}";
        SetupBtnInInvaded(area);
        targetList.Remove(land);
        invadedCountryNum++;
    }

    /// <summary>However many invasions fell due meanwhile, one starts.</summary>
    public void OnWaitInvadingInvoke()
    {
        if (OnWaitInvading > 0 && HasRoom)
        {
            RandomInvading(OccupiedArea.Now);
            OnWaitInvading = 0;
        }
    }

    public void ShowVisual()
    {
        PoolingSystem.Instance.TurnOffAllInvadingBtn();
        currentOccupiedAreas.ForEach(SetupBtnInInvaded);
    }

    public void SetupBtnInInvaded(OccupiedArea area)
    {
        if (PoolingSystem.Instance.GetInvadingBtn() is { } marker)
        {
            WorldMapHandler.Instance.getLandSprite(area.landID).Node.AddChild(marker.Node).At(0, 0).LocalZ = -1;
            marker.Setup(area);
        }
    }

    public void RemoveInvading(int landID)
    {
        if (InvasionOf(landID) is { } area)
        {
            Log.Info("Removing Invading " + landID);
            currentOccupiedAreas.Remove(area);
            PrefInfo.RemoveInvadingCountry(area);
        }
    }

    /// <summary>Takes a land from the player. The home country's lands are never taken, so that there is always one to fight from.</summary>
    public void LoseCountry(int landID)
    {
        if (CountryOf(landID) == PrefInfo.GetFirstCountry())
        {
            return;
        }

        Log.Info("Lose Country: " + landID);
        targetList.RemoveAll(land => land.id == landID);
        PrefInfo.RemoveHavingCountry(landID);
        WorldMapHandler.Instance.havingCountry.RemoveAll(land => land.id == landID);
    }

    public void ChangeStats(int landID, OccupiedStat stats) => InvasionOf(landID)?.stats = stats;

    public bool CheckIfThisLandIsInvading(int landID) => InvasionOf(landID) is not null;

    public void AllowToCount(bool allow) => allowToCount = allow;

    public void DelayPlayingSos()
    {
        isPlayingSos = true;
        CallLater(SosSilence, () => isPlayingSos = false);
    }

    public void GetIDOfOccupied()
    {
        Log.Info("Length: " + currentOccupiedAreas.Count);
        ShowCurrentOcc();
    }

    public void ShowCurrentOcc() => currentOccupiedAreas.ForEach(area => Log.Info($"{area.landID}"));

    protected override void OnUpdate()
    {
        if (BattleLevel < TimerLevel || IsOnShield() || TutorialController.Instance.isPlayInvadedTut
            || currentOccupiedAreas.Count >= maxInvadingPerSession)
        {
            return;
        }

        if (counter <= onlineInvadingTime * 60f)
        {
            counter += Time.Delta;
            return;
        }

        counter = 0;
        if (ChoosingComponentUI.Instance.Node.ActiveInHierarchy)
        {
            RandomInvading(OccupiedArea.Now);
        }
        else
        {
            OnWaitInvading++;
        }
    }

    static int CountryOf(int landID) => ResourceManager.Instance.GetLandInfo(landID)!.countryID;

    OccupiedArea? InvasionOf(int landID) => currentOccupiedAreas.Find(area => area.landID == landID);

    /// <summary>Ends the invasions that the last run left open: those answered with troops are paid for, the rest are lost.</summary>
    void SetupOldInvaded()
    {
        if (BattleLevel < levelActive)
        {
            return;
        }

        OccupiedArea? firstLost = null;
        foreach (var (land, country, stats) in PrefInfo.GetInvasions())
        {
            Log.Info($"{land}:{country}:{(int)stats}");
            if (stats != OccupiedStat.Invading)
            {
                PayForRescue();
            }
            else if (targetList.Exists(candidate => candidate.id == land))
            {
                LoseCountry(land);
                firstLost ??= new(land, country);
            }
        }

        PrefInfo.SetInvadingCountry(null);
        if (firstLost is not null && GiftPopupUI.Instance.Node.Active)
        {
            ChoosingComponentUI.Instance.RegisterTask(() => InvadedReportUI.Instance.Setup(firstLost));
        }
        else if (firstLost is not null)
        {
            InvadedReportUI.Instance.Setup(firstLost);
        }
    }

    void OnLogin()
    {
        Log.Info("OnLogin");
        var away = Clock.Now - SavedDate.Parse(PrefInfo.GetLastLoginTime());
        PrefInfo.SetLastLoginTime(SavedDate.Format(Clock.Now));
        if (away >= TimeSpan.FromMinutes(offlineInvadingTime) && !IsOnShield())
        {
            // It waits for the map to be drawn, like one that fell due during a battle.
            OnWaitInvading++;
        }
    }
}
