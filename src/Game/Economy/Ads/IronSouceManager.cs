/*
 * Shows rewarded videos and reports how they ended and what they earned. Init has to come first:
 * it stores the master controller that later steps call, and subscribes to the ad service.
 * ShowRewardedVideo starts a video, whose events set isOnReward and isTrackingEndReward or fill
 * listImpressionData, and OnUpdate works these off. Game time stands still from the Opened event
 * until EndVideo.
 */
namespace Flagfall.Game;

/// <summary>Wraps the ad services. Their callbacks only leave a note; each frame turns the notes into rewards and revenue events.</summary>
public sealed partial class IronSouceManager : Component, IAdsController
{
    const string RewardFormat = "Reward";
    const float ReloadDelay = 1;

    public string appKey = "";

    /// <summary>Whether a video is on screen.</summary>
    public bool isAD;

    readonly Queue<AdImpression> listImpressionData = [];
    MasterAdsController masterAdsController;
    bool isOnReward;

    /// <summary>Set when a video has ended, to whether it was shown.</summary>
    bool? isTrackingEndReward;

    public static IronSouceManager Instance => Instances.Get<IronSouceManager>();

    /// <summary>The controller after this one in the chain.</summary>
    public IAdsController? Next { get; private set; }

    public static bool HasInternet()
    {
        if (!Services.Network.IsConnected)
        {
            Log.Info("Error. Check internet connection!");
        }

        return Services.Network.IsConnected;
    }

    public static void FireEventAdPrepare(string format) => FireEvents(format, "Prepare");

    public static void FireEventAdNoFill(string format) => FireEvents(format, "NOFILL");

    public void Init(MasterAdsController master, Action initialised)
    {
        masterAdsController = master;
        Services.NativeAds.Start(LoadNativeAd);

        var ads = Services.Ads;
        Log.Info($"Starting {ads.Name} for the advertiser id {ads.AdvertiserId}.");
        ads.AvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        ads.Opened += () => Time.Scale = 0;
        ads.Rewarded += OnVideoRewarded;
        ads.Closed += OnVideoClosed;
        ads.ShowFailed += OnVideoFailed;
        ads.ImpressionRecorded += ImpressionSuccessEvent;
        ads.Started += initialised;
        // Comes after the handlers are attached, so that no early event is missed.
        ads.Start(appKey);
        // Called here as well as on Started, so the caller need not wait for the service; the
        // callback has to bear running more than once.
        initialised();
    }

    public void SetNext(IAdsController next) => Next = next;

    public void LoadRewardedVideo() => Log.Info("The mediation service loads its videos by itself.");

    /// <summary>
    /// True means that a video was asked for, and a failure after that arrives through
    /// OnVideoFailed. With a connection but no video, the master's OnFail is called before false is
    /// returned.
    /// </summary>
    public bool ShowRewardedVideo()
    {
        if (!HasInternet())
        {
            return false;
        }

        if (!Services.Ads.IsAvailable)
        {
            MasterControl.Instance.CheckInternet(ExplainIfOffline, useWaitingUI: false);
            masterAdsController.OnFail();
            FireEventAdNoFill(RewardFormat);
            return false;
        }

        // Set before Show, because a failure reported from inside that call clears it in EndVideo;
        // set afterwards, it would stay true with no video on screen.
        isAD = true;
        Services.Ads.Show();
        FireEventAdPrepare(RewardFormat);
        return true;
    }

    public void OnRewarded() => isOnReward = true;

    public void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        Log.Info("A rewarded video is available: " + available);
        masterAdsController.currentLoadedRewardCtr = this;
    }

    public void ImpressionSuccessEvent(AdImpression? record)
    {
        Log.Info(record?.ToString() ?? "Impression success but data null");
        // Keeps nulls out of the queue, since OnUpdate reads each record's revenue unchecked.
        if (record is not null)
        {
            listImpressionData.Enqueue(record);
        }
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnUpdate()
    {
        DeliverReward();
        if (isTrackingEndReward is { } shown)
        {
            // Back to null, so that one ending is logged once. False would not do as the resting
            // value, as it stands for a video that failed to show.
            isTrackingEndReward = null;
            FireBaseManager.Instance.LogLevelEnd(FireBaseManager.LOG_CONTENT_CC_REWARD, FireBaseManager.LOG_CONTENT_CC_MODE_AD, shown);
        }

        // Takes one record a frame: three that arrive together are reported over three frames.
        if (listImpressionData.TryDequeue(out var record))
        {
            FireBaseManager.Instance.OnPaidEvent(record);
            Services.Attribution.TrackAdRevenue(Services.Ads.Name, (float)record.Revenue, FireBaseManager.Dollars);
        }

        ReportNativeRevenue();
    }

    protected override void OnBackground(bool inBackground)
    {
        Log.Info("The ads are paused: " + inBackground);
        Services.Ads.Paused = inBackground;
    }

    static void FireEvents(string format, string outcome)
    {
        // Find may give null, and then both events are dropped. Otherwise the format "Reward" with
        // the outcome "NOFILL" sends ADS_Reward_NOFILL and, to count all formats together,
        // ADS_NOFILL.
        var analytics = Instances.Find<FireBaseManager>();
        analytics?.LogEvent($"ADS_{format}_{outcome}");
        analytics?.LogEvent($"ADS_{outcome}");
    }

    static void ExplainIfOffline(bool online)
    {
        if (!online)
        {
            UINoInternetPanel.instance.SetUp();
        }
    }

    void DeliverReward()
    {
        if (isOnReward)
        {
            // Cleared before the call, so that a reward noted while it runs is kept for the next
            // frame.
            isOnReward = false;
            masterAdsController.OnRewarded();
        }
    }

    void OnVideoRewarded(AdReward reward)
    {
        Log.Info($"The video earned {reward.Amount} at {reward.Placement}.");
        OnRewarded();
    }

    void OnVideoClosed()
    {
        EndVideo(shown: true);
        CallLater(ReloadDelay, LoadRewardedVideo);
    }

    void OnVideoFailed(ServiceError error)
    {
        EndVideo(shown: false);
        Log.Info("The video failed to show: " + error);
    }

    /// <summary>
    /// Closed and failed videos both end here. It undoes isAD and the time scale of 0 set by
    /// Opened, without which the game would stay frozen, and leaves the result for OnUpdate to log.
    /// </summary>
    void EndVideo(bool shown)
    {
        isAD = false;
        isTrackingEndReward = shown;
        Time.Scale = 1;
    }
}
