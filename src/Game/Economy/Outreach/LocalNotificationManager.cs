/*
 * Replaces the pending reminders each time the game goes to the background. SetNotification
 * cancels the old ones and schedules one per delay with a random title and body, and Set moves
 * early hours to the morning. OnStart registers the channel under the same id that the reminders
 * carry. While isAd is true nothing is cancelled or scheduled, so earlier reminders stay pending.
 */
namespace Flagfall.Game;

/// <summary>Schedules reminders to come back, afresh each time that the game goes to the background.</summary>
public sealed class LocalNotificationManager : Component
{
    const int WakingHour = 10;

    static readonly string[] notiTexts =
    [
        "💪 Soldiers are ready 🎯 Which country is today's target, sir?",
        " ⚠ The border is under attack 😈 \n You need to go back and let them know they're wrong.",
        "🏁 The race has begun 👑 \nWho will become the king of the world?",
        " ⚛ The war has begun. 🔥 \nFight for your country",
        "😊 Need relaxation?  🌟\nJoin the epic ball battles right away!",
    ];

    static readonly string[] Titles = ["Let's play!", "Let's go!!"];
    static readonly string[] Pictograms = ["🥰", "🧠", "🧩", "🧚♀️", "😢", "📣", "👂", "✨", "🎶"];
    /// <summary>
    /// Two hours, then one, three, five and seven days. The index in this array is also the
    /// reminder's id.
    /// </summary>
    static readonly int[] DelayMinutes = [120, 1440, 4320, 7200, 10080];
    static readonly string[] VersionsWithoutPictograms = ["4.0", "4.1", "4.2", "4.3", "4.4", "5.0", "5.1", "5.2"];

    /// <summary>Turns the reminders off.</summary>
    public bool isAd;

    public static LocalNotificationManager Instance => Instances.Get<LocalNotificationManager>();

    static string Channel => Services.Settings.App.Id;

    public void SetNotification()
    {
        Log.Info("SET NOTIFICATION ");
        CancelAll();
        // A version matches as a substring of the system description. On a match the texts go out
        // as written; otherwise each gets one random pictogram in front and one behind.
        bool plain = VersionsWithoutPictograms.Any(Services.Device.SystemDescription.Contains);
        string[] bodies = plain ? notiTexts : [.. notiTexts.Select(text => Rng.Pick(Pictograms) + text + Rng.Pick(Pictograms))];
        // A failure ends the loop, but reminders scheduled before it remain.
        try
        {
            for (int id = 0; id < DelayMinutes.Length; id++)
            {
                Set(id, TimeSpan.FromMinutes(DelayMinutes[id]), Rng.Pick(Titles), Rng.Pick(bodies));
            }
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error.Message);
        }
    }

    /// <summary>A reminder that would fire in the night or early morning waits for the waking hour.</summary>
    public void Set(int id, TimeSpan delay, string title, string text)
    {
        var now = Clock.Now;
        // Adds whole hours and keeps the minutes: at 23:30 a two-hour delay lands on 01:30, gains
        // 9 hours and fires at 10:30. Hours from 10 to 23 are not moved, so 21:00 plus two hours
        // stays 23:00.
        delay += TimeSpan.FromHours(Math.Max(0, WakingHour - (now + delay).Hour));
        Log.Info($"SET NOTIFIACTION :{delay} {title} {text.ReplaceLineEndings(" ")} {now + delay:s}");
        Services.Reminders.Schedule(new Reminder(id, Channel, title, text, now + delay));
    }

    public void CancelAll() => Services.Reminders.CancelAll();

    protected override void OnStart()
    {
        if (Instances.Claim(this))
        {
            Services.Reminders.RegisterChannel(new ReminderChannel(Channel, "Flagfall", "Generic notifications"));
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        if (inBackground && !isAd)
        {
            SetNotification();
        }
    }
}
