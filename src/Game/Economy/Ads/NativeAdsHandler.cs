/*
 * Waits for a native ad, copies its texts and pictures into the view and swaps the loading node
 * for the filled one. OnEnable first applies the remote rule for the place, then requests an ad,
 * with a delay on the first request. RequestNativeAds also subscribes to the controller's refresh
 * event, and each refresh restarts Load from the beginning. OnDisable undoes this by stopping the
 * timers and routines and unsubscribing.
 */
namespace Flagfall.Game;

/// <summary>A place in a screen that fills itself with a native ad, or removes itself when the remote values want none there.</summary>
public sealed class NativeAdsHandler : Component
{
    const float FirstRequestDelay = 1;
    const float LongestWaitSeconds = 10;
    const float RevealDelay = 0.5f;
    const float SecondsPerImage = 4;

    /// <summary>The place's index in <see cref="FireBaseManager.ruleNative"/>.</summary>
    public int nativeShow;

    public Label headline;
    public Label body;
    public Label advertiser;
    public Label callToAction;
    public Image icon;
    public Image adChoices;
    public Image? imageAd;
    public Node adsLoaded;
    public Node loadingAds;

    IReadOnlyList<Picture> adBannerSprites = [];
    NativeAd? nativeAd;
    int index;

    static MasterAdsController Ads => MasterControl.Instance.adsController;

    public void RequestNativeAds()
    {
        ShowLoaded(false);
        OnRefresh();
        // Removing first keeps a single subscription however often this runs; removing a handler
        // that is not there does nothing.
        Ads.onNativeAdRefresh -= OnRefresh;
        Ads.onNativeAdRefresh += OnRefresh;
    }

    public void OnRefresh()
    {
        // An earlier Load may still be waiting, and two at once would each take an ad and
        // overwrite the other's.
        StopRoutines();
        Run(Load());
    }

    public void ChangeImage()
    {
        // Needs a non-empty list, since a remainder by 0 throws; Fill checks this before its call.
        // With 3 images the index gives 0, 1, 2 and then 3 % 3 = 0. Without an imageAd the right
        // side is not evaluated and the index stands still.
        imageAd?.Picture = adBannerSprites[index++ % adBannerSprites.Count];
        // A call still pending from the ad before would otherwise run alongside the new one and
        // change the images too often.
        CancelCalls(ChangeImage);
        CallLater(SecondsPerImage, ChangeImage);
    }

    /// <summary>Removes the view if the rule for its place says so. A place that has no rule is removed too.</summary>
    public void Remote()
    {
        // With the rules "0" and "1", place 0 is removed, place 1 stays, and place 2 lies past the
        // end, gives null and is removed. The array starts out as "0" throughout, so a place
        // enabled before the remote rules are copied goes too.
        if (FireBaseManager.Instance.ruleNative.ElementAtOrDefault(nativeShow) is null or FireBaseManager.NoNativeAd)
        {
            Node.Destroy();
        }
    }

    public void OnClick() => nativeAd?.Click();

    protected override void OnEnable()
    {
        Remote();
        if (IsDestroyed)
        {
            return;
        }

        ShowLoaded(false);
        if (PrefInfo.IsFirstTimeRequestNativeAd())
        {
            CallLater(FirstRequestDelay, RequestNativeAds);
        }
        else
        {
            RequestNativeAds();
        }
    }

    protected override void OnDisable()
    {
        adsLoaded.Active = false;
        CancelCalls();
        StopRoutines();
        // Find gives null when there is no MasterControl, and then there is nothing to unsubscribe
        // from.
        Instances.Find<MasterControl>()?.adsController.onNativeAdRefresh -= OnRefresh;
    }

    IEnumerable<Wait> Load()
    {
        if (!PrefInfo.isUsingNativeAds)
        {
            Node.Destroy();
            yield break;
        }

        float deadline = Time.Now + LongestWaitSeconds;
        // The deadline ends the wait even if no ad came; GetNativeAd may then give null, and the
        // routine stops without filling the view.
        yield return Wait.Until(() => MasterControl.Instance.IsNativeAdAvailable() || Time.Now >= deadline);
        nativeAd?.Destroy();
        nativeAd = MasterControl.Instance.GetNativeAd();
        // Requested whether or not an ad was taken just now, so that a later refresh can find one.
        Ads.LoadNativeAd();
        if (nativeAd is null)
        {
            yield break;
        }

        Fill(nativeAd.Creative);
        nativeAd.RecordImpression();
        yield return Wait.Frame;
        yield return Wait.RealSeconds(RevealDelay);
        ShowLoaded(true);
    }

    void Fill(AdCreative creative)
    {
        if (creative.Images.Count > 0)
        {
            (adBannerSprites, index) = (creative.Images, 0);
            ChangeImage();
        }
        else
        {
            Log.Info("1 The native ad has no images.");
        }

        icon.Picture = creative.Icon;
        adChoices.Picture = creative.Disclosure;
        headline.Text = creative.Headline;
        body.Text = creative.Body;
        advertiser.Text = creative.Advertiser;
        callToAction.Text = creative.CallToAction;
    }

    void ShowLoaded(bool loaded)
    {
        adsLoaded.Active = loaded;
        loadingAds.Active = !loaded;
    }
}
