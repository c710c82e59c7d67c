using System.Globalization;

namespace Flagfall.Platform;

/// <summary>Notifications that the device shows at a set time while the game is not running.</summary>
public interface IReminders
{
    IReadOnlyList<Reminder> Scheduled { get; }

    void RegisterChannel(ReminderChannel channel);

    /// <summary>Replaces the reminder with the same id, if there is one.</summary>
    void Schedule(Reminder reminder);

    void CancelAll();
}

/// <summary>The group under which the device lists the game's notifications.</summary>
public sealed record ReminderChannel(string Id, string Name, string Description);

/// <summary>One notification and when it fires.</summary>
public sealed record Reminder(int Id, string Channel, string Title, string Text, DateTime FiresAt);

/// <summary>A desktop game has no business interrupting anyone, so reminders are only recorded, here and in the journal.</summary>
sealed class RecordedReminders(IAnalytics journal) : IReminders
{
    readonly HashSet<string> channels = [];
    readonly List<Reminder> scheduled = [];

    public IReadOnlyList<Reminder> Scheduled => scheduled;

    public void RegisterChannel(ReminderChannel channel) => channels.Add(channel.Id);

    public void Schedule(Reminder reminder)
    {
        if (!channels.Contains(reminder.Channel))
        {
            throw new InvalidOperationException($"The channel \"{reminder.Channel}\" was never registered.");
        }

        scheduled.RemoveAll(earlier => earlier.Id == reminder.Id);
        scheduled.Add(reminder);
        var firesAt = reminder.FiresAt.ToString("s", CultureInfo.InvariantCulture);
        journal.LogEvent("reminder_scheduled", ("id", reminder.Id), ("fires_at", firesAt), ("text", reminder.Text));
    }

    public void CancelAll() => scheduled.Clear();
}
