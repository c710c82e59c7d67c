/*
 * Runs a wheel whose result is settled before it moves. OnSpin draws a slot, stores its reward in
 * coinReward and starts SpinTheWheel, which turns to the matching angle, calls Pay and unlocks the
 * buttons after a short rest. StartTimer and PlaySpinSound run beside it and share timer, which
 * paces the ticks but not the wheel. PricesWithWeights and rewardList are matched by index, so
 * they must keep the same order.
 */
namespace Flagfall.Game;

/// <summary>A slot of the hint wheel, and how likely it is.</summary>
public readonly record struct WeightedValue(int Value, float Weight);

/// <summary>The hint wheel. It draws its prize first, by weight, and then turns so as to land on it. One spin a day is free.</summary>
public sealed class SpinPanelOld : Panel
{
    public const string LastSpinKey = "LastSpin";
    const int FewestTurns = 6;
    const int MostTurns = 7;
    const float Haste = 2.5f;
    const float FirstTickInterval = 0.2f;
    const float TickQuickening = 0.01f;
    const float TickSlowing = 0.1f;
    const float RestSeconds = 1;

    /// <summary>The slots, anticlockwise from the top.</summary>
    public WeightedValue[] PricesWithWeights = [new(1, 0), new(2, 64.8f), new(3, 0.2f), new(4, 10), new(5, 20), new(6, 5)];

    /// <summary>The hints that each slot pays.</summary>
    public int[] rewardList;
    public Label[] coinTextList;
    public float SpinDuration = 5;

    /// <summary>The shortest pause between ticks while the wheel speeds up, and while it slows down.</summary>
    public float upSpeed = 0.1f;
    public float downSpeed = 0.3f;

    public Label onCountdownText;
    public Button freeSpin;
    public Button adsSpin;

    /// <summary>Covers the free spin while there is none.</summary>
    public Node maskBtn1;

    /// <summary>Covers every button during a spin.</summary>
    public Node maskBtn2;
    public Node spinObj;
    public bool spinning;

    readonly List<int> weightedList = [];
    float timer;
    int coinReward;
    bool isFreeSpin;

    public static SpinPanelOld Instance => Instances.Get<SpinPanelOld>();

    /// <summary>
    /// The comparison goes by calendar day, not by 24 hours: a spin at 23:00 frees the next at
    /// midnight. With no saved date it is false, and the negation makes the spin free.
    /// </summary>
    public static bool HasFreeSpin => !(SavedDate.Get(LastSpinKey)?.Date >= Clock.Now.Date);

    public override void PostInit()
    {
        Instances.Set(this);
        // Each value is entered as often as its weight, rounded up, so a uniform pick is a
        // weighted draw. The default table gives 0, 65, 1, 10, 20 and 5 entries, 101 in all; a
        // weight of 0 is never drawn, and 0.2 still gets one entry.
        weightedList.AddRange(PricesWithWeights.SelectMany(row => Enumerable.Repeat(row.Value, (int)MathF.Ceiling(row.Weight))));
        for (int slot = 0; slot < coinTextList.Length; slot++)
        {
            coinTextList[slot].Text = $"x{rewardList[slot]}";
        }
    }

    public void SetUp()
    {
        (spinning, maskBtn2.Active, adsSpin.Interactable) = (false, false, true);
        Show();
        OfferSpin(HasFreeSpin);
    }

    public void OnClickFreeSpin() => OnSpin(true);

    public void OnClickAdsSpin() => RewardedAd.Offer(() => OnSpin(false));

