/*
 * Sends the game's events to the analytics service and tracks whether that service is ready. Init
 * starts the dependency check, whose callback enables collection and sets isReady. That flag
 * releases both the events waiting in SendWhenReady and the remote fetch that OnStart begins, so
 * Init may run before or after OnStart. LogEvent and LogLevel go through this wait, while level
 * starts, level ends and ad revenue are sent directly.
 */
using System.Globalization;

namespace Flagfall.Game;

/// <summary>The game's front to the analytics service and its remote values.</summary>
public sealed partial class FireBaseManager : Component
{
    public const string LOG_CONTENT_LEVEL_AD_FORMAT = "ad_format";
    public const string LOG_CONTENT_OPEN_NATIVE_COSTCENTER = "cc_openad_native_revenue";
    public const string LOG_CONTENT_LEVEL_MODE = "level_mode";
    public const string LOG_CONTENT_LEVEL_SUCCESS = "True";
    public const string LOG_CONTENT_LEVEL_FAIL = "False";
    public const string LOG_CONTENT_CC_REWARD = "reward";
    public const string LOG_CONTENT_CC_MODE_AD = "ADS";
    public const string LOG_CONTENT_NATIVE = "native";

    /// <summary>The currency in which the mediation service reports revenue.</summary>
    public const string Dollars = "USD";

    const float LongestWaitSeconds = 4;

    /// <summary>
    /// The outcome of the last check. It stays Unavailable until the callback has come.
    /// </summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Unavailable;
    public bool isReady;

    public static FireBaseManager Instance => Instances.Get<FireBaseManager>();

    /// <summary>A level's number as event names carry it: at least three digits.</summary>
    public static string GetLevel(int n) => n.ToString("D3", CultureInfo.InvariantCulture);

    public void Init()
    {
        // A repeated Init closes the gate again, so events logged during the new check wait for
        // its result.
        isReady = false;
        Log.Info("Starting analytics.");
        Services.Analytics.CheckDependencies(OnDependenciesChecked);
    }

    /// <summary>May be called at any time: an event waits a while for the service to be ready, and is then sent regardless.</summary>
    public void LogEvent(string name)
    {
        Log.Info("LOG " + name);
        Run(SendWhenReady(name));
    }

    /// <summary>
    /// Level 7 in mode 2 gives "LEVEL_007_2", and level 1234 gives "LEVEL_1234_2".
    /// </summary>
    public void LogLevel(int level, int mode) => Run(SendWhenReady($"LEVEL_{GetLevel(level)}_{mode}"));

    public void LogLevelStart(string level, string mode) =>
        Services.Analytics.LogEvent(AnalyticsNames.LevelStart, (AnalyticsNames.Level, level), (LOG_CONTENT_LEVEL_MODE, mode));

    public void LogLevelEnd(string level, string mode, bool success) =>
        Services.Analytics.LogEvent(AnalyticsNames.LevelEnd, LevelEnd(level, mode, success));

    /// <summary>
    /// Sends the same event as the overload without moves, with the count added behind the shared
    /// parameters.
    /// </summary>
    public void LogLevelEnd(string level, string mode, bool success, int moves) =>
        Services.Analytics.LogEvent(AnalyticsNames.LevelEnd, [.. LevelEnd(level, mode, success), ("level_move", moves)]);

    /// <summary>
    /// The record's revenue is passed on without a currency of its own, so dollars are assumed
    /// here; the native overload takes the currency from its value.
    /// </summary>
    public void OnPaidEvent(AdImpression record) =>
        LogImpression(Services.Ads.Name, record.Network, record.InstanceName, record.AdUnit, record.Revenue, Dollars);

    /// <summary>
    /// The native service stands for both platform and source, and the format doubles as the unit's
    /// name.
    /// </summary>
    public void OnPaidEvent(AdValue value, string format) =>
        LogImpression(Services.NativeAds.Name, Services.NativeAds.Name, format, format, value.Amount, value.CurrencyCode);

    /// <summary>
    /// A separate event under its own name, so a call here adds nothing to the ad_impression events
    /// that OnPaidEvent sends.
    /// </summary>
    public void LogAdRevenueOpenNative(AdValue value, string format) => Services.Analytics.LogEvent(
        LOG_CONTENT_OPEN_NATIVE_COSTCENTER,
        (LOG_CONTENT_LEVEL_AD_FORMAT, format),
        (AnalyticsNames.Value, value.Amount),
        (AnalyticsNames.Currency, value.CurrencyCode));

    // Recorded this early so that events can be logged from any other component's start.
    protected override void OnCreate() => Instances.Claim(this);

    protected override void OnStart() => Run(FetchAndCopy());

    /// <summary>
    /// Shared by both LogLevelEnd overloads so that their parameters stay alike. Success is sent as
    /// the text "True" or "False", not as a boolean.
    /// </summary>
    static (string, object)[] LevelEnd(string level, string mode, bool success) =>
    [
        (AnalyticsNames.Level, level),
        (LOG_CONTENT_LEVEL_MODE, mode),
        (AnalyticsNames.Success, success ? LOG_CONTENT_LEVEL_SUCCESS : LOG_CONTENT_LEVEL_FAIL),
    ];

    static void LogImpression(string platform, string source, string unit, string format, double value, string currency) =>
        Services.Analytics.LogEvent(
            "ad_impression",
            ("ad_platform", platform),
            ("ad_source", source),
            ("ad_unit_name", unit),
            (LOG_CONTENT_LEVEL_AD_FORMAT, format),
            (AnalyticsNames.Currency, currency),
            (AnalyticsNames.Value, value));

    void OnDependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("The dependencies of analytics are not all resolved: " + status);
            // isReady stays false here, so the remote fetch does not start, while named events
            // still go out once their wait has run out.
            return;
        }

        Log.Info("Enabling data collection.");
        Services.Analytics.EnableCollection();
        // Set last, because it releases the waiting events and these need collection to be
        // enabled.
        isReady = true;
    }

    IEnumerable<Wait> SendWhenReady(string name)
    {
        // Each frame takes its length off a budget of 4 seconds, and the loop ends when the budget
        // falls below 0 or the service is ready. With frames of 0.5 seconds it waits 9 times, for
        // 4, 3.5 and so on down to 0. If the service is ready at the start, no frame is lost.
        for (float budget = LongestWaitSeconds; !isReady && budget >= 0; budget -= Time.Delta)
        {
            yield return Wait.Frame;
        }

        Log.Info("LOG EVENT:" + name);
        Services.Analytics.LogEvent(name);
    }
}
