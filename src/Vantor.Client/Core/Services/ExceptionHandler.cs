/*
 * Listens to the log from wake to destruction and turns errors and exceptions into report texts.
 * The logging thread drops a repeat and queues the rest; the main thread then sends each report,
 * broadcasts exceptions and, if so set, quits last.
 */
namespace Vantor.Client.Core;

/// <summary>Reports each logged error once: to the log-upload address and, for an exception, on the event bus.</summary>
[GlobalManager(int.MinValue)]
public sealed class ExceptionHandler : Component
{
    readonly Lock gate = new();
    /// <summary>
    /// Holds just the latest report, so A, A, B, A is reported as A, B, A.
    /// </summary>
    string? oldErrorMessage;

    public bool IsHandler { get; init; } = true;

    public bool IsQuitWhenException { get; set; }

    protected override void OnWake()
    {
        if (IsHandler)
            Log.Logged += Handler;
    }

    protected override void OnDestroy() => Log.Logged -= Handler;

    // Runs on whichever thread logged.
    void Handler(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;
        string report = $"logString({entry.Level}):<{entry.Text}>stackTrace:<{entry.Trace}>";
        // Comparing and storing are one step, or two threads logging the same error could both
        // pass the check.
        lock (gate)
        {
            if (report == oldErrorMessage)
                return;
            oldErrorMessage = report;
            MainThreadManager.RunOnMainThread(() => Report(report, entry.Level));
        }
    }

    void Report(string report, LogLevel level)
    {
        GeneralUtils.SendError(report);
        if (level == LogLevel.Exception)
            ObserverConfig.Exception_error.Broadcast(report);
        if (IsQuitWhenException)
            Runtime.Quit();
    }
}
