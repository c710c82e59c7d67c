using System.Globalization;

namespace Flagfall.Game;

/// <summary>
/// Dates as the store holds them: the local time in the round-trip form "2030-03-04T10:00:06.0000000", which reads the
/// same in every culture and calendar. Earlier versions wrote the player's culture's short date and long time, so those
/// forms are still read, and the start of a run puts them into the lasting form.
/// </summary>
public static class SavedDate
{
    const string Lasting = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    // A date written in one calendar and read in another lands centuries away. None can be older than the game: one that
    // is comes from a clock that had lost its time, and would pay every missed day's gift since.
    const int EarliestYear = 2020;
    const int LatestYear = 2400;

    // A clock set back across a midnight, or carried west over the date line, leaves the day's gift claimed a little ahead of
    // it. Such a date stands, so that the gift is not given again when the clock comes back to that day; only one further
    // ahead, from a clock that was plainly wrong, counts as now.
    static readonly TimeSpan LargestClockSetBack = TimeSpan.FromHours(26);

    // Longer than any culture's date and time, spelt out in full.
    const int LongestText = 100;

    // The cultures whose form an old save may be in, besides the player's own: those of the game's languages, and the
    // systems that often sit beside them. Thai and Arabic ones count their years in other calendars.
    static readonly string[] EarlierCultures =
    [
        "en-US", "en-GB", "fr-FR", "vi-VN", "es-ES", "es-MX", "de-DE", "hi-IN", "it-IT", "ja-JP", "ko-KR", "ru-RU", "tr-TR",
        "ar-SA", "ar-EG", "pt-BR", "pt-PT", "id-ID", "th-TH", "zh-CN", "nl-NL", "pl-PL",
    ];

    static readonly Lazy<CultureInfo[]> KnownCultures = new(() => [.. EarlierCultures.Select(Known).OfType<CultureInfo>()]);

    public static string Format(DateTime time) => time.ToString(Lasting, CultureInfo.InvariantCulture);

    /// <summary>Null when no form makes sense of the text. An old form that two cultures read apart is read as <see cref="Parse(string?, DateTime)"/> says.</summary>
    public static DateTime? Parse(string? text) =>
        string.IsNullOrWhiteSpace(text) ? null : IsLasting(text, out var time) ? Plausible(time) : Parse(text, Clock.Now);

    /// <summary>
    /// Reads the lasting form and every earlier one. Where the cultures disagree ("03/04/2030" is the 4th of March in one and
    /// the 3rd of April in another), the latest reading that is not after <paramref name="now"/> is taken: no gift or timer
    /// then comes due sooner than it would have.
    /// </summary>
    public static DateTime? Parse(string? text, DateTime now)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > LongestText)
        {
            return null;
        }

        if (IsLasting(text, out var lasting))
        {
            return Plausible(lasting);
        }

        var readings = Readings(text).Select(Plausible).OfType<DateTime>().ToList();
        var past = readings.Where(time => time <= now).ToList();
        return past.Count > 0 ? past.Max() : readings.Count > 0 ? readings.Min() : null;
    }

    public static DateTime? Get(string key) => Parse(Prefs.GetString(key));

    public static void Set(string key, DateTime time) => Prefs.SetString(key, Format(time));

    /// <summary>
    /// Puts each of the store's dates into the lasting form. One that no form reads counts as now when its key says so, and as
    /// missing otherwise; one that lies further ahead of the clock than a clock is ever set back counts as now. The log says so once.
    /// </summary>
    public static void Settle(IEnumerable<(string Key, bool UnreadableIsNow)> keys)
    {
        var now = Clock.Now;
        var latest = now + LargestClockSetBack;
        List<string> converted = [];
        foreach (var (key, unreadableIsNow) in keys.Where(date => Prefs.Has(date.Key)))
        {
            string text = Prefs.GetString(key);
            if (text.Length == 0 && !unreadableIsNow)
            {
                continue;
            }

            if (IsLasting(text, out var lasting) && Plausible(lasting) <= latest)
            {
                continue;
            }

            var time = Parse(text, now);
            if (time is { } readable && readable <= latest)
            {
                Set(key, readable);
                converted.Add(key);
                continue;
            }

            bool asNow = time is not null || unreadableIsNow;
            string reason = time is null ? "is no date that the game can read" : "lies ahead of the clock";
            Log.Warning($"The saved {key} \"{Shortened(text)}\" {reason}, so it counts as {(asNow ? "now" : "missing")}.");
            if (asNow)
            {
                Set(key, now);
            }
            else
            {
                Prefs.Delete(key);
            }
        }

        if (converted.Count > 0)
        {
            Log.Info($"Dates written in the player's culture, now kept in the lasting form: {string.Join(", ", converted)}.");
        }
    }

    static string Shortened(string text) => text.Length > LongestText ? $"{text[..LongestText]}…" : text;

    static bool IsLasting(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, Lasting, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    static DateTime? Plausible(DateTime time) => time.Year is >= EarliestYear and <= LatestYear ? time : null;

    static IEnumerable<DateTime> Readings(string text)
    {
        string plain = Plain(text);
        var cultures = new[] { CultureInfo.CurrentCulture, CultureInfo.InstalledUICulture, CultureInfo.InvariantCulture }
            .Concat(KnownCultures.Value).DistinctBy(culture => culture.Name).ToArray();
        bool any = false;

        // The invariant sortable form, which earlier versions wrote when the culture could not read its own text back.
        if (DateTime.TryParseExact(text, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var sortable))
        {
            any = true;
            yield return sortable;
        }

        foreach (var culture in cultures)
        {
            var format = culture.DateTimeFormat;
            string pattern = Plain($"{format.ShortDatePattern} {format.LongTimePattern}");
            if (DateTime.TryParseExact(plain, pattern, culture, DateTimeStyles.AllowWhiteSpaces, out var time))
            {
                any = true;
                yield return time;
            }
        }

        // A text from a runtime that spelled its culture slightly otherwise: read loosely in the player's culture and the
        // invariant one, as long as the day and the month are parted the way that culture parts them.
        if (!any)
        {
            foreach (var culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
            {
                if (!HasForeignSeparator(text, culture)
                    && DateTime.TryParse(text, culture, DateTimeStyles.NoCurrentDateDefault, out var loose))
                {
                    yield return loose;
                }
            }
        }
    }

    // Direction marks, and the narrow and non-breaking spaces that some versions put before "AM", are not what tells
    // one form from another.
    static string Plain(string text) => string.Concat(text
        .Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.Format)
        .Select(letter => char.IsWhiteSpace(letter) ? ' ' : letter));

    // "3/4/2030" and "3.4.2030" are different days, yet either culture would gladly read the other's.
    static bool HasForeignSeparator(ReadOnlySpan<char> text, CultureInfo culture) =>
        text.IndexOfAnyExceptInRange('0', '9') is (1 or 2) and var at && text[at] is '.' or '/' or '-'
        && !culture.DateTimeFormat.DateSeparator.Contains(text[at]);

    static CultureInfo? Known(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
