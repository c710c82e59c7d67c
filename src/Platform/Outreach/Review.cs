namespace Flagfall.Platform;

/// <summary>The store's own prompt for a review. It must be requested before it can be launched.</summary>
public interface IReviewService
{
    void Request(Action<ServiceError?> answered);

    void Launch(Action<ServiceError?> finished);
}

/// <summary>Like a real store, it gives no sign of whether the player wrote anything, and asks at most once a run.</summary>
sealed class StandInReview(Settings settings, Mailbox mailbox) : IReviewService
{
    bool hasAsked;

    public void Request(Action<ServiceError?> answered) =>
        mailbox.Post(() => answered(settings.Network.Connected ? null : ServiceError.Offline));

    public void Launch(Action<ServiceError?> finished) => mailbox.Post(() =>
    {
        if (!hasAsked)
        {
            Services.Sheets.Notify(StandInNotice.ReviewAsked);
        }

        hasAsked = true;
        finished(null);
    });
}
