namespace Flagfall.Platform;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    /// <summary>Finds out whether everything that the service needs is on the device.</summary>
    void CheckDependencies(Action<DependencyStatus> answered);

    void EnableCollection();

    void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters);
}

/// <summary>Whether the analytics service can run.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The event and parameter names that the analytics service gives a meaning of its own.</summary>
public static class AnalyticsNames
{
    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    public const string Level = "level";
    public const string Success = "success";
    public const string Value = "value";
    public const string Currency = "currency";
}

/// <summary>The attribution service, which is told what the game earns.</summary>
public interface IAttribution
{
    void TrackPurchase(string eventToken, double amount, string currencyCode);

    void TrackAdRevenue(string source, double amount, string currencyCode);
}
