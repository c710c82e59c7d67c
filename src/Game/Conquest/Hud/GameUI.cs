/*
 * Shows either the battle face or the puzzle face, as SetUp finds a puzzle level on show or not.
 * For a battle, SetUpBattle puts back what the last one left, in the spawn rows, warning, speed
 * and cooldown, and then slides the bottom bar in. From then on OnUpdate watches the food, offers
 * the camera buttons and rewrites the enemy's name when the language changes. Hide only switches
 * the node off, whereas Close and Deactive also take the panel off the back button.
 */
namespace Flagfall.Game;

/// <summary>The heads-up display. It has two faces, one for battles and one for puzzles; only the first runs any rule.</summary>
public sealed partial class GameUI : Panel
{
    const float BarTravel = 490, BarSlideTime = 0.25f;
    const int LastLevelOfSpeedLesson = 2;

    public Animator gameUIAnim;
    public float timeActiveResultPanel = 0.5f;
    public float timeActiveResultPanelFail = 2;
    public Node battleFace;
    public Node puzzleFace;
    public Label currentEnemyText;
    public Rig me;
    public Rig[] emy = [];
    public Label boost1Cost;
    public Label boost2Cost;
    public Label boost3Cost;
    public Node focusEnemy;
    public Node focusPlayer;
    public Node bottomTransform;

    /// <summary>
    /// The language in which the enemy's name was last written; null until the first battle.
    /// </summary>
    string? namedIn;

    public static GameUI Instance => Instances.Get<GameUI>();

    /// <summary>Whether a battle's controls are on screen.</summary>
    public bool ShowsBattle => battleFace.ActiveInHierarchy;

    static TutorialController Tutorial => TutorialController.Instance;

    static PlayingCamController BattleCamera => GameManager.Instance.playingCamController;

    public override void PostInit() => Instances.Set(this);

    public override void Show() => Active();

    public override void Active() => Node.Active = true;

    public override void Hide() => Node.Active = false;

    public override void Close() => Deactive();

    public override void Deactive()
    {
        BackButtonController.Instance.UnRegister(this);
        gameUIAnim.Enabled = true;
        base.Deactive();
    }

    /// <summary>Shows the face for what is being played. Neither face needs the level or the mode from the caller.</summary>
    public void SetUp(int level, GameMode mode)
    {
        // A cooldown left from an earlier battle would otherwise run on, even behind the puzzle
        // face, which starts none of its own.
        StopRoutines();
        puzzleFace.Active = LevelManager.Instance.IsShowingLevel;
        battleFace.Active = !puzzleFace.Active;
        if (battleFace.Active)
        {
            SetUpBattle();
        }
        else
        {
            Show();
        }
    }

    /// <summary>
    /// By default the display stays for half a second after this call, and for 2 seconds after
    /// ShowResultFail.
    /// </summary>
    public void ShowResult(int level, int earnedCoin) => Timer.DelayAndDoTask(this, timeActiveResultPanel, Deactive);

    public void ShowResultFail(int level) => Timer.DelayAndDoTask(this, timeActiveResultPanelFail, Deactive);

    public void Booster1() => BoosterManager.Instance.Booster1Start();

    public void Booster2() => BoosterManager.Instance.Booster2Start();

    public void Booster3() => BoosterManager.Instance.Booster3Start();

    public void FocusCameraButton(Node target)
    {
        Click();
        BattleCamera.FocusOn(target, FocusTime, canInteractAfter: true);
    }

    public void ToHome()
    {
        Click();
        Close();
        Home.Instance.SetUp();
        Home.Instance.Show();
    }

    public void ToShop()
    {
        Click();
        Close();
    }

    public void Skip()
    {
        Click();
        MasterControl.Instance.ShowRewardedAd(_ => { });
    }

    /// <summary>
    /// Changes the opacity alone, so the node stays active and OnUpdate goes on. A partly faded
    /// display goes to 0 first and comes back at 1.
    /// </summary>
    public void HideUI() => Node.Opacity = Node.Opacity > 0 ? 0 : 1;

    protected override void OnUpdate()
    {
        if (battleFace.Active)
        {
            WatchFood();
            // Each camera button is offered only while its side is out of view.
            focusEnemy.Active = !WorldMapHandler.Instance.enemyVisible;
            focusPlayer.Active = !WorldMapHandler.Instance.playerVisible;
            if (namedIn != Localization.Language)
            {
                ShowOpponents();
            }
        }
    }

    static void Click() => SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);

    void SetUpBattle()
    {
        // From level 3 on, the speed lesson is marked as done whether or not the player ever used
        // the switch.
        if (GameManager.BattleLevel > LastLevelOfSpeedLesson)
        {
            Tutorial.CompleteTut(Lesson.DoubleSpeed);
        }

        // Empties both rows into temp before SortButton runs. That method fills the front row
        // until it has five children, so buttons left there would push others to the back.
        ResetListBtn();
        SortButton();
        ShowFoodLevel();
        ResetWarning();
        Show();
        SetLevel();
        ResetSpeed();
        ShowOpponents();
        // A battle opens with the skill cooling down, not ready for use.
        Recharge();
        ShowBoosterPrices();

        var bar = bottomTransform;
        // Puts the bar at -490 first, because the last battle left it at 490 and it would have no
        // way to travel. Unscaled time lets it slide in even while the battle is halted.
        bar.At(bar.LocalPosition.X, -BarTravel).MoveLocalTo(bar.LocalPosition with { Y = BarTravel }, BarSlideTime).Unscaled();
    }

    void ShowOpponents()
    {
        // The country under attack must be set before the battle face is shown; null would throw
        // here.
        var enemy = GameManager.Instance.currentAttackingCountry!;
        (currentEnemyText.Text, namedIn) = (Localization.ToUpper(enemy.DisplayName), Localization.Language);
        me.WearHome();
        foreach (var avatar in emy)
        {
            avatar.Wear(enemy.id);
        }
    }

    void ShowBoosterPrices()
    {
        var boosters = BoosterManager.Instance;
        boost1Cost.Text = $"{boosters.booster1Cost}";
        boost2Cost.Text = $"{boosters.booster2Cost}";
        boost3Cost.Text = $"{boosters.booster3Cost}";
    }
}
