/*
 * Imitates the course of a rewarded video with a card: Start makes videos available, Show opens
 * the card or posts a failure, and Finish reports how the card ended. The isShowing flag spans
 * Show to Finish and keeps a second card from opening meanwhile.
 */
namespace Flagfall.Platform;

/// <summary>Plays a short card of our own in place of a rewarded video.</summary>
sealed class StandInRewardedAds(Settings settings, Mailbox mailbox) : IRewardedAds
{
    const double RevenuePerView = 0.01;

    bool isStarted;
    bool isShowing;

    public event Action? Started;
    public event Action<bool>? AvailabilityChanged;
    public event Action? Opened;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;
    public event Action<ServiceError>? ShowFailed;
    public event Action<AdImpression?>? ImpressionRecorded;

    public string Name => "stand-in mediation";
    public string AdvertiserId => Guid.Empty.ToString();
    /// <summary>
    /// A Failing answer still counts as available, so that failure comes to light only in Show.
    /// </summary>
    public bool IsAvailable => isStarted && !isShowing && settings.Network.Connected && settings.Ads.Answer != AdAnswer.Unfilled;
    public bool Consent { get; set; }
    public bool Paused { get; set; }

    public void Start(string appKey) => mailbox.Post(() =>
    {
        isStarted = true;
        Started?.Invoke();
        AvailabilityChanged?.Invoke(IsAvailable);
    });

    public void Show()
    {
        if (!IsAvailable || settings.Ads.Answer == AdAnswer.Failing)
        {
            // Chosen before posting, because availability may differ by the time Fail runs.
            // Available here means that the settings ask for a failure.
            var error = IsAvailable ? ServiceError.Simulated : ServiceError.NoFill;
            mailbox.Post(() => Fail(error));
            return;
        }

        isShowing = true;
        Opened?.Invoke();
        ImpressionRecorded?.Invoke(new AdImpression("stand-in network", "card", "rewarded_video", RevenuePerView));
        Services.Sheets.PlayAd(settings.Ads.Seconds, Finish);
    }

    void Finish(bool watched)
    {
        // Cleared before the events, so that a handler of Closed already sees the video as
        // available again and may call Show.
        isShowing = false;
        if (watched)
        {
            Rewarded?.Invoke(new AdReward("default", 1));
        }

        Closed?.Invoke();
        AvailabilityChanged?.Invoke(IsAvailable);
    }

    void Fail(ServiceError error)
    {
        Services.Sheets.Notify(StandInNotice.NoAd);
        ShowFailed?.Invoke(error);
        AvailabilityChanged?.Invoke(IsAvailable);
    }
}
