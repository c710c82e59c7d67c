using System.Globalization;

namespace Flagfall.Game;

/// <summary>Dates as the store holds them: text in the player's culture, which may have changed since the text was written.</summary>
public static class SavedDate
{
    // A date written in one calendar and read in another lands centuries away.
    const int EarliestYear = 1970;
    const int LatestYear = 2400;

    /// <summary>The culture's short date and long time, or the invariant ones where the culture could not read its own text back.</summary>
    public static string Format(DateTime time)
    {
        var calendar = CultureInfo.CurrentCulture.DateTimeFormat.Calendar;
        if (time >= calendar.MinSupportedDateTime && time <= calendar.MaxSupportedDateTime)
        {
            var text = time.ToString("G", CultureInfo.CurrentCulture);
            if (Parse(text) == time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond)))
            {
                return text;
            }
        }

        return time.ToString("s", CultureInfo.InvariantCulture);
    }

    /// <summary>Tries the player's culture, then the invariant one. Null when neither makes sense of the text.</summary>
    public static DateTime? Parse(string? text) => Parse(text, CultureInfo.CurrentCulture) ?? Parse(text, CultureInfo.InvariantCulture);

    public static DateTime? Get(string key) => Parse(Prefs.GetString(key));

    public static void Set(string key, DateTime time) => Prefs.SetString(key, Format(time));

    // "3/4/2030" and "3.4.2030" are different days, yet either culture would gladly read the other's.
    static bool HasForeignSeparator(ReadOnlySpan<char> text, CultureInfo culture) =>
        text.IndexOfAnyExceptInRange('0', '9') is (1 or 2) and var at && text[at] is '.' or '/' or '-'
        && !culture.DateTimeFormat.DateSeparator.Contains(text[at]);

    static DateTime? Parse(string? text, CultureInfo culture) =>
        !HasForeignSeparator(text, culture)
        && DateTime.TryParse(text, culture, DateTimeStyles.NoCurrentDateDefault, out var time)
        && time.Year is >= EarliestYear and <= LatestYear
            ? time
            : null;
}
