/*
 * Pauses a battle by three separate means: the units are stopped, taps on the game are refused and
 * the time scale goes to 0. SetUp applies them, Deactive lifts the first two, and Close also
 * restores time through the display's ContinueGame. Replay and Leave both pass through Close, and
 * leaving for home first asks for a yes. Leaving or jumping to a puzzle also runs Abandon, which
 * ends the battle's own state.
 */
namespace Flagfall.Game;

/// <summary>Holds a battle still, and offers to go on, to start it again or to leave it.</summary>
public sealed class PausePanel : Panel
{
    const float FreezeDelay = 0.25f;
    const float PageDelay = 1;

    public bool canClick;
    public bool isLeft;

    public string fanPage;

    public static PausePanel Instance => Instances.Get<PausePanel>();

    static GameManager Battle => GameManager.Instance;

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
        canClick = true;
        Show();
        GameController.Instance.canTap = false;
        FireBaseManager.Instance.LogEvent("Setting");
        Battle.InvokeAllUnitStop();
        // Units and taps are held at once; time itself runs on for a quarter of a second more.
        Timer.DelayAndDoTask(this, FreezeDelay, () => Time.Scale = 0);
    }

    public override void ShowAfterAd() => Show();

    public override void Deactive()
    {
        // The time scale is not touched here, so a caller that wants the battle to move again
        // needs Close.
        base.Deactive();
        Battle.InvokeAllUnitContinue();
        GameController.Instance.canTap = true;
    }

    public override void Close()
    {
        Hide();
        Deactive();
        GameUI.Instance.ContinueGame();
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    public void Replay()
    {
        Close();
        Battle.Replay();
        GameUI.Instance.Hide();
        RewindFirstLesson();
        // Close may have brought back the fast speed of 1.75, but a replay starts at normal speed.
        Time.Scale = 1;
    }

    public void ToHome()
    {
        SoundClick();
        // Nothing is given up yet: Leave runs only if the player agrees.
        YesNoPanel.Instance.Setup(Localization.Get("/Popup/LeaveBattle"), Leave, "");
    }

    public void ToShop()
    {
        Close();
        SoundClick();
        Battle.SetupHome();
    }

    public void OnClickLanguage()
    {
        SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick);
        LanguagePanel.Instance.SetUp(first: false);
    }

    /// <summary>The developer's jump to a puzzle level. Anything but a whole number is ignored.</summary>
    public void JumpToLevel(string level)
    {
        if (int.TryParse(level, out int number))
        {
            Hide();
            Abandon();
            Battle.ClearField();
            GameController.Instance.SetUp(number, GameController.Instance.currentMode);
        }
    }

    public void SoundClick() => SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);

    /// <summary>Opens the maker's page in the browser, unless another app has taken the player there already.</summary>
    public IEnumerable<Wait> OpenFanpageIOS()
    {
        // The second gives another app time to take the focus, which sets isLeft. The browser then
        // stays shut, and the mark is cleared for the next call.
        yield return Wait.Seconds(PageDelay);
        if (!isLeft)
        {
            MasterControl.Instance.OpenURL(fanPage);
        }

        isLeft = false;
    }

    /// <summary>
    /// Coming back clears the mark again, so it tells where the player is now, not whether they
    /// ever left.
    /// </summary>
    protected override void OnFocus(bool focused) => isLeft = !focused;

    protected override void OnBackground(bool inBackground) => isLeft = inBackground;

    // Without its held land, the map plays no conquest.
    static void Abandon()
    {
        Battle.isPlaying = false;
        WorldMapHandler.Instance.onHolingComponent = null;
        Battle.botController.StopSpawn();
        RewindFirstLesson();
    }

    static void RewindFirstLesson()
    {
        // Only the first battle teaches this lesson, so its steps are rewound there for the next
        // try to start from the beginning.
        if (Lesson.IsFirstBattle)
        {
            TutorialController.Instance.ResetAllFlagTut3();
        }
    }

    void Leave()
    {
        if (canClick)
        {
            Abandon();
            Battle.SetupHome();
            // ContinueGame, called from here, checks whether the speed switch is on screen. If the
            // display is gone by now, time runs at 1 and not at the battle's fast speed.
            Close();
        }
    }
}
