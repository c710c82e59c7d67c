namespace Flagfall.Game;

/// <summary>Words the time that an offer has left, and says when that is worth doing again.</summary>
public sealed class OfferCountdown
{
    long shownSecond;

    public static string Text(IAP_Gift type, string clockSuffix = "")
    {
        var left = PackManager.Instance.TimeLeft(type);
        return type == IAP_Gift.SpecialOffer && left.Days > 0
            ? Localization.Get("/Shop/TimeCounting").Replace("XXX", $"{left.Days}")
            : TimeText.Hours(left) + clockSuffix;
    }

    /// <summary>True once for each second of the wall clock.</summary>
    public bool Tick()
    {
        long second = Clock.Now.Ticks / TimeSpan.TicksPerSecond;
        bool isNew = second != shownSecond;
        shownSecond = second;
        return isNew;
    }
}
