/*
 * Runs one unit button as a small state machine on top of the battle's food and its own cool-down.
 * Setup loads the price and cool-down and derives what is visible from the saved unit level. After
 * that OnUpdate compares food and cool-down in each frame and moves the button between Waiting and
 * Ready, leaving a locked one alone. A tap enters through SpawnUnit, which either offers the
 * unlock or sends a unit out and starts the next cool-down.
 */
namespace Flagfall.Game;

/// <summary>One of the HUD's unit buttons: it shows the price, sends the unit out and runs its cool-down.</summary>
public sealed class SpawnUnitButton : Component
{
    const float PulseScale = 0.9f, PulseTime = 0.1f;

    public enum State
    {
        Unknown = -1,
        Locked,
        Waiting,
        Ready,
    }

    public int id;
    public float coolDownSpawn = 5;
    public Button btn;
    public Label costText;

    /// <summary>Shown during a cool-down, with the bar <see cref="cd2"/> inside it.</summary>
    public Node cd1;

    public Image cd2;
    public bool isOnCoolDown;
    public Rig icon;

    /// <summary>The button's body; without it, only an empty slot is left.</summary>
    public Node element;

    public bool isActive;
    public Node lockIcon;
    public Node? hand;
    public Image dollarImage;
    public bool showHand = true;
    public State buttonState = State.Unknown;

    int cost;

    /// <summary>Raised when a tap has sent a unit out.</summary>
    public event Action? Spawned;

    public void Setup(int id)
    {
        this.id = id;
        Node.Active = true;
        // Ends a cool-down left from earlier use; the stopped routine can no longer clear its flag
        // and bar, so ShowCoolDown(false) below does that.
        StopRoutines();
        icon.WearHome();
        icon.Grey = false;

        var stats = ResourceManager.Instance.unitStats.stats[id];
        cost = stats.cost;
        costText.Text = $"{cost}";
        // Training is a fraction taken off: a 5 second cool-down with training 0.2 becomes 4
        // seconds.
        coolDownSpawn = stats.cooldown * (1 - UpgradeManager.Instance.GetTraining());
        ShowCoolDown(false);

        // A negative level leaves the empty slot with its lock icon, 0 shows the body as locked,
        // and 1 or more shows the price and makes the unit usable.
        int level = PrefInfo.GetUnitLevel(id);
        dollarImage.Node.Active = level > 0;
        element.Active = btn.Interactable = isActive = level >= 0;
        lockIcon.Active = level < 1;
        // Unknown equals neither Waiting nor Ready, so the next update can't return early and has
        // to set the button's look afresh.
        buttonState = State.Unknown;
        if (level == 0)
        {
            ButtonUnable();
        }
    }

    public void SpawnUnit()
    {
        hand?.Active = false;
        Pulse();
        if (TutorialController.Instance.swapTutRun)
        {
            return;
        }

        // Level 0 is the locked button, whose tap leads to the unlock offer whatever the food or
        // cool-down.
        if (PrefInfo.GetUnitLevel(id) == 0)
        {
            OfferUnlock();
        }
        else if (!isOnCoolDown && FoodManager.Instance.currentFood >= cost)
        {
            SendOut();
        }
    }

    public void ButtonUnable()
    {
        Enter(State.Locked);
        costText.Key = "/Common/Locked";
    }

    public void ButtonOnWait()
    {
        if (buttonState != State.Waiting)
        {
            Enter(State.Waiting);
            hand?.Active = false;
        }
    }

    public void ButtonReady()
    {
        // OnUpdate calls this in each frame while the unit is affordable; the early return keeps
        // the pulse to the moment of becoming ready.
        if (buttonState == State.Ready)
        {
            return;
        }

        Enter(State.Ready);
        Pulse();
        // The hand appears once per button, as Setup doesn't restore showHand.
        if (hand is not null && showHand && Lesson.IsFirstBattle && !TutorialController.Instance.tutorialOnRun)
        {
            (hand.Active, showHand) = (true, false);
        }
    }

    protected override void OnUpdate()
    {
        // Without the Locked check, enough food would turn a locked button Ready.
        if (!isActive || buttonState == State.Locked)
        {
            return;
        }

        if (isOnCoolDown || FoodManager.Instance.currentFood < cost)
        {
            ButtonOnWait();
        }
        else
        {
            ButtonReady();
        }
    }

    void Enter(State state)
    {
        buttonState = state;
        // Locked stays tappable, because the tap is what opens the unlock offer; only Waiting
        // refuses taps.
        btn.Interactable = state != State.Waiting;
        icon.Grey = state != State.Ready;
    }

    void OfferUnlock()
    {
        // The offer would open beneath a lesson's darkness, out of reach.
        if (!Lesson.IsFirstBattle && !TutorialController.Instance.tutorialOnRun)
        {
            UnlockUnitPanel.Instance.Setup(id, this);
            GameManager.Instance.InvokeAllUnitStop();
            Time.Scale = 0;
        }
    }

    void SendOut()
    {
        var battle = GameManager.Instance;
        var unit = PoolingSystem.Instance.GetFreeCommonUnit(id);
        SoundController.instance.PlaySoundEffect2(SFX_2.SpawnUnitButton);
        battle.summonedUnit++;
        Run(CoolDown());
        battle.playerController.SpawnUnit(unit, id);

        var tutorial = TutorialController.Instance;
        // In the basics lesson the enemy's opening waves are held back until this first unit is
        // out.
        if (tutorial.IsWaitingForFirstUnit)
        {
            tutorial.CompleteStep(() => tutorial.tut3Step3 = true);
            battle.botController.StartOpeningWaves();
        }

        Spawned?.Invoke();
    }

    IEnumerable<Wait> CoolDown()
    {
        cd2.Fill = 0;
        ShowCoolDown(true);
        // Blocks further taps at once, not at the next update.
        ButtonOnWait();
        while (cd2.Fill < 1)
        {
            yield return Wait.Frame;
            // The booster factor is read in each frame, so a change acts on a cool-down already
            // running: 4 seconds at factor 1 takes 2 at factor 2.
            cd2.Fill += Time.Delta / coolDownSpawn * BoosterManager.unitArgs;
        }

        ShowCoolDown(false);
    }

    void ShowCoolDown(bool running)
    {
        isOnCoolDown = cd1.Active = running;
        costText.Node.Active = !running;
    }

    void Pulse() => element.Sequence().Append(element.ScaleTo(PulseScale, PulseTime)).Append(element.ScaleTo(1, PulseTime));
}
