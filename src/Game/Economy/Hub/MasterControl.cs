namespace Flagfall.Game;

/// <summary>The one front to ads, purchases and the network. It lasts the whole run, with the services on its children.</summary>
public sealed partial class MasterControl : Component
{
    public AdsState adsState;
    public MasterAdsController adsController;
    public Purchaser purchaser;
    public FireBaseManager firebaseManager;

    bool isInit;
    Action<bool>? rewardCallBack;

    public static MasterControl Instance => Instances.Get<MasterControl>();

    public void Init()
    {
        if (Instance.isInit)
        {
            return;
        }

        Instance.isInit = true;
        purchaser.Init();
        firebaseManager.Init();
    }

    /// <summary>
    /// Asks for a rewarded ad. The callback gets true at most once, when the reward is earned, and false on a failure, which may
    /// still be followed by true. It may never be called at all, and a later request replaces it.
    /// </summary>
    public void ShowRewardedAd(Action<bool> callback)
    {
        if (adsState == AdsState.UnlockAll)
        {
            return;
        }

        rewardCallBack = callback;
        if (IronSouceManager.HasInternet())
        {
            adsController.ShowRewardedVideo();
        }
        else
        {
            UINoInternetPanel.instance.SetUp();
        }
    }

    /// <summary>Runs the reward once an ad has earned it, or at once in a build that skips ads.</summary>
    public void RewardForAd(Action reward)
    {
        if (adsState == AdsState.UnlockAll)
        {
            reward();
            return;
        }

        ShowRewardedAd(earned =>
        {
            if (earned)
            {
                reward();
            }
        });
    }

    public void OnRewardedAd()
    {
        if (rewardCallBack is not { } callback)
        {
            return;
        }

        // Cleared first, so that a callback may ask for the next ad.
        rewardCallBack = null;
        Log.Info("ON REWARD CALLBACK");
        firebaseManager.LogEvent("Ads_Rewarded");
        callback(true);
    }

    public void OnFail() => rewardCallBack?.Invoke(false);

    public bool IsNativeAdAvailable() => adsController.IsNativeAdAvailable();

    public NativeAd? GetNativeAd() => adsController.GetNativeAd();

    public bool CheckAppInstallation(string bundleId) => Services.Device.IsAppInstalled(bundleId);

    public void OpenURL(string link) => Services.Links.Open(link);

    protected override void OnCreate()
    {
        if (!Instances.Claim(this))
        {
            return;
        }

        Node.KeepAcrossScenes();
        adsController = Node.GetInChildren<MasterAdsController>();
        purchaser = Node.GetInChildren<Purchaser>();
        firebaseManager = Node.GetInChildren<FireBaseManager>();
        adsController.masterControl = this;
        purchaser.masterControl = this;
        Run(FindBestHost());
    }

    protected override void OnStart() => Init();

    protected override void OnLowMemory() => GC.Collect();
}
