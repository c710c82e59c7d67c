using System.Globalization;

namespace Flagfall.Engine;

/// <summary>The culture that the system asks for, settled before anything formats a number or a date.</summary>
public static class SystemCulture
{
    /// <summary>The locale that the system named and the runtime did not know, if it did.</summary>
    public static string? Unknown { get; private set; }

    /// <summary>
    /// Call it first thing. Asked for a locale that it does not know ("A", "A.B", "@euro"), the runtime goes to word its
    /// complaint in that very locale, fails again, and ends the process. With a neutral language in place for its words, it
    /// falls back to the invariant culture instead: numbers and dates are written the invariant way, and a new player starts
    /// in English.
    /// </summary>
    public static void Settle()
    {
        string? named = NamedLocale();
        MendCharsets();
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        if (CultureInfo.CurrentCulture.Name.Length == 0 && named is not null)
        {
            Unknown = named;
        }
        else
        {
            CultureInfo.DefaultThreadCurrentUICulture = null;
        }
    }

    /// <summary>Writes the one line that says so into the log of the game that has just started.</summary>
    public static void Tell()
    {
        if (Unknown is { } name)
        {
            Log.Info($"The system's locale \"{name}\" is unknown here: numbers and dates are written the invariant way, and a new player starts in English.");
        }
    }

    // Where the runtime looks on Linux and macOS; Windows names its cultures by itself, and always ones it knows.
    static readonly string[] LocaleSettings = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The runtime also reads the console's character set from these, and fails on a dot with none after it ("en_US.",
    /// "."), before anything is written. This process's copy of such a setting loses its dot.
    /// </summary>
    static void MendCharsets()
    {
        foreach (string setting in LocaleSettings)
        {
            if (Environment.GetEnvironmentVariable(setting) is { } value && value.IndexOf('.') is var dot and >= 0
                && (dot == value.Length - 1 || value[dot + 1] == '@'))
            {
                Environment.SetEnvironmentVariable(setting, value.Remove(dot, 1));
            }
        }
    }

    static string? NamedLocale()
    {
        string? locale = LocaleSettings.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        // A locale with no language before its modifier ("@euro") is as unknown to the runtime as "A" is.
        string? language = locale?.Split('.', '@')[0];
        return language is null or "C" or "POSIX" ? null : locale;
    }
}
