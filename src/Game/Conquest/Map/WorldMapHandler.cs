namespace Flagfall.Game;

/// <summary>The world map: which lands the player owns, how they are coloured, and which one the next battle is fought for.</summary>
public sealed partial class WorldMapHandler : Singleton<WorldMapHandler>
{
    /// <summary>The colour that marks a land as out of reach.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    const float MusicVolume = 0.4f;

    /// <summary>The owned lands, the newest last.</summary>
    public readonly List<CountryData> havingCountry = [];

    /// <summary>The land table. A land's id is its place in it, from 1.</summary>
    public IReadOnlyList<CountryData> countryData = [];

    /// <summary>In table order. Each one's node is named by its land id and stands on the land's centre.</summary>
    public Renderer[] countrySprites = [];

    /// <summary>How many lands, from the start of the table, can be owned.</summary>
    public int currentHavingData;

    public GetObjectTouch getObjectTouch;
    public CameraController cameraController;
    public Boat[] boats = [];

    /// <summary>Whether each tower is on screen during a battle.</summary>
    public bool playerVisible, enemyVisible;

    public bool isLevelUp;

    // From the attack button until the player comes home, a redraw would drop the target from under the battle.
    bool isAway;

    public Color HomeColor { get; private set; }

    /// <summary>Shows the map and reads the owned lands from the save.</summary>
    public void Setup()
    {
        (GameManager.Instance.killedUnit, GameManager.Instance.summonedUnit) = (0, 0);
        Node.Active = true;
        HomeColor = GetCountryData(PrefInfo.GetFirstCountry()) is { } home ? ColorOf(home) : Color.White;
        var saved = PrefInfo.GetOwnedLands();
        foreach (var land in countryData.Take(currentHavingData).Where(land => saved.Contains(land.id)))
        {
            Paint(land.id, ColorOf(land));
            AddHavingCountry(land.id);
        }

        checkList.Clear();
    }

    public void SetupForChoosingFirstCountry()
    {
        HideMarks();
        getObjectTouch.Enabled = true;
        Node.Active = true;
        SelectCountryUI.Instance.Setup();
        foreach (var land in countryData)
        {
            Paint(land.id, ColorOf(land));
        }
    }

    /// <summary>Shows the map for picking a land to attack; straight after a won battle, it plays the conquest first.</summary>
    public void SetupForChoosingAttackCountry()
    {
        StopCinematic();
        (isAway, dataCouldPlay) = (false, null);
        Setup();
        RepairHome();
        Time.Scale = 1;
        cameraController.ResetTranform();
        ClearProps();
        GameManager.Instance.ClearField();
        HideMarks();
        TutorialController.Instance.AttackTut();
        PaintAllGrey();
        MusicController.instance.PlayClip_1(MusicType.BackgroundBGHome, MusicVolume);

        // A target is also still held after a visit to the puzzles or the shop; only a land that was won is celebrated.
        var invasions = AutoInvadingSystem.Instance;
        if (onHolingComponent is { } won && IsPlayerHaveThisID(won.id) && !invasions.CheckIfThisLandIsInvading(won.id))
        {
            cinematic = Run(CinematicAfterPlay(won));
            invasions.isOnRevenge = false;
            return;
        }

        invasions.Setup();
        invasions.OnWaitInvadingInvoke();
        invasions.ShowVisual();
        UpdateMap();
        Array.ForEach(boats, boat => boat.OnSetup());
    }

    /// <summary>Redraws the whole attack map, lets go of the target, and puts the player's ball on the newest land.</summary>
    public void UpdateMap()
    {
        if (isAway || IsPlayingCinematic)
        {
            return;
        }

        PaintAllGrey();
        ChoosingComponentUI.Instance.Setup();
        Setup();
        ClearProps();
        ShowAllAdj();
        FinishRedraw();
        onHolingComponent = null;
        attackMark.Node.Active = false;
        HandOverToPlayer();
        if (havingCountry is [.., var newest])
        {
            ShowPlayerOn(getLandSprite(newest.id).Node);
        }
    }

    /// <summary>A lighter redraw, which leaves the camera and the held target alone and reports a lost revenge battle.</summary>
    public void UpdateMap2()
    {
        Setup();
        ClearProps();
        myBall?.Node.Active = true;
        ShowAllAdj();
        if (AutoInvadingSystem.Instance.invadingFailed)
        {
            ChoosingComponentUI.Instance.RegisterTask(InvadedReportUI.Instance.Setup);
        }

        FinishRedraw();
    }

    /// <summary>Makes a country the player's home, with all of its lands.</summary>
    /// <param name="skin">The id of the country's first land, in decimal.</param>
    public void SetFirstCountry(string skin)
    {
        var home = countryData[int.Parse(skin) - 1];
        PrefInfo.SetFirstCountry(home.id);
        foreach (var land in countryData.Where(land => land.countryName == home.countryName))
        {
            PrefInfo.AddHavingCountry(land.id);
        }

        PrefInfo.SetDoneChoosingCountry();
        Setup();
    }

    public CountryData? GetCountryData(int id) => countryData.ElementAtOrDefault(id - 1);

    public Renderer getLandSprite(int id) => countrySprites[id - 1];

    /// <summary>The first land of a country.</summary>
    public CountryData? ReturnIDCountryByName(string name)
    {
        var land = countryData.FirstOrDefault(land => land.countryName == name);
        if (land is null)
        {
            Helper.LogError($"Not found country name: {name}");
        }

        return land;
    }

    /// <summary>Counts a land as owned for this run; the save is not touched.</summary>
    public void AddHavingCountry(int id)
    {
        if (GetCountryData(id) is { } land && !havingCountry.Contains(land))
        {
            havingCountry.Add(land);
        }
    }

    public bool CheckIfDefeated(int id) => IsPlayerHaveThisID(id);

    public bool IsPlayerHaveThisID(int id) => GetCountryData(id) is { } land && havingCountry.Contains(land);

    public float GetInvadedPercentage() => 100f * havingCountry.Count / countryData.Count;

    static Color ColorOf(CountryData land) => Helper.HexToColor(land.hexColor);

    // A damaged save may name a home that is not on the map, or leave the player no land to attack from.
    void RepairHome()
    {
        var home = GetCountryData(PrefInfo.GetFirstCountry());
        if (home is null || havingCountry.Count == 0)
        {
            SetFirstCountry($"{Helper.GetSkin((home ?? havingCountry.FirstOrDefault() ?? countryData[0]).id)}");
        }
    }

    void FinishRedraw()
    {
        AutoInvadingSystem.Instance.invadingFailed = false;
        PaintOwnedLands();
        AutoInvadingSystem.Instance.isOnRevenge = false;
    }

    void HandOverToPlayer()
    {
        SelectCountryUI.Instance.Deactive();
        getObjectTouch.Enabled = true;
    }

    void Paint(int id, Color color) => getLandSprite(id).Color = color;

    void PaintAllGrey() => Array.ForEach(countrySprites, sprite => sprite.Color = Grey);

    void PaintOwnedLands() => havingCountry.ForEach(land => Paint(land.id, HomeColor));
}
