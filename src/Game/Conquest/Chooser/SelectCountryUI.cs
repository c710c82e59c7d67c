namespace Flagfall.Game;

/// <summary>The list from which a new player picks a home country, with a preview of its ball.</summary>
public sealed class SelectCountryUI : Panel
{
    const int ListedLands = 51;

    /// <summary>This row of the table is a second land of the country before it, and so gets no entry.</summary>
    const int UnlistedIndex = 41;

    const float LessonDelay = 0.1f;
    const float LoadingTime = 0.5f;

    public readonly List<SelectBallBtn> selectBallBtns = [];
    public Template entryTemplate;
    public Node container;
    public ScrollView sr;
    public Rig skeletonGraphic;
    public Label nameText;

    /// <summary>The first land of the country on show.</summary>
    public int id;

    public string focusName = "";

    bool isConfirmed;

    public static SelectCountryUI Instance => Instances.Get<SelectCountryUI>();

    public override void PostInit() => Instances.Set(this);

    public void Setup()
    {
        isConfirmed = false;
        Show();
        if (container.Children.Count > 0)
        {
            return;
        }

        foreach (int index in Enumerable.Range(0, ListedLands).Where(index => index != UnlistedIndex))
        {
            var entry = entryTemplate.Instantiate(container).Get<SelectBallBtn>();
            entry.Setup(WorldMapHandler.Instance.countryData[index].countryName, index);
            entry.button.Clicked += () => SelectBall(entry.Country);
            selectBallBtns.Add(entry);
        }

        Run(Welcome());
    }

    /// <summary>Previews a country.</summary>
    public void SelectBall(string name)
    {
        if (WorldMapHandler.Instance.ReturnIDCountryByName(name) is not { } land)
        {
            return;
        }

        (id, focusName) = (land.id, name);
        skeletonGraphic.Wear(id);
        skeletonGraphic.Play("appear");
        skeletonGraphic.Queue($"idle{Rng.Range(1, 3)}", loop: true);
        nameText.Key = land.NameKey;
        PrefInfo.SetUnitLevel(0, 1);
    }

    public void SelectThisBtn(SelectBallBtn chosen)
    {
        selectBallBtns.ForEach(entry => entry.DeSelect());
        chosen.OnSelect();
    }

    public void Confirm()
    {
        if (isConfirmed || id == 0)
        {
            return;
        }

        isConfirmed = true;
        TutorialController.Instance.CompleteTut(Lesson.HomeCountry);
        LoadingUI.Instance.Setup(MoveIn, LoadingTime);
    }

    /// <summary>Preselects the country that goes with the system's language.</summary>
    public void ChangeOnLanguage()
    {
        selectBallBtns[PositionFor(Stage.Current.Options.SystemLanguage)].button.Click();
        FocusOnItem();
    }

    public void FocusOnItem()
    {
        if (selectBallBtns.Find(entry => entry.Country == focusName) is { } entry)
        {
            sr.CenterOn(entry.Node);
        }
    }

    static int PositionFor(string language) => language switch
    {
        "ar" => 8,
        "no" or "nb" or "nn" or "sv" => 18,
        "et" => 20,
        "pl" => 21,
        "de" => 22,
        "fr" => 25,
        "pt" => 26,
        "es" => 27,
        "eu" or "sl" => 28,
        "it" or "ro" => 29,
        "uk" => 30,
        "el" => 31,
        "af" => 32,
        "ru" or "tr" => 33,
        "lv" => 34,
        "hi" => 39,
        "zh" => 40,
        "ko" => 43,
        "ja" or "vi" => 44,
        "th" => 46,
        "id" => 49,
        _ => 1,
    };

    // A player who quit just after confirming has passed the lesson but has no home, and still needs a country on show.
    IEnumerable<Wait> Welcome()
    {
        yield return Wait.Seconds(LessonDelay);
        if (!TutorialController.Passed(Lesson.HomeCountry))
        {
            TutorialController.Instance.Tut1Step1();
        }

        ChangeOnLanguage();
    }

    void MoveIn()
    {
        WorldMapHandler.Instance.SetFirstCountry($"{Helper.GetSkin(id)}");
        WorldMapHandler.Instance.SetupForChoosingAttackCountry();
        LevelProgressUI.Instance.Setup();
        FireBaseManager.Instance.LogEvent($"Select_Country_{id:000}");
        SoundController.instance.PlaySoundEffect(SFX_2.ButtonConfirm);
        Deactive();
    }
}
