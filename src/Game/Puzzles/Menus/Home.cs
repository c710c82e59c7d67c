namespace Flagfall.Game;

/// <summary>The puzzle home: the screen from which levels, packs, gifts and wheels are reached.</summary>
public sealed class Home : Component
{
    public const string HideTrigger = "hide";

    const int SpecialBadgeLevel = 7;
    const float TutorialLockSeconds = 2;

    public Label levelText;
    public Label iqText;
    public Label starText;
    public Node notiSpin;
    public Node notiSpecial;
    public Node notiChallenge;

    /// <summary>A start was asked for, and further presses are ignored.</summary>
    public bool isStarted;
    public bool canclick;

    public static Home Instance => Instances.Get<Home>();

    public void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        notiSpecial.Active = PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) >= SpecialBadgeLevel && !Prefs.GetFlag("IsShowNotiSpecial");
        notiChallenge.Active = Prefs.GetFlag("ShowNotiChallenge", true);
        notiSpin.Active = SpinPanelOld.HasFreeSpin;
        isStarted = false;
        WriteProgress();
    }

    public void Show()
    {
        PuzzleMode.Instance.Enter();
        GameController.Instance.Clear();
        canclick = true;
        WriteProgress();

        // Off first, which also calls back a menu that is on its way out.
        Deactive();
        Active();
    }

    public void Active() => (Node.Active, isStarted) = (true, false);

    public void Deactive() => (Node.Active, isStarted) = (false, false);

    public void Hide()
    {
        if (Node.Active)
        {
            Node.Get<Animator>().Trigger(HideTrigger);
        }
    }

    public void PlayChallenge(int challenge)
    {
        if (!PuzzleMode.CheckLives())
        {
            return;
        }

        var mode = (GameMode)challenge;
        Controller.Instance.PlayChallenge(LevelManager.Instance.GetLevelToPlay(mode), mode, true);
        MusicController.instance.Stop();

        // The level would start the theme only after the transition, and leave a silence until then.
        PuzzleSounds.PlayTheme();
    }

    /// <summary>Goes on with the classic levels.</summary>
    public void PlayNow()
    {
        if (isStarted)
        {
            return;
        }

        SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick, 1, 0);
        PlayChallenge((int)GameMode.Classic);
    }

    public void OnClickSelectLevel()
    {
        SelectLevelPanel.Instance.SetUp(GameMode.Classic);
        Deactive();
    }

    public void OnClickSetting()
    {
        if (canclick)
        {
            SettingPanel.Instance.SetUp();
        }
    }

    public void OnClickSpin() => Deactive();

    public void OnClickDailyRewardBtn() => Deactive();

    public void OnClickAddCoin() => ClickWhenAllowed();

    public void OnClickShowTut() => ClickWhenAllowed();

    /// <summary>Keeps the small buttons quiet while a tutorial comes in.</summary>
    public void DelayShowTut() => Run(LockForTutorial());

    /// <summary>A developer's reset of everything that is saved.</summary>
    public void ClearALl() => Prefs.DeleteAll();

    void WriteProgress()
    {
        levelText.Text = $"Level {LevelManager.Instance.GetLevelToPlay(GameMode.Classic)}";
        iqText.Text = PuzzleWinPanel.FormatIQ(PrefInfo.GetIQ());
        starText.Text = $"{PrefInfo.GetTotalStar(GameMode.Classic)}";
    }

    void ClickWhenAllowed()
    {
        if (canclick)
        {
            SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick, 1);
        }
    }

    IEnumerable<Wait> LockForTutorial()
    {
        yield return Wait.Frame;
        canclick = false;
        yield return Wait.Seconds(TutorialLockSeconds);
        canclick = true;
    }
}
