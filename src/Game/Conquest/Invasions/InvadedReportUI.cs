/*
 * Each Setup overload checks its own conditions and then calls Open, which stores the form and the
 * land, pauses the map's music and dresses the panel. The ways out share Leave, which hides the
 * panel and stops its own music, and then they part: Close and GoToUpgrade bring the map's music
 * back at once, Rescue goes on to a battle, and TroopsNoAds hands over to the marker, whose
 * countdown restores the music later.
 */
namespace Flagfall.Game;

/// <summary>The report on an invasion, in three forms: a land under attack, a revenge battle lost, and a land lost.</summary>
public sealed class InvadedReportUI : Panel
{
    public const int InvadedForm = 1, RevengeLostForm = 2, LandLostForm = 3;

    const float MusicVolume = 0.7f;
    const float TutorialButtonDelay = 1.5f;
    const float TutorialButtonFade = 0.5f;
    const float ShieldEffectTime = 3;

    /// <summary>The invader.</summary>
    public Rig animElements;

    /// <summary>The flag over the land.</summary>
    public Rig flag;

    public Label message1;
    public Label protectText;
    public Label protectText2;
    public Node btnElement1;
    public Node btnElement2;
    public Node btnElement3;
    public Group btnTutorialElement;
    public readonly List<Node> adsIcon = [];
    public readonly List<Node> tickIcon = [];
    public readonly List<Button> btnShield = [];
    public Node receiveShield;
    public AudioSource bgAudioSource;
    public Clip bgClip1;
    public Clip bgClip2;

    /// <summary>The form that was opened last.</summary>
    public int lastPopup;

    /// <summary>
    /// Set only by Open and not cleared on leaving, so the land is still known when a revenge
    /// battle ends. It is null until a first report has opened.
    /// </summary>
    OccupiedArea? area;
    InvadingOnMap currentInvadingOnMap;

    public static InvadedReportUI Instance => Instances.Get<InvadedReportUI>();

    /// <summary>Brings back the map's music, from its start, once an invasion has been dealt with.</summary>
    public static void ReturnToMap()
    {
        AutoInvadingSystem.Instance.AllowToCount(true);
        MusicController.instance.PlayClip_1(MusicType.BackgroundMusicBGBattle, MusicVolume);
        MusicController.instance.PlayClip_1(MusicType.BackgroundBGHome, MusicVolume);
    }

    public override void PostInit() => Instances.Set(this);

    /// <summary>Reports a land under attack.</summary>
    public void Setup(OccupiedArea area, InvadingOnMap marker)
    {
        Log.Info("Setup InvadedReportUI 1");
        // Away from the map screen nothing is touched, so the land and marker of the last report
        // stay as they were.
        if (!ChoosingComponentUI.Instance.Node.ActiveInHierarchy)
        {
            return;
        }

        currentInvadingOnMap = marker;
        Open(InvadedForm, area);
        // This has to follow Open, which turns btnElement1 on and the lesson's button off. The
        // lesson's button starts invisible and is fully shown after 1.5 + 0.5 = 2 seconds.
        if (TutorialController.Instance.isPlayInvadedTut)
        {
            (btnElement1.Active, btnTutorialElement.Node.Active, btnTutorialElement.Alpha) = (false, true, 0);
            btnTutorialElement.Node.FadeTo(1, TutorialButtonFade).After(TutorialButtonDelay);
        }
    }

    /// <summary>Reports that the battle for the land of the last report was lost.</summary>
    public void Setup()
    {
        Log.Info("Setup InvadedReportUI 2");
        if (area is not null)
        {
            Open(RevengeLostForm, area);
        }
    }

    /// <summary>Reports a lost land, unless a battle or another report is in the way.</summary>
    public void Setup(OccupiedArea? area)
    {
        Log.Info("Setup InvadedReportUI 3");
        // A report that is blocked here is dropped, not queued; InvadingOnMap.OnExpire goes on to
        // call LoseCountry either way.
        if (area is not null && !Node.Active && !PrefightPanel.Instance.Node.Active && !GameUI.Instance.Node.ActiveInHierarchy)
        {
            Open(LandLostForm, area);
        }
    }

