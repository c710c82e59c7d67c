/*
 * Turns a click into a key spent and a prize paid one second later. OnClick gets the prize from
 * ChestPanel.UseKey, which blocks the other chests through canClick until OnReward lifts the
 * block. Between the two, the prize is held in owed, so that disabling the component or quitting
 * the game still pays it.
 */
namespace Flagfall.Game;

/// <summary>One chest of the chest room. It rattles for a second after the key is turned, then shows its prize.</summary>
public sealed class ChestBtn : Component
{
    public const string IdleState = "idle";
    public const string OpeningState = "open";

    const float OpeningSeconds = 1;
    const int FlyingCoins = 10;

    public Node chestObj;
    public Animator chest;
    public Node openedObj;
    public Renderer glow;
    public Image rewardImage;
    public Label quanity;
    public bool isClicked;

    RewardData? owed;

    public void OnClick()
    {
        if (isClicked || ChestPanel.Instance.UseKey() is not { } prize)
        {
            return;
        }

        // Set only after UseKey has given a prize, so a refused click leaves the chest usable.
        isClicked = true;
        PuzzleSounds.Play(SFX.key);
        chest.Play(OpeningState);
        // UseKey has already exchanged the best prize for what the player really gets, so the tint
        // matches that.
        glow.Color = prize.GetColor();
        // An eraser's amount is its id and not a quantity, so it is not shown.
        DoShowReward(prize.data, prize.data.currency != Currency.Eraser);
    }

    public void DoShowReward(RewardData rw, bool showAmout)
    {
        owed = rw;
        Timer.DelayAndDoTask(this, OpeningSeconds, () => ShowReward(rw, showAmout));
    }

    public void ShowReward(RewardData rw, bool showAmout)
    {
        rewardImage.Picture = rw.icon;
        quanity.Text = showAmout ? $"{rw.amount}" : "";
        (chestObj.Active, openedObj.Active) = (false, true);
        OnReward(rw);
    }

    public void OnReward(RewardData rw)
    {
        // Cleared before anything is paid, so a later OnDisable or OnQuit finds nothing owed and
        // does not pay again.
        owed = null;
        ChestPanel.Instance.canClick = true;
        FireBaseManager.Instance.LogEvent("Chest_open");
        if (rw.currency == Currency.Eraser)
        {
            PuzzleSounds.Play(SFX.openChestSpecial);
            EraserCollection.Award(rw.amount);
            EraserCollection.Use(rw.amount);
        }
        else if (rw.currency == Currency.Gold)
        {
            PuzzleSounds.Play(SFX.openChest);
            CoinManager.Instance.AddCoin(rw.amount);
            // The number of flying coins is fixed; the sum paid is the amount given to AddCoin.
            AttractorEffect.Instance.Setup(FlyingCoins, Canvas.ScreenPosition(Node), 0, 0);
        }
    }

    protected override void OnEnable() => (isClicked, chestObj.Active, openedObj.Active) = (false, true, false);

    // The key is spent by now, so the prize must not go down with the room or with the game.
    protected override void OnDisable() => PayWhatIsOwed();

    protected override void OnQuit() => PayWhatIsOwed();

    void PayWhatIsOwed()
    {
        if (owed is not null)
        {
            OnReward(owed);
        }
    }
}
