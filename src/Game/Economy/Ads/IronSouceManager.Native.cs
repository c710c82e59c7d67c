/*
 * Keeps loaded native ads and passes on what they earn. LoadNativeAd asks for one,
 * OnNativeAdLoaded stacks it, and GetCurrentNativeAd hands out the newest. An ad's Paid callback
 * leaves its value in adValueAdmobNative, which ReportNativeRevenue, called from OnUpdate, takes
 * and reports.
 */
namespace Flagfall.Game;

// Native ads: a stack of loaded ones for the views to take from.
public sealed partial class IronSouceManager
{
    public bool testNativeAds;
    public string nativeAdID = "";

    readonly Stack<NativeAd> nativeAds = [];

    /// <summary>Revenue that is waiting to be reported. It may be written from any thread.</summary>
    AdValue? adValueAdmobNative;

    public void LoadNativeAd() => Services.NativeAds.Load(
        testNativeAds ? Services.NativeAds.TestUnit : nativeAdID,
        OnNativeAdLoaded,
        error => Log.Info("HandleNativeAdFailedToLoad event received with message: " + error.Message));

    public bool IsNativeAvailable() => nativeAds.Count > 0;

    public NativeAd? GetCurrentNativeAd()
    {
        Log.Info("GET NATIVE AD: " + nativeAds.Count);
        // Popping removes the ad, so it is handed out once; on an empty stack ad is null, and the
        // caller gets that null after the no-fill event.
        if (nativeAds.TryPop(out var ad))
        {
            Log.Info("+native>>>>> " + ad.Creative.Headline);
        }
        else
        {
            FireEventAdNoFill("NativeAd");
        }

        return ad;
    }

    void OnNativeAdLoaded(NativeAd ad)
    {
        Log.Info("HandleNativeAdLoaded event received");
        // Attached before the push, so that no view can take the ad while its revenue goes
        // unheard.
        ad.Paid += value => Volatile.Write(ref adValueAdmobNative, value);
        ad.Clicked += () => Log.Info("A native ad was clicked.");
        nativeAds.Push(ad);
        Log.Info($"Native ad loaded {ad.Creative.Headline} {ad.ResponseId} count:{nativeAds.Count}");
    }

    void ReportNativeRevenue()
    {
        // Reads and clears in one step: if these were separate, a value written between them from
        // another thread would be lost. Null means that there is nothing to report.
        if (Interlocked.Exchange(ref adValueAdmobNative, null) is { } value)
        {
            FireBaseManager.Instance.OnPaidEvent(value, FireBaseManager.LOG_CONTENT_NATIVE);
            FireBaseManager.Instance.LogAdRevenueOpenNative(value, FireBaseManager.LOG_CONTENT_NATIVE);
            Services.Attribution.TrackAdRevenue(Services.NativeAds.Name, value.Amount, value.CurrencyCode);
        }
    }
}
