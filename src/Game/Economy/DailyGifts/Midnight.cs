namespace Flagfall.Game;

/// <summary>The countdown to tomorrow's gift or free spin.</summary>
static class Midnight
{
    /// <summary>Writes the time left into a label once a second, and ends when the day does.</summary>
    public static IEnumerable<Wait> CountDown(Label label)
    {
        var nextDay = Clock.Now.Date.AddDays(1).AddTicks(-1);
        while (Clock.Now <= nextDay)
        {
            label.Text = TimeText.Hours(nextDay - Clock.Now);
            yield return Wait.Seconds(1);
        }
    }
}
