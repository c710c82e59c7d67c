namespace Flagfall.Platform;

/// <summary>The ad network that supplies ads for the game to lay out in its own screens.</summary>
public interface INativeAds
{
    string Name { get; }

    /// <summary>The unit that always answers with a test ad.</summary>
    string TestUnit { get; }

    void Start(Action started);

    void Load(string unit, Action<NativeAd> loaded, Action<ServiceError> failed);
}

/// <summary>What an ad earned, in millionths of the currency.</summary>
public sealed record AdValue(long Micros, string CurrencyCode)
{
    public double Amount => Micros / 1e6;
}

/// <summary>The texts and pictures of a native ad.</summary>
public sealed record AdCreative(
    string Headline, string Body, string Advertiser, string CallToAction, Picture Icon, Picture Disclosure, IReadOnlyList<Picture> Images);

/// <summary>One loaded native ad. It pays once, when it is first shown.</summary>
public sealed class NativeAd(string responseId, AdCreative creative, AdValue value)
{
    bool hasPaid;

    /// <summary>May be raised on any thread.</summary>
    public event Action<AdValue>? Paid;

    public event Action? Clicked;

    public string ResponseId => responseId;
    public AdCreative Creative => creative;

    public void RecordImpression()
    {
        if (!hasPaid)
        {
            Paid?.Invoke(value);
        }

        hasPaid = true;
    }

    public void Click() => Clicked?.Invoke();

    public void Destroy()
    {
        Paid = null;
        Clicked = null;
    }
}
