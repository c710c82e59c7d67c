/*
 * Plays two invaded games, one through the reports and the shield, the other through the lesson.
 * Both begin with StartInvaded and then follow the dialogs by tapping, so each step needs the one
 * before it to have closed or opened its window.
 */
namespace Flagfall.Playtest;

/// <summary>The marker, the three reports, the lesson and the shield.</summary>
public sealed class InvasionTours : IGalleryTours
{
    public IEnumerable<Tour> Tours => [new("invasion-reports", Reports), new("invasion-lesson", FirstInvasion)];

    static void Reports(Play game, Action<string> shoot)
    {
        game.StartInvaded();
        shoot("invasion-marker");
        game.Tap("SOS").Wait(1);
        shoot("invasion-report");
        game.Tap("Close").Wait(0.5f).Do(InvadedReportUI.Instance.Setup).Wait(1);
        shoot("invasion-revenge-lost");
        // MoveClock runs no frames, so the second that follows gives the game time to notice the
        // nine minutes.
        game.Tap("Close").Wait(0.5f).MoveClock(TimeSpan.FromMinutes(9)).Wait(1).Tap("Shield").WatchAd().Wait(0.6f);
        shoot("invasion-land-lost");
        game.Tap("Close").Wait(0.5f).Do(AutomaticProtectionPopup.Instance.Setup).Wait(0.6f);
        shoot("invasion-shield");
    }

    static void FirstInvasion(Play game, Action<string> shoot)
    {
        // The lesson is forgotten first, so that it plays in this game.
        game.StartInvaded(() => Play.Forget(Lesson.Invaded)).Wait(1);
        shoot("invasion-lesson-1");
        game.Tap("SOS").Wait(2.5f);
        shoot("invasion-lesson-2");
        game.Tap("Troops").Wait(2);
        shoot("invasion-lesson-3");
        game.Wait(4);
        shoot("invasion-reward");
    }
}
