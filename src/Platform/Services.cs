namespace Flagfall.Platform;

/// <summary>The services that a phone would give the game. This is the one place that chooses the stand-in behind each.</summary>
public static class Services
{
    public static Settings Settings => Instances.Get<Settings>();
    public static IRewardedAds Ads => Instances.Get<IRewardedAds>();
    public static INativeAds NativeAds => Instances.Get<INativeAds>();
    public static IConsentService Consent => Instances.Get<IConsentService>();
    public static IStore Store => Instances.Get<IStore>();
    public static IAnalytics Analytics => Instances.Get<IAnalytics>();
    public static IAttribution Attribution => Instances.Get<IAttribution>();
    public static IRemoteValues RemoteValues => Instances.Get<IRemoteValues>();
    public static IReminders Reminders => Instances.Get<IReminders>();
    public static IReviewService Review => Instances.Get<IReviewService>();
    public static ISocialNetwork Social => Instances.Get<ISocialNetwork>();
    public static ILinks Links => Instances.Get<ILinks>();
    public static INetwork Network => Instances.Get<INetwork>();
    public static IHaptics Haptics => Instances.Get<IHaptics>();
    public static IDevice Device => Instances.Get<IDevice>();

    /// <summary>The stand-ins' visible side, which the main scene supplies.</summary>
    public static IStandInSheets Sheets
    {
        get => Instances.Get<IStandInSheets>();
        set => Instances.Set(value);
    }

    /// <summary>Reads the settings and sets up every service for the running game. Nothing is asked of any of them yet.</summary>
    public static void Start(string dataFolder)
    {
        var stage = Stage.Current;
        var settings = SettingsFile.Read(dataFolder, Log.Warning);
        // One queue for all keeps answers in the order in which they were posted across services.
        // An answer posted during a delivery waits for the next one.
        var mailbox = new Mailbox();
        var journal = stage.Own(new AnalyticsJournal(dataFolder, mailbox));
        // Posted answers run only through this subscription. Without it no callback would arrive,
        // and the store would never become ready.
        stage.InputRead += mailbox.Deliver;

        Instances.Set(settings);
        Instances.Set<IRewardedAds>(new StandInRewardedAds(settings, mailbox));
        Instances.Set<INativeAds>(new StandInNativeAds(settings, mailbox));
        Instances.Set<IConsentService>(new StandInConsent(settings, mailbox));
        Instances.Set<IStore>(new StandInStore(settings, mailbox));
        // The same journal serves analytics and attribution, and also records the reminders below.
        Instances.Set<IAnalytics>(journal);
        Instances.Set<IAttribution>(journal);
        Instances.Set<IRemoteValues>(new RemoteValuesFile(dataFolder, settings, mailbox));
        Instances.Set<IReminders>(new RecordedReminders(journal));
        Instances.Set<IReviewService>(new StandInReview(settings, mailbox));
        Instances.Set<ISocialNetwork>(new StandInSocialNetwork(settings, mailbox));
        // In an unattended run links are still checked and listed as opened, but no browser
        // starts.
        Instances.Set<ILinks>(new BrowserLinks(useBrowser: stage.Options.Attended));
        // This keeps the NetworkSettings object itself, so a change to its Connected is seen, but
        // replacing settings.Network later would not reach it.
        Instances.Set<INetwork>(new DesktopNetwork(settings.Network));
        Instances.Set<IHaptics>(new NoHaptics());
        Instances.Set<INativePreferences>(new StoredNativePreferences());
        Instances.Set<IDevice>(new DesktopDevice());
    }
}
