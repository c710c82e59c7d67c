/*
 * Sends messages to the engine's log only while allowDebug is true. Log, LogWarning and LogError
 * pass their target to Write, which checks the switch before it builds the text. LogFormat makes
 * the same check itself.
 */
using System.Globalization;

namespace Flagfall.Game;

/// <summary>Chatty logging that stays silent until a developer switches it on.</summary>
public static class MyDebug
{
    static readonly PerRun<bool> Allowed = new();

    public static bool allowDebug
    {
        get => Allowed.Value;
        set => Allowed.Value = value;
    }

    public static void Log(object? message, object? context = null) => Write(Engine.Log.Info, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(Engine.Log.Warning, message, context);

    public static void LogError(object? message, object? context = null) => Write(Engine.Log.Error, message, context);

    public static void LogFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (allowDebug)
        {
            // Formatted only past the switch, so a format that does not match its arguments throws
            // just while logging is on.
            Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    static void Write(Action<string> log, object? message, object? context)
    {
        if (allowDebug)
        {
            // "Ready" with the context "Home" gives "Ready [Home]"; a null message gives an empty
            // text.
            log(context is null ? $"{message}" : $"{message} [{context}]");
        }
    }
}
