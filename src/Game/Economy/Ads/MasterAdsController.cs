/*
 * Holds one request for a rewarded video and serves it from the frame update, so a request may
 * come before any video is loaded. Init collects the controllers on the active children and links
 * each to the next. While a request stands, ServeRequest takes the controller in
 * currentLoadedRewardCtr, or calls OnFail once the wait is over. After a reward or a failure,
 * loading starts again at the first controller. Native ads bypass this and come from the first
 * controller that has one.
 */
namespace Flagfall.Game;

/// <summary>Decides when a requested video is shown or given up on, and gathers native ads from the controllers on its children.</summary>
public sealed class MasterAdsController : Component
{
    const float LongestWaitSeconds = 0.5f;

    public MasterControl masterControl;

    /// <summary>The controller that last reported on its videos. One showing uses it up.</summary>
    public IAdsController? currentLoadedRewardCtr;

    /// <summary>Lets the scene tell the player that no video came.</summary>
    public Action? onNoVideo;

    readonly List<IAdsController> adsControllers = [];
    bool showReward;
    float rewardedAdWaitTime;
    bool doneInit;
    /// <summary>
    /// Raised by a controller's callback and acted on in OnUpdate, so several callbacks before one
    /// update lead to a single load.
    /// </summary>
    bool canShow;

    public event Action? onNativeAdRefresh;

    public void Init()
    {
        if (doneInit)
        {
            return;
        }

        doneInit = true;
        Log.Info("INIT ADS CONTROLLER");
        foreach (var child in Node.Children.Where(child => child.ActiveInHierarchy))
        {
            var controller = child.Get<IAdsController>();
            // Linked before the new controller joins the list, so the last entry is still its
            // predecessor. With A, B and C, A is given B and B is given C; the first has no
            // predecessor.
            adsControllers.LastOrDefault()?.SetNext(controller);
            adsControllers.Add(controller);
            controller.Init(this, OnInitComnpleted);
        }
    }

    public void ShowRewardedVideo()
    {
        if (masterControl.adsState != AdsState.AdsProduction)
        {
            return;
        }

        Log.Info("SHOW REWARD MAC");
        showReward = true;
        LoadRewardedVideo();
    }

    public void LoadRewardedVideo()
    {
        // A controller that is waiting to be shown is enough, so loading starts only when there is
        // none.
        if (currentLoadedRewardCtr is null)
        {
            Log.Info("LOAD REWARD MAC");
            adsControllers.FirstOrDefault()?.LoadRewardedVideo();
        }
    }

    public void OnRewarded()
    {
        Log.Info("ON REWARD MAC");
        masterControl.OnRewardedAd();
        LoadRewardedVideo();
    }

    public void OnFail()
    {
        onNoVideo?.Invoke();
        masterControl.OnFail();
        LoadRewardedVideo();
    }

    public bool IsNativeAdAvailable() => adsControllers.Exists(controller => controller.IsNativeAvailable());

    public NativeAd? GetNativeAd() => adsControllers.Find(controller => controller.IsNativeAvailable())?.GetCurrentNativeAd();

    public void LoadNativeAd()
    {
        Log.Info("LOAD NATIVE AD");
        adsControllers.ForEach(controller => controller.LoadNativeAd());
    }

    public void ReloadAllNativeAdBanner()
    {
        Log.Info("RELOAD NATIVE AD");
        LoadNativeAd();
        onNativeAdRefresh?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (canShow)
        {
            canShow = false;
            Log.Info("The ads are ready.");
            // The index is valid because the callback behind canShow is handed out only after its
            // controller has joined the list.
            adsControllers[0].LoadRewardedVideo();
        }

        if (showReward)
        {
            ServeRequest();
        }
    }

    void ServeRequest()
    {
        if (currentLoadedRewardCtr is { } controller)
        {
            (showReward, currentLoadedRewardCtr) = (false, null);
            // The request and the controller are cleared before this call, so a controller that
            // reports a new video during it is not wiped out afterwards.
            controller.ShowRewardedVideo();
            return;
        }

        rewardedAdWaitTime += Time.Delta;
        if (rewardedAdWaitTime > LongestWaitSeconds)
        {
            (showReward, rewardedAdWaitTime) = (false, 0);
            OnFail();
        }
    }

    void OnInitComnpleted()
    {
        Log.Info("Init ads complete");
        canShow = true;
    }
}
