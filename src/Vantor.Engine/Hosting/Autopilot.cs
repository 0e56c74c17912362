using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vantor.Engine.Ui;

namespace Vantor.Engine.Hosting;

/// <summary>A scripted run went wrong; the message says where.</summary>
public sealed class AutopilotException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// Runs the engine without a window, on a clock of its own, and plays it through the real input path.
/// Making one resets the engine; any error that is logged fails the next step.
/// </summary>
public partial class Autopilot : IDisposable
{
    static readonly TimeSpan longestHold = TimeSpan.FromSeconds(60);

    readonly ConcurrentQueue<LogEntry> errors = new();
    readonly List<string> expectedErrors = [];
    readonly List<string> steps = [];

    public Autopilot(DateTimeOffset? start = null)
    {
        Calendar = new ManualCalendar(start ?? new(2030, 5, 6, 10, 0, 0, TimeSpan.Zero));
        ResetEngine();
    }

    public ManualCalendar Calendar { get; }

    /// <summary>How long a frame lasts, in seconds.</summary>
    public float FrameTime { get; set; } = 1 / 30f;

    /// <summary>While true the clock stands still, so that how fast the machine is changes nothing.</summary>
    protected virtual bool IsWaitingOutside => MainThread.IsWaiting;

    /// <summary>The named steps under way, outermost first, as in "enter the club › open the squad"; null outside any.</summary>
    public string? CurrentStep => steps.Count == 0 ? null : string.Join(" › ", steps);

    /// <summary>Does a part of the run under a name, which a failure inside it gives in its message.</summary>
    public void Step(string name, Action action)
    {
        steps.Add(name);
        try
        {
            action();
        }
        catch (Exception error) when (error is not AutopilotException)
        {
            Fail(error.Message, error);
        }
        finally
        {
            steps.RemoveAt(steps.Count - 1);
        }
    }

    /// <inheritdoc cref="Step(string, Action)"/>
    public T Step<T>(string name, Func<T> action)
    {
        T result = default!;
        Step(
            name,
            () =>
            {
                result = action();
            }
        );
        return result;
    }

    /// <summary>Lets errors whose text holds this pass from now on.</summary>
    public void ExpectError(string part) => expectedErrors.Add(part);

    /// <summary>Lets the errors that have been logged so far pass.</summary>
    public void ForgetErrors() => errors.Clear();

    /// <summary>
    /// Runs one frame, and then frames of no length until whatever it asked for has arrived. What was asked between
    /// two frames, by a call of the run's own, has arrived before the time moves on, so that it is answered at the time
    /// it was asked rather than in whichever frame the other side happens to reach it. What the new time sets off
    /// outside (<see cref="BeforeFrame"/>) has arrived before the frame begins, and outside waits while a frame runs
    /// (<see cref="HoldOutside"/>): so an answer never comes in the middle of a frame, and how fast the machine's
    /// threads happen to run changes nothing that the game sees.
    /// </summary>
    public void Step(Action? draw = null)
    {
        Settle();
        Calendar.Advance(TimeSpan.FromSeconds(FrameTime));
        BeforeFrame();
        Settle();
        using (HoldOutside())
            Runtime.Step(FrameTime, draw);
        AfterFrame();
        Settle();
        CheckLog();
    }

    // Frames of no length, while anything that the game waits for from outside is on its way.
    void Settle()
    {
        for (long since = Stopwatch.GetTimestamp(); IsWaitingOutside && errors.IsEmpty; )
        {
            if (Stopwatch.GetElapsedTime(since) > longestHold)
                Fail("A request was never answered");
            Thread.Sleep(1);
            using (HoldOutside())
                Runtime.Step(0);
        }
    }

    public void Wait(float seconds)
    {
        for (int frames = (int)MathF.Ceiling(seconds / FrameTime); frames > 0; frames--)
            Step();
    }

    public void WaitUntil(
        Func<bool> condition,
        float atMost = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, atMost))
            Fail($"Waited {atMost} s in vain for {what}");
    }

    public bool TryWaitUntil(Func<bool> condition, float atMost)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            if (waited > atMost)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Fails if a label that can be seen does not fit its box.</summary>
    public void CheckLabels()
    {
        var cut = UiSystem.OverflowingLabels().Where(IsOnScreen).Select(label => $"{label.Path}: {label.Text}");
        if (cut.Any())
            Fail("These labels overflow:\n" + string.Join('\n', cut));
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        Gpu.Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>Leaves the engine as a new process finds it; the calendar goes on.</summary>
    protected void ResetEngine()
    {
        Runtime.Reset();
        Screen.Resize(540, 960);
        Rng.Seed(1);
        Clock.Calendar = Calendar;
        Log.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                errors.Enqueue(entry);
        };
    }

    /// <summary>Runs once the calendar has moved on, before the frame that sees the new time.</summary>
    protected virtual void BeforeFrame() { }

    /// <summary>Keeps whatever answers the game from outside waiting while a frame runs; null where there is nothing.</summary>
    protected virtual IDisposable? HoldOutside() => null;

    protected virtual void AfterFrame() { }

    /// <summary>Called before a failure is thrown; answers with anything to add to its message.</summary>
    protected virtual string OnFailure() => "";

    [DoesNotReturn]
    public void Fail(string message, Exception? cause = null) =>
        throw new AutopilotException(
            (CurrentStep is { } step ? $"In step \"{step}\": {message}" : message) + OnFailure(),
            cause
        );

    protected void CheckLog()
    {
        if (errors.IsEmpty)
            return;
        List<LogEntry> unexpected = [];
        while (errors.TryDequeue(out var error))
        {
            if (!expectedErrors.Exists(error.Text.Contains))
                unexpected.Add(error);
        }
        if (unexpected.Count > 0)
            Fail(string.Join('\n', unexpected.Distinct()));
    }
}
