namespace Flagfall.Game;

// Every date that the store holds.
public static partial class PrefInfo
{
    /// <summary>
    /// Each key that holds a date, and whether one that cannot be read counts as now: so it does where the date says when a
    /// gift, a free spin or a life was last given, which must not be given twice. A shield, an offer and an offer's last
    /// showing that cannot be read are taken as never started.
    /// </summary>
    public static readonly IReadOnlyList<(string Key, bool UnreadableIsNow)> DateKeys =
    [
        (LastDayLoginStr, true), (MemberGiftKey, true), (LastSpinTimeKey, true), (SpinPanelOld.LastSpinKey, true),
        (LastDieTimeKey, true), (LastLoginKey, true), (ShieldKey, false), (LastSpecialOfferKey, false),
        .. Enum.GetValues<IAP_Gift>().Select(gift => ($"GiftTime_{gift}", false)),
    ];
}
