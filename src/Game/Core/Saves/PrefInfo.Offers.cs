/*
 * Records which shop items and packs the player has, and decides whether a timed offer is still
 * open. RecordedGiftTime saves when an offer's countdown starts, and GetGiftState compares the
 * minutes since then with the limit held by PackManager. A purchased pack closes its offer
 * whatever time is left.
 */
namespace Flagfall.Game;

// Shop items, purchases and timed offers.
public static partial class PrefInfo
{
    const int StarterPackId = 1;
    const int SpecialOfferId = 2;
    const string LastSpecialOfferKey = "LastShowSpecialOffer";

    static readonly KeyFamily PurchasedPacks = new("PurchasedPack_");
    static readonly KeyFamily BoughtProducts = new("BuyFirstTime_");

    public static bool IsSpecial2 => false;

    /// <summary>Whether an item of one of the shop's lists is owned. The first of each list always is.</summary>
    public static bool IsUnlocked(int id, int type) => id == 0 || Prefs.GetInt($"Lock_{type}_{id}") != 0;

    /// <summary>
    /// The key puts the list before the item, while the event counts items from 1 and omits the
    /// list: SetUnlocked(4, 1, 2) writes "Lock_2_4" and logs CHARACTER_UNLOCK_5.
    /// </summary>
    public static void SetUnlocked(int id, int active, int type)
    {
        Prefs.SetInt($"Lock_{type}_{id}", active);
        FireBaseManager.Instance.LogEvent($"CHARACTER_UNLOCK_{id + 1}");
    }

    /// <summary>
    /// The enum member's name is part of the key, here, in GetRecordGiftTime and in DateKeys, so
    /// renaming a member would lose its saved start.
    /// </summary>
    public static void RecordedGiftTime(DateTime time, IAP_Gift type) => SavedDate.Set($"GiftTime_{type}", time);

    /// <summary>When the offer's countdown started, as saved text; null when it never did.</summary>
    public static string? GetRecordGiftTime(IAP_Gift type) => Prefs.GetString($"GiftTime_{type}") is { Length: > 0 } text ? text : null;

    /// <summary>Whether the offer is still open.</summary>
    public static bool GetGiftState(IAP_Gift type) => type switch
    {
        IAP_Gift.SurpriseGift => true,
        IAP_Gift.StarterPack => !GetPurchasedPack(StarterPackId) && MinutesOnOffer(type) <= PackManager.Instance.TimerStarterPack,
        IAP_Gift.SpecialOffer => !GetPurchasedPack(SpecialOfferId) && MinutesOnOffer(type) <= PackManager.Instance.TimerSpecialPack,
        _ => false,
    };

    public static bool GetPurchasedPack(int id) => Prefs.GetFlag(PurchasedPacks[id]);

    public static void SetPurchasedPack(int id) => Prefs.SetFlag(PurchasedPacks[id]);

    public static void AddSpecialOffer() => Add("SpecialOffer", 1);

    public static string LastShowSpecialOffer() => Prefs.GetString(LastSpecialOfferKey);

    public static void SetLastShowSpecialOffer(string s) => Prefs.SetString(LastSpecialOfferKey, s);

    public static bool IsBoughtBefore(int id) => Prefs.GetFlag(BoughtProducts[id]);

    public static void SetBuyFirstTime(int id) => Prefs.SetFlag(BoughtProducts[id]);

    /// <summary>
    /// Null when there is no start date to subtract. A comparison with null is false, so
    /// GetGiftState then reports the offer closed. Thirty minutes after the start this gives 30,
    /// and an offer with a limit of 30 is still open.
    /// </summary>
    static double? MinutesOnOffer(IAP_Gift type) => (Clock.Now - SavedDate.Parse(GetRecordGiftTime(type)))?.TotalMinutes;
}
