namespace Flagfall.Engine;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log; <paramref name="Fault"/> is set when an exception escaped from game code.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Fault = null);

/// <summary>The running game's log. Use it from the game's own thread.</summary>
public static class Log
{
    static readonly PerRun<Action<LogEntry>?> Listeners = new();

    public static event Action<LogEntry> Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>Records an exception that should not have happened. The game goes on; a test fails.</summary>
    public static void Fault(Exception fault) => Write(new(LogLevel.Error, fault.ToString(), fault));

    /// <summary>Runs game code so that its failure cannot take the rest of the frame with it.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception fault)
        {
            Fault(fault);
        }
    }

    static void Write(LogEntry entry) => Listeners.Value?.Invoke(entry);
}
