namespace Flagfall.Game;

/// <summary>The kinds of offer. A member's name is part of its saved keys.</summary>
public enum IAP_Gift
{
    SurpriseGift,
    StarterPack,
    SpecialOffer,
}

/// <summary>Counts the events that lead up to each offer, and picks at most one to show at each visit to the world map.</summary>
public sealed class PackManager : Singleton<PackManager>
{
    public const string SurpriseTimes = "surprise_times";
    public const string SurpriseMax = "surprise_max";
    public const string SpecialTime1 = "special_time1";
    public const string SpecialTime2 = "special_time2";
    public const string SpecialMax = "special_max";

    /// <summary>The minutes for which the offer stays open.</summary>
    public int TimerStarterPack;

    /// <inheritdoc cref="TimerStarterPack"/>
    public int TimerSpecialPack;

    /// <summary>The player level from which a visit to the map starts the special offer's clock.</summary>
    public int specialOfferLevel;

    // Events counted in this run.
    int surpAds;
    int surpShop;
    int inter;
    int play;

    // Showings in this run.
    int starter;
    int surpriseCount;
    int specialCount;

    static bool IsPopupOpen => GiftPopupUI.Instance.Node.ActiveInHierarchy;

    /// <param name="additionInfo">Which of the offer's counters: a lost battle is 1 for the surprise gift, 2 for the special offer.</param>
    public void Trigger(IAP_Gift type, int additionInfo)
    {
        if (!PrefInfo.GetGiftState(type) || IsPopupOpen)
        {
            return;
        }

        switch (type, additionInfo)
        {
            case (IAP_Gift.StarterPack, _): starter++; break;
            case (IAP_Gift.SurpriseGift, 1): Count(ref surpAds, SurpriseTimes); break;
            case (IAP_Gift.SurpriseGift, 2): Count(ref surpShop, SurpriseTimes); break;
            case (IAP_Gift.SpecialOffer, 1): Count(ref inter, SpecialTime1); break;
            case (IAP_Gift.SpecialOffer, 2): Count(ref play, SpecialTime2); break;
        }
    }

    public void ResetCountSurprise() => surpAds = 0;

    public void UnlockPack(IAP_Gift type) => PrefInfo.RecordedGiftTime(Clock.Now, type);

    public void GiftPanelWorldMap()
    {
        if (PrefInfo.GetPlayerLevel() >= specialOfferLevel && PrefInfo.GetRecordGiftTime(IAP_Gift.SpecialOffer) is null)
        {
            UnlockPack(IAP_Gift.SpecialOffer);
        }

        if (!IsPopupOpen && TakeDueOffer() is { } offer)
        {
            Queue(offer);
        }
    }

    /// <summary>How long a timed offer still runs: nothing when it is over or has not begun.</summary>
    public TimeSpan TimeLeft(IAP_Gift type)
    {
        var length = TimeSpan.FromMinutes(type == IAP_Gift.StarterPack ? TimerStarterPack : TimerSpecialPack);
        var elapsed = Clock.Now - SavedDate.Parse(PrefInfo.GetRecordGiftTime(type)) ?? length;
        return TimeSpan.FromTicks(Math.Clamp((length - elapsed).Ticks, 0, length.Ticks));
    }

    public void GetRemainingTimePack(IAP_Gift type) => Log.Error(TimeLeft(type).ToString(@"d\:\ hh\:mm\:ss"));

    // Its turn may come just as the player has opened an offer of their own choosing, which it must not push aside.
    static void Queue(IAP_Gift offer) => ChoosingComponentUI.Instance.RegisterTask(() =>
    {
        var popup = GiftPopupUI.Instance;
        if (!popup.canClick)
        {
            popup.Setup(offer);
        }
        else if (popup.type != offer)
        {
            Queue(offer);
        }
    });

    static void Count(ref int events, string thresholdKey) => events = Math.Min(events + 1, Prefs.GetInt(thresholdKey));

    /// <summary>Trades a full count of events for a showing, if the run has one left.</summary>
    static bool Spend(ref int events, string thresholdKey, ref int showings, string limitKey)
    {
        if (events != Prefs.GetInt(thresholdKey) || showings >= Prefs.GetInt(limitKey))
        {
            return false;
        }

        events = 0;
        showings++;
        return true;
    }

    IAP_Gift? TakeDueOffer()
    {
        if (starter == 0 && PrefInfo.GetGiftState(IAP_Gift.StarterPack))
        {
            starter = 1;
            return IAP_Gift.StarterPack;
        }

        if (Spend(ref surpAds, SurpriseTimes, ref surpriseCount, SurpriseMax)
            || Spend(ref surpShop, SurpriseTimes, ref surpriseCount, SurpriseMax))
        {
            return IAP_Gift.SurpriseGift;
        }

        bool isSpecialDue = PrefInfo.GetGiftState(IAP_Gift.SpecialOffer)
            && (Spend(ref inter, SpecialTime1, ref specialCount, SpecialMax)
                || Spend(ref play, SpecialTime2, ref specialCount, SpecialMax));
        return isSpecialDue ? IAP_Gift.SpecialOffer : null;
    }
}
