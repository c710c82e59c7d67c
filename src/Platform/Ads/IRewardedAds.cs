namespace Flagfall.Platform;

/// <summary>The ad mediation service. It loads rewarded videos by itself and reports on the main thread.</summary>
public interface IRewardedAds
{
    event Action? Started;
    event Action<bool>? AvailabilityChanged;
    event Action? Opened;
    event Action<AdReward>? Rewarded;
    event Action? Closed;
    event Action<ServiceError>? ShowFailed;
    event Action<AdImpression?>? ImpressionRecorded;

    string Name { get; }
    string AdvertiserId { get; }
    bool IsAvailable { get; }

    /// <summary>Whether the player agreed to personalised ads.</summary>
    bool Consent { get; set; }

    /// <summary>Whether the game is in the background.</summary>
    bool Paused { get; set; }

    void Start(string appKey);

    void Show();
}

/// <summary>What a video paid out, in the ad service's own terms.</summary>
public sealed record AdReward(string Placement, int Amount);

/// <summary>One showing of an ad and what it earned, in US dollars.</summary>
public sealed record AdImpression(string Network, string InstanceName, string AdUnit, double Revenue);
