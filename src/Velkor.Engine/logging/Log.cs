namespace Velkor.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine log. The host decides where its lines go.</summary>
public static class Log
{
    /// <summary>Raised for each line while the log is on.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Raised for every error, also while the log is off, so that tests and tools see them all.</summary>
    public static event Action<string>? ErrorReported;

    public static bool Enabled { get; set; } = true;

    public static int ErrorCount { get; private set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        ErrorCount++;
        ErrorReported?.Invoke(message);
        Write(LogLevel.Error, message);
    }

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (Enabled) Written?.Invoke(new LogEntry(level, message));
    }
}
