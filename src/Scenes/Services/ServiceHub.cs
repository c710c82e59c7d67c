namespace Flagfall.Scenes;

/// <summary>The hub and the other managers that stand between the game and the platform's services.</summary>
public static class ServiceHub
{
    /// <summary>Under a day, since its countdown shows no days.</summary>
    const int StarterPackMinutes = 23 * 60;

    /// <summary>
    /// In minutes: 3 * 24 * 60 = 4320.
    /// </summary>
    const int SpecialOfferMinutes = 3 * 24 * 60;
    const int SpecialOfferLevel = 3;

    /// <summary>The store's product ids, by <see cref="MoneyPack.Position"/>.</summary>
    public static string[] ProductKeys => ["", .. Services.Settings.Store.Products.InOrder()];

    public static void Install(MainScene scene)
    {
        Services.Sheets = new StandInSheets(scene);
        scene.Services.AddChild(Hub(Services.Settings));
        Add(new GDPRHandler());
        Add(new ConsentPrompt());
        Add(new IAPSetUp());
        Add(new CheckInternetController { linkWWWOnline = Services.Settings.Network.LookupPage });
        Add(new GameReviewController());
        Add(new LocalNotificationManager());
        Add(new FacebookManager());
        Add(new PackManager
        {
            TimerStarterPack = StarterPackMinutes,
            TimerSpecialPack = SpecialOfferMinutes,
            specialOfferLevel = SpecialOfferLevel,
        });

        // The node takes the manager's runtime type name, so a GDPRHandler passed as a Component
        // still gets a node called GDPRHandler.
        void Add(Component manager) => scene.Services.AddChild(manager.GetType().Name).Add(manager);
    }

    static Node Hub(Settings settings)
    {
        var hub = new Node(nameof(MasterControl));
        hub.Add(new MasterControl
        {
            adsState = settings.Build,
            hosts = settings.Network.PingHosts,
            probePages = settings.Network.ProbePages,
            productKeys = ProductKeys,
            purchase_iap = settings.Store.RevenueToken,
        });
        hub.AddChild("Analytics").Add<FireBaseManager>();
        hub.AddChild("Store").Add<Purchaser>();

        var ads = hub.AddChild("Ads");
        // Services.Sheets is read when the callback runs, not while the hub is built, so the
        // notice goes to the sheets in place at that moment.
        ads.Add(new MasterAdsController { onNoVideo = () => Services.Sheets.Notify(StandInNotice.NoAd) });
        ads.AddChild("Mediation").Add(new IronSouceManager
        {
            appKey = settings.Ads.AppKey,
            nativeAdID = settings.Ads.NativeUnit,
            testNativeAds = settings.Ads.TestNativeAds,
        });
        return hub;
    }
}
