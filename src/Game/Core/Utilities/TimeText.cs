using System.Globalization;

namespace Flagfall.Game;

/// <summary>Lengths of time as clocks and countdowns show them.</summary>
public static class TimeText
{
    /// <summary>"07:05". Whole hours are left out.</summary>
    public static string Minutes(TimeSpan time) => time.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>"01:07:05". Whole days are left out.</summary>
    public static string Hours(TimeSpan time) => time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
