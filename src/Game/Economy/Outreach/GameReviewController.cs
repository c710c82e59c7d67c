/*
 * Runs the review service's request and launch in order as one routine, and stops with a log entry
 * at the first error. A new ShowReview stops the routine in progress and begins again.
 */
namespace Flagfall.Game;

/// <summary>Opens the store's own prompt for a review.</summary>
public sealed class GameReviewController : Component
{
    public static GameReviewController Instance => Instances.Get<GameReviewController>();

    public void ShowReview()
    {
        StopRoutines();
        Run(Review(Services.Review));
    }

    protected override void OnStart() => Instances.Claim(this);

    static IEnumerable<Wait> Review(IReviewService reviewManager)
    {
        Action<Action<ServiceError?>>[] steps = [reviewManager.Request, reviewManager.Launch];
        foreach (var step in steps)
        {
            // Declared inside the loop so each step's callback sets its own pair, and a late
            // answer can't pass for the next step's. The flag also covers a callback that fires
            // before the wait begins.
            bool answered = false;
            ServiceError? error = null;
            step(outcome => (answered, error) = (true, outcome));
            yield return Wait.Until(() => answered);
            if (error is not null)
            {
                Log.Error("The review prompt failed: " + error);
                yield break;
            }
        }
    }
}
