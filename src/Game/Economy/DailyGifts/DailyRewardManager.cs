/*
 * Decides which gift of the week is open and pays it out. Setup compares the saved claim date and
 * day index with the clock, then dresses the tiles; a claim pays, saves the time and moves the
 * index on. The claim button's interactable state is the guard against a second claim. The doubled
 * reward arrives later through an ad callback, so the claimed day is remembered in a field.
 */
namespace Flagfall.Game;

/// <summary>A week of gifts, one for each day on which the game is started. Missed days do not break the week.</summary>
public sealed class DailyRewardManager : Component
{
    public RewardData[] dailyGiftsList;
    public UIDailyBtnGroup[] groupRewardList;
    public Button clampBtn;
    public Button x2RewardBtn;
    public Node notiClaimReward;
    public Node noGift;
    public Node haveGift;

    /// <summary>The day that was claimed last in this run.</summary>
    public int currentDay;

    public static DailyRewardManager Instance => Instances.Get<DailyRewardManager>();

    public void Setup()
    {
        int index = PrefInfo.CurrentDailyIndex();
        bool isFirstGiftEver = index == 0 && !PrefInfo.Complete7Day();
        // A saved date in the future also counts as claimed, so setting the clock back opens no
        // gift. If no date can be read, the comparison with null is false and the day counts as
        // unclaimed.
        bool claimedToday = SavedDate.Parse(PrefInfo.TimeLastDayLogin())?.Date >= Clock.Now.Date;
        if (isFirstGiftEver)
        {
            SaveClaimTime();
        }

        bool canClaim = isFirstGiftEver || !claimedToday;
        x2RewardBtn.Node.Active = false;
        OfferGift(canClaim);
        // Index 0 with nothing to claim occurs only once a whole week has been completed, so all
        // the tiles are ticked instead of looking untouched.
        if (!canClaim && index == 0)
        {
            CompleteAllGift();
            return;
        }

        // With index 2 and a gift open, tiles 0 and 1 are ticked, tile 2 is highlighted and the
        // rest wait. Once it is claimed the index is 3, and tile 3 waits like those after it.
        for (int day = 0; day < groupRewardList.Length; day++)
        {
            if (day < index)
            {
                groupRewardList[day].DeactiveClaim();
            }
            else if (day == index && canClaim)
            {
                groupRewardList[day].ActiveNoClaim(true);
            }
            else
            {
                groupRewardList[day].DeactiveNoClaimed();
            }
        }
    }

    public void InitUI()
    {
        // Needs a gift in the list for each tile.
        for (int day = 0; day < groupRewardList.Length; day++)
        {
            groupRewardList[day].Setup(day, dailyGiftsList[day]);
        }
    }

    public void OnClickClaimBtn()
    {
        if (!clampBtn.Interactable)
        {
            return;
        }

        PuzzleSounds.Click();
        x2RewardBtn.Node.Active = true;
        OfferGift(false);
        // Read before the index moves on below, because the doubled reward must go by the day just
        // claimed.
        currentDay = PrefInfo.CurrentDailyIndex();
        groupRewardList[currentDay].DeactiveClaim();
        OnRewardClaim(currentDay, false);
        SaveClaimTime();
        PrefInfo.SetCurrentDailyGiftIndex();
    }

    public void OnClickX2RewardBtn()
    {
        PuzzleSounds.Click();
        RewardedAd.Offer(OnX2Reward);
    }

    public void OnX2Reward()
    {
        // Hidden only when the reward comes, so an ad that earned nothing can be tried again.
        x2RewardBtn.Node.Active = false;
        OnRewardClaim(currentDay, true);
    }

    public void OnRewardClaim(int day, bool doubled)
    {
        UIDailyGiftPanel.Instance.StartCountdown();
        if (dailyGiftsList[day] is { currency: Currency.Hint } gift)
        {
            PuzzleSounds.Play(SFX.endSpin);
            Prizes.Pay(Currency.Hint, doubled ? 2 * gift.amount : gift.amount, clampBtn.Node);
        }
    }

    public void ShowNoti(bool on)
    {
        Log.Info($"Show noti {on}");
        notiClaimReward.Active = haveGift.Active = on;
        noGift.Active = !on;
    }

    public void CompleteAllGift() => Array.ForEach(groupRewardList, tile => tile.DeactiveClaim());

    protected override void OnCreate() => Instances.Claim(this);

    protected override void OnStart() => Setup();

    static void SaveClaimTime() => PrefInfo.SaveTimeLastLogin(SavedDate.Format(Clock.Now));

    void OfferGift(bool waiting)
    {
        clampBtn.Interactable = waiting;
        ShowNoti(waiting);
    }
}
