/*
 * Decides when the wheel may turn, what it offers and what it pays. SetUp deals the prizes and
 * offers either the free spin or the ad spin; both lead to StartSpin, whose routine ends in
 * OnSpinSucceed, which pays and offers the next step. canSpin is false from StartSpin until
 * OnSpinSucceed, and guards starting, closing and quitting. lastBlock, written as the wheel turns,
 * is an index into rewardDatas, so the array must not be reshuffled between landing and paying.
 */
namespace Flagfall.Game;

/// <summary>The prize wheel. It pays whatever stops under the pointer; one spin in 24 hours is free.</summary>
public sealed partial class SpinPanel : Panel
{
    const int GoldForOwnedItem = 1000;

    static readonly TimeSpan FreeSpinPeriod = TimeSpan.FromHours(24);

    /// <summary>The prizes, clockwise from the top. They are shuffled before every spin.</summary>
    public RewardData[] rewardDatas;
    public SpinLane[] lanes;
    public Node freeSpinBtn;
    public Node adSpinBtn;
    public Node x2RewardBtn;
    public Node noThankBtn;
    public Label timeText;
    public Picture coinSprite;

    /// <summary>No spin is running; only then can the dialog be left.</summary>
    public bool canSpin = true;
    public RewardData? currentResult;

    bool adSpin;
    bool isWaitingFreeSpin;
    float timer;

    public static SpinPanel Instance => Instances.Get<SpinPanel>();

    public static bool HasFreeSpin => UntilFreeSpin <= TimeSpan.Zero;

    /// <summary>
    /// A last spin at 10:00 leaves 19 hours at 15:00; zero or less means that the spin is free.
    /// </summary>
    static TimeSpan UntilFreeSpin => PrefInfo.GetLastSpinTime() + FreeSpinPeriod - Clock.Now;

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        SetItem();
        canSpin = true;
        isWaitingFreeSpin = !HasFreeSpin;
        Offer(isWaitingFreeSpin ? adSpinBtn : freeSpinBtn);
        Show();
        // Ends a chaser left from an earlier opening, so that two do not run over the same lights.
        StopRoutines();
        Run(ChaseLight());
    }

    public void SetItem()
    {
        MixArray.Shuffle(rewardDatas);
        for (int slot = 0; slot < lanes.Length; slot++)
        {
            if (slot >= rewardDatas.Length)
            {
                lanes[slot].Node.Active = false;
                continue;
            }

            if (IsOwned(rewardDatas[slot]))
            {
                // This overwrites the entry in rewardDatas itself, so the gold stays for later
                // deals. An item won in one spin is replaced by the next deal.
                rewardDatas[slot] = new() { currency = Currency.Gold, amount = GoldForOwnedItem, icon = coinSprite };
            }

            lanes[slot].SetUp(rewardDatas[slot]);
        }
    }

    public void Spin() => StartSpin(forAd: false);

    public void AdSpin()
    {
        if (canSpin)
        {
            // The callback may come later than the check above, so StartSpin tests canSpin again.
            RewardedAd.Offer(() => StartSpin(forAd: true));
        }
    }

    public void OnSpinSucceed()
    {
        canSpin = isWaitingFreeSpin = true;
        currentResult = rewardDatas[lastBlock];
        Log.Info($"BLOCK: {lastBlock} :{rewardDatas.Length}");
        Log.Info($"REWARD: {currentResult.amount} {currentResult.currency}");
        PuzzleSounds.Play(winSFX2);
        PuzzleSounds.Play(winSFX);
        EffectManager.Instance.PlayFireWork2();
        // An ad spin leaves the saved time alone, and so does not put off the next free one.
        if (!adSpin)
        {
            PrefInfo.SetLastSpinTime(Clock.Now);
        }

        // An item cannot be had twice, so there is nothing to double.
        if (currentResult.currency is Currency.Skin or Currency.Eraser)
        {
            Offer(adSpinBtn);
        }
        else
        {
            Offer(x2RewardBtn, noThankBtn);
        }

        Reward();
    }

    public void Reward() => Prizes.Pay(currentResult!.currency, currentResult.amount, wheelTransform);

    /// <summary>
    /// The first payment was made on landing, so doubling is a second payment of the same
    /// currentResult. ChooseNo first withdraws the button that leads here.
    /// </summary>
    public void X2Reward() => RewardedAd.Offer(() =>
    {
        ChooseNo();
        Reward();
    });

    public void ChooseNo() => Offer(adSpinBtn);

    public override void Close()
    {
        if (canSpin)
        {
            base.Close();
            MenuController.Instance.SetUp();
        }
    }

    public void ToShop()
    {
        if (canSpin)
        {
            PuzzleSounds.Click();
            // The base method is called directly, because this class's Close would also set up the
            // menu.
            base.Close();
            CoinShopPanel.Instance.SetUp();
        }
    }

    protected override void OnUpdate()
    {
        // The countdown is held back while the doubling is on offer. Offer sets timer to 0, so the
        // text is written on the first update that gets past this test, and then about once a
        // second.
        if (!isWaitingFreeSpin || x2RewardBtn.Active || (timer -= Time.Delta) > 0)
        {
            return;
        }

        timer = 1;
        timeText.Text = HasFreeSpin ? "" : $"{Localization.Get("/Common/FreeSpinIn")}\n{TimeText.Hours(UntilFreeSpin)}";
    }

    // A spin may have been paid for with an ad, so one that is cut short stops on any slot and pays.
    protected override void OnQuit()
    {
        if (!canSpin)
        {
            // During the wind-up lastBlock is still -1, which is no index, so a slot is drawn
            // instead of read.
            lastBlock = Rng.Range(0, rewardDatas.Length);
            OnSpinSucceed();
        }
    }

    static bool IsOwned(RewardData prize) => prize.currency switch
    {
        Currency.Skin => PrefInfo.IsUnlocked(prize.amount, ItemList.Skins),
        Currency.Eraser => EraserCollection.Owns(prize.amount),
        _ => false,
    };

    void StartSpin(bool forAd)
    {
        if (!canSpin)
        {
            return;
        }

        (canSpin, adSpin, isWaitingFreeSpin) = (false, forAd, false);
        Offer();
        // The chaser has to end before the new routines start; stopping afterwards would end the
        // spin too.
        StopRoutines();
        Run(DelaySpin());
        Run(DoPress());
    }

    /// <summary>Shows these of the four buttons and hides the others.</summary>
    void Offer(params ReadOnlySpan<Node> buttons)
    {
        freeSpinBtn.Active = adSpinBtn.Active = x2RewardBtn.Active = noThankBtn.Active = false;
        foreach (var button in buttons)
        {
            button.Active = true;
        }

        (timeText.Text, timer) = ("", 0);
    }
}