    public void SetupProtectBtn()
    {
        bool shielded = AutoInvadingSystem.Instance.IsOnShield();
        tickIcon.ForEach(tick => tick.Active = shielded);
        adsIcon.ForEach(icon => icon.Active = !shielded);
        btnShield.ForEach(button => button.Interactable = !shielded);
    }

    public override void Close()
    {
        // During the invasion lesson the panel cannot be closed this way; the answers that call
        // Leave themselves still work.
        if (TutorialController.Instance.isPlayInvadedTut)
        {
            return;
        }

        Leave();
        ReturnToMap();
        WorldMapHandler.Instance.UpdateMap();
        ChoosingComponentUI.Instance.ShowPopup();
    }

    public void Rescue()
    {
        Leave();
        AutoInvadingSystem.Instance.isOnRevenge = true;
        // The land is known here because Open stores it before the panel is shown, so Rescue must
        // not be called before a first report.
        WorldMapHandler.Instance.SetupForRescue(area!);
        ChoosingComponentUI.Instance.Attack();
        AutoInvadingSystem.Instance.currentInvading = currentInvadingOnMap;
    }

    public void Troops() => GameManager.Instance.ShowRewardAds(TroopsNoAds);

    /// <summary>
    /// ReturnToMap is left to the marker: OnSendTroops starts a countdown, and its EndTroops
    /// restores the music unless another report or the prefight panel is open by then.
    /// </summary>
    public void TroopsNoAds()
    {
        Leave();
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Troops, AutoInvadingSystem.ReportedReward);
        FireBaseManager.Instance.LogEvent("Ads_Rewarded_SendingTroop");
        TutorialController.Instance.InvadedTut3();
        SoundController.instance.PlaySoundEffect2(SFX_2.Troops, 1);
        currentInvadingOnMap.OnSendTroops();
    }

    public void Shield() => GameManager.Instance.ShowRewardAds(() =>
    {
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
        AutoInvadingSystem.GrantShield();
        ActiveShield();
        // Comes after GrantShield because it reads the stored shield time. The report stays open,
        // since a shield does not answer the invasion already under way.
        SetupProtectBtn();
    });

    public void ActiveShield()
    {
        SoundController.instance.PlaySoundEffect2(SFX_2.ShieldReceive, 1);
        receiveShield.Active = true;
        Timer.DelayAndDoTask(this, ShieldEffectTime, () => receiveShield.Active = false);
    }

    public void GoToUpgrade()
    {
        Leave();
        ReturnToMap();
        ChoosingComponentUI.Instance.ButtonUpgrade();
    }

    /// <summary>Refreshes the two shield texts.</summary>
    public void Testing() => protectText.Text = protectText2.Text =
        Localization.Get("/InvadedReport/Protection").Replace("XX", $"{AutoInvadingSystem.Instance.ProtectHours}");

    void Open(int form, OccupiedArea shown)
    {
        (lastPopup, area) = (form, shown);
        // The two lost forms share their message, animation, flag and music, and differ only in
        // which button group is on.
        bool stillOurs = form == InvadedForm;
        Testing();
        Show();
        AutoInvadingSystem.Instance.AllowToCount(false);
        MusicController.instance.Pause();
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);

        message1.Key = stillOurs ? "/InvadedReport/Mes1" : "/InvadedReport/Mes2";
        (btnElement1.Active, btnElement2.Active, btnElement3.Active) = (stillOurs, form == RevengeLostForm, form == LandLostForm);
        // Clears what an earlier opening may have left showing.
        btnTutorialElement.Node.Active = receiveShield.Active = false;
        animElements.Wear(shown.landID);
        animElements.Play(stillOurs ? "idle1" : "idle2", loop: true);
        flag.Wear(stillOurs ? PrefInfo.GetFirstCountry() : shown.landID);
        SetupProtectBtn();
        // The report plays through its own audio source, so the mute setting has to be checked
        // here.
        if (!MusicController.instance.IsMute())
        {
            bgAudioSource.Clip = stillOurs ? bgClip1 : bgClip2;
            bgAudioSource.Play();
        }
    }

    /// <summary>
    /// Leaves the map's music paused, so a caller that stays on the map has to see that ReturnToMap
    /// runs.
    /// </summary>
    void Leave()
    {
        Hide();
        bgAudioSource.Stop();
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }
}
