namespace Flagfall.Game;

/// <summary>The home screen's HUD, laid over the world map: the way into a battle and into every menu.</summary>
public sealed partial class ChoosingComponentUI : Panel
{
    const float SettleTime = 2;
    const float TroopsTime = 12;

    readonly Queue<Common.Utilities.Task> registerPopup = [];

    public Button attackButton;
    public Label attackTextBtn;

    /// <summary>Draws the eye to the attack button while a target is held.</summary>
    public Animator animator;

    /// <summary>The button that is blocked for a moment on each visit, and while troops are on their way.</summary>
    public Button playBtn;

    float settledAt;
    float troopsArriveAt;

    /// <summary>A popup's turn came while a level-up was being celebrated.</summary>
    bool isPopupOverdue;

    public static ChoosingComponentUI Instance => Instances.Get<ChoosingComponentUI>();

    public override void PostInit() => Instances.Set(this);

    /// <summary>Starts a battle for the held target, or else for the quick attack's.</summary>
    public void Attack()
    {
        if (!WorldMapHandler.Instance.HasTarget)
        {
            return;
        }

        TutorialController.Instance.CompleteTut(Lesson.Attack);
        WorldMapHandler.Instance.ConfirmCountryAttack();
        PrefightPanel.Instance.Show();
        SoundController.instance.PlaySoundEffect(SFX_2.AttackBtnClick);
        Deactive();
    }

    /// <summary>Readies the attack button for a target that the player has just picked.</summary>
    public void SetAttackCountry(string countryName)
    {
        animator.Enabled = true;
        attackButton.Interactable = true;
        settledAt = 0;
        UpdateLocalize();
    }

    public void OnWaitSendTroop() => troopsArriveAt = Time.Now + TroopsTime;

    public void UpdateLocalize()
    {
        attackTextBtn.Key = animator.Enabled ? "/ChooseEnemy/Attack" : "/ChooseEnemy/QuickAttack";
        nextText.Text = WithUnlockLevel("/ChooseEnemy/ReachLevel");
        WriteCountdowns();
    }

    public void ButtonUpgrade()
    {
        Deactive();
        TutorialController.Instance.CompleteStep();
        UpgradeUI.Instance.Show();
    }

    public void GoToSetting() => SettingPanel.Instance.SetUp();

    public void OpenLogHistory() => BattleLogUI.Instance.OnSetup();

    public void OpenLevelProgressUI() => LevelProgressUI.Instance.OnSetup();

    public void StoreOpen() => ShopPanel.Instane.SetUp();

    public void OpenChallenge() => PuzzleMode.Instance.Open();

    public void OnOpenShieldBtn() => AutomaticProtectionPopup.Instance.Setup();

    public void PopupNextUnitUnlock() => NextUnitPopup.Instance.SetUp(WithUnlockLevel("/NextUnit/Narrator"), skeletonGraphic.Data!);

    public void ButtonType1() => OpenDeal(IAP_Gift.StarterPack);

    public void ButtonType2() => OpenDeal(IAP_Gift.SpecialOffer);

    /// <summary>Queues a popup that has to wait for the home screen.</summary>
    public void RegisterTask(Common.Utilities.Task task) => registerPopup.Enqueue(task);

    /// <summary>Opens the next popup that waits, if the home screen is free for it.</summary>
    public void ShowPopup()
    {
        bool isFree = Node.ActiveInHierarchy && !UpgradeUI.Instance.Node.Active && !TutorialController.Instance.isPlayInvadedTut;
        // A popup waits for the dialog on screen to close, so that two never stand over each other.
        isPopupOverdue = isFree && (LevelUpUI.Instance.Node.Active || PanelManager.Instance.IsAnyDialogOpen);
        if (isFree && !isPopupOverdue && registerPopup.TryDequeue(out var task))
        {
            task();
        }
    }

    public int GetCountRegisterUI() => registerPopup.Count;

    protected override void OnUpdate()
    {
        UpdateDeals();
        UpdateShield();
        noti.Active = CheckNoti();
        if (isPopupOverdue && !PanelManager.Instance.IsAnyDialogOpen)
        {
            ShowPopup();
        }
    }

    // Late, so that the button is right on the very frame in which the map is redrawn.
    protected override void OnLateUpdate()
    {
        var map = WorldMapHandler.Instance;
        playBtn.Interactable = map.HasTarget && !map.IsPlayingCinematic && Time.Now >= MathF.Max(settledAt, troopsArriveAt);
    }

    void OpenDeal(IAP_Gift deal)
    {
        GiftPopupUI.Instance.Setup(deal);
        ShowPopup();
    }

    string WithUnlockLevel(string key) => Localization.Get(key).Replace("XXX", $"{stats?.levelUnlock}");
}
