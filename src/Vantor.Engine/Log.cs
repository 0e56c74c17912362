namespace Vantor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; <paramref name="Trace"/> is empty unless it reports an exception.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string Trace)
{
    public override string ToString() => Trace.Length == 0 ? $"{Level}: {Text}" : $"{Level}: {Text}\n{Trace}";
}

/// <summary>The one place that problems are reported to. Safe on any thread.</summary>
public static class Log
{
    static readonly HashSet<(string Kind, string Name)> reportedMissing = [];

    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string text) => Logged?.Invoke(new(LogLevel.Info, text, ""));

    public static void Warning(string text) => Logged?.Invoke(new(LogLevel.Warning, text, ""));

    public static void Error(string text) => Logged?.Invoke(new(LogLevel.Error, text, ""));

    public static void Exception(Exception error) =>
        Logged?.Invoke(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    /// <summary>Reports, once per name, an asset or a row that was asked for and does not exist.</summary>
    public static void Missing(string kind, string name)
    {
        lock (reportedMissing)
        {
            if (!reportedMissing.Add((kind, name)))
                return;
        }
        Error($"Missing {kind} \"{name}\"");
    }

    /// <summary>Runs a callback; if it throws, reports that and goes on.</summary>
    public static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    internal static void Reset()
    {
        Logged = null;
        lock (reportedMissing)
            reportedMissing.Clear();
    }
}