    public void OnSpin(bool isFree)
    {
        if (spinning)
        {
            return;
        }

        PuzzleSounds.Click();
        maskBtn1.Active = maskBtn2.Active = true;
        freeSpin.Interactable = adsSpin.Interactable = false;

        int turns = Rng.Range(FewestTurns, MostTurns + 1);
        int slot = GetRandomNumber();
        // The draw yields a slot's Value, not its position. The first match is taken, so the
        // values must be unique.
        int index = Array.FindIndex(PricesWithWeights, row => row.Value == slot);
        // With six slots, 6 turns and index 3 this is -(2160 + 180) = -2340 degrees, which is 6
        // full turns and a half.
        float end = -(turns * 360 + 360f / PricesWithWeights.Length * index);
        MyDebug.LogFormat("Will spin {0} times before ending at {1} with an angle of {2}", turns, slot, end);
        MyDebug.LogFormat("The odds for this were {0:P} !", PricesWithWeights[index].Weight / 100);
        (coinReward, isFreeSpin) = (rewardList[index], isFree);
        // The start is brought into one turn because the end is counted from zero; from a resting
        // angle of -2340 the next spin would hardly move. Six turns give a length of 30, which
        // passes in 12 seconds at a Haste of 2.5.
        Run(SpinTheWheel(Maths.Repeat(spinObj.Rotation, 360), end, SpinDuration * turns, slot));
    }

    public int GetRandomNumber() => Rng.Pick(weightedList);

    public override void Close()
    {
        if (spinning)
        {
            return;
        }

        PuzzleSounds.Click();
        MenuController.Instance.SetUp();
        base.Close();
    }

    public void OnclickShopCoin()
    {
        if (spinning)
        {
            return;
        }

        base.Close();
        CoinShopPanel.Instance.SetUp();
    }

    // A spin may have been paid for with an ad, so its prize must not go down with the game.
    protected override void OnQuit()
    {
        if (spinning)
        {
            Pay();
        }
    }

    static float SmoothStep(float t) => t * t * (3 - 2 * t);

    void OfferSpin(bool free)
    {
        freeSpin.Node.Active = freeSpin.Interactable = free;
        adsSpin.Node.Active = maskBtn1.Active = onCountdownText.Node.Active = !free;
        if (!free)
        {
            Run(UpdateTimer());
        }
    }

    IEnumerable<Wait> SpinTheWheel(float start, float end, float length, int slot)
    {
        spinning = true;
        // StartTimer stops unless spinning is set, and PlaySpinSound stops at once if timer still
        // holds the end of the last spin, hence this order.
        Run(StartTimer());
        var ticking = Run(PlaySpinSound());
        for (float elapsed = 0; elapsed < length; elapsed += Haste * Time.Delta)
        {
            // Smoothing twice makes both ends gentler: a quarter of the way through the time, the
            // wheel has covered only about 7% of the angle.
            spinObj.Rotation = float.Lerp(start, end, SmoothStep(SmoothStep(elapsed / length)));
            yield return Wait.Frame;
        }

        // The loop leaves off just short of the end, so the exact angle is set here.
        spinObj.Rotation = end;
        ticking.Stop();
        PuzzleSounds.Play(SFX.endSpin);
        Pay();
        yield return Wait.Seconds(RestSeconds);
        (maskBtn2.Active, adsSpin.Interactable) = (false, true);
        MyDebug.Log($"Prize: {slot}");
    }

    void Pay()
    {
        // Cleared before paying, so that a quit during the rest after landing does not pay again
        // through OnQuit.
        spinning = false;
        Prizes.Pay(Currency.Hint, coinReward, spinObj);
        if (isFreeSpin)
        {
            SavedDate.Set(LastSpinKey, Clock.Now.Date);
            OfferSpin(free: false);
        }
    }

    IEnumerable<Wait> StartTimer()
    {
        for (timer = 0; spinning && timer < SpinDuration; timer += Time.Delta / Haste)
        {
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> PlaySpinSound()
    {
        float interval = FirstTickInterval;
        while (timer < SpinDuration)
        {
            bool quickening = timer < SpinDuration - 1;
            float shortest = quickening ? upSpeed : downSpeed;
            // The pause shrinks from 0.2 by 0.01 a tick down to upSpeed. In the last unit of timer
            // downSpeed becomes the floor, so from 0.1 the pauses go 0.3, 0.3, 0.4, 0.5.
            yield return Wait.Seconds(MathF.Max(interval, shortest));
            interval = MathF.Max(interval + (quickening ? -TickQuickening : TickSlowing), shortest);
            PuzzleSounds.Play(SFX.spin);
        }
    }

    IEnumerable<Wait> UpdateTimer()
    {
        yield return Wait.For(Run(Midnight.CountDown(onCountdownText)));
        onCountdownText.Text = TimeText.Hours(TimeSpan.Zero);
    }
}
