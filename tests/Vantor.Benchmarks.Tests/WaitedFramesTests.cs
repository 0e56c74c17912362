using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Benchmarks.Tests;

/// <summary>Which late frames the 99th percentile leaves out as the machine's, and how a frame's waiting is read.</summary>
public sealed class WaitedFramesTests
{
    // A frame as the squad list scrolls on a busy machine: 5 ms, 3 of them the main thread's work and 1.6 blocked in
    // the drawing, while the driver's threads do 12 ms of work and stand ready 1.5 ms between them.
    static readonly FrameWaits Usual = new(
        Whole: 5,
        OwnWork: 3,
        Work: 15,
        Ready: 0.05,
        Blocked: 0,
        BlockedDrawing: 1.6,
        DrawingReady: 1.5
    );

    // Each frame comes 8 ms late, among frames as usual. The process's other threads (the local server's, the
    // compiler's) are no part of a frame, however they waited beside it; the frames whose main thread blocked come
    // with starved drawing threads, which excuse only the time that the main thread blocked in the drawing.
    [Theory]
    [InlineData("its main thread stood ready", 3, 15, 8.25, 0, 1.6, 1.5, true)]
    [InlineData("it blocked in the drawing while the drawing threads stood ready", 3, 15, 0.05, 0, 9.8, 30, true)]
    [InlineData("it stood ready part of the time and blocked on the drawing the rest", 3, 15, 4.15, 0, 5.7, 12, true)]
    [InlineData("its main thread did a little more work, and waited for the rest", 3.5, 15, 7.65, 0, 1.6, 1.5, true)]
    [InlineData("its main thread slept, beside starved drawing threads", 3, 15, 0.05, 8, 1.6, 40, false)]
    [InlineData("it waited on a lock for half of it, beside starved drawing threads", 3, 15, 4.05, 4, 1.6, 40, false)]
    [InlineData("it stood ready as long as it came late, but first waited on a lock", 1, 15, 8.25, 2, 1.6, 1.5, false)]
    [InlineData("it blocked in the drawing, with the drawing threads never waiting", 3, 15, 0.05, 0, 9.8, 1.5, false)]
    [InlineData("it blocked in the drawing longer than the drawing threads stood ready", 3, 15, 0.05, 0, 9.8, 5, false)]
    [InlineData("it stood ready, but not as long as it came late", 3, 15, 4.05, 0, 1.6, 1.5, false)]
    [InlineData("its main thread did half as much work again", 4.5, 15, 6.55, 0, 1.6, 1.5, false)]
    [InlineData("the drawing threads did half as much work again", 3, 22.5, 0.05, 0, 9.8, 30, false)]
    public void A_late_frame_is_left_out_only_when_the_threads_it_waited_for_stood_ready(
        string frame,
        double ownWork,
        double work,
        double ready,
        double blocked,
        double blockedDrawing,
        double drawingReady,
        bool leftOut
    )
    {
        var late = new FrameWaits(13, ownWork, work, ready, blocked, blockedDrawing, drawingReady);
        FrameWaits[] frames = [.. Enumerable.Repeat(Usual, 20), late];
        var slow = new bool[frames.Length];

        WaitedFrames.LeaveOut(slow, frames);

        Assert.True(slow[^1] == leftOut, $"A frame for which {frame} was {(leftOut ? "kept" : "left out")}.");
        Assert.DoesNotContain(true, slow[..^1]);
    }

    [Fact]
    public void A_frame_that_came_late_by_less_than_half_its_usual_time_counts_however_it_waited()
    {
        FrameWaits[] frames = [.. Enumerable.Repeat(Usual, 20), Usual with { Whole = 7.4, Ready = 2.45 }];
        var slow = new bool[frames.Length];

        WaitedFrames.LeaveOut(slow, frames);

        Assert.DoesNotContain(true, slow);
    }

    // The scheduler's figures as the rule reads them: a sleep is blocked time, never readiness or work, and a spin is
    // work, or readiness where the machine is busy, never blocked time.
    [Fact]
    public void A_sleep_reads_as_blocked_and_a_spin_as_work()
    {
        using var waits = ThreadWaits.Start();
        Assert.NotNull(waits);

        Holds(Reading.Sleep, Frame(waits, () => Thread.Sleep(Span)));
        Holds(Reading.Spin, SpinFrame(waits));
        Holds(Reading.SleepInDrawing, Frame(waits, () => waits.Draw(() => Thread.Sleep(Span))));

        // Read between the measured frames, it must bring no collection into them.
        Action nothing = () => { };
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            waits.Begin();
            waits.Draw(nothing);
            waits.End(0);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Readings of a 40 ms frame, held to the bounds that the live ones are held to: those a busy machine gives pass,
    // and a wrong one fails however near the truth its other figures are.
    [Theory]
    [InlineData(Reading.Sleep, 41, 0.1, 0, 40.9, 0, true)]
    [InlineData(Reading.Sleep, 58, 0.2, 12, 45.8, 0, true)]
    [InlineData(Reading.Sleep, 41, 0.1, 0, 999, 0, false)]
    [InlineData(Reading.Sleep, 41, 0.1, 40.9, 0, 0, false)]
    [InlineData(Reading.Sleep, 41, 40.9, 0, 0.1, 0, false)]
    [InlineData(Reading.Spin, 41, 40.5, 0.3, 0.2, 0, true)]
    [InlineData(Reading.Spin, 41, 25, 24, -8, 0, true)]
    [InlineData(Reading.Spin, 41, 21, 40, -20, 0, false)]
    [InlineData(Reading.Spin, 41, 40.5, -3, 3.5, 0, false)]
    [InlineData(Reading.Spin, 41, 5, 0, 36, 0, false)]
    [InlineData(Reading.SleepInDrawing, 41, 0.1, 0, 0.2, 40.7, true)]
    [InlineData(Reading.SleepInDrawing, 41, 0.1, 0, 40.7, 0.2, false)]
    [InlineData(Reading.SleepInDrawing, 41, 0.1, 0, 0.2, 999, false)]
    public void A_wrong_reading_of_a_sleep_or_a_spin_fails(
        Reading kind,
        double whole,
        double ownWork,
        double ready,
        double blocked,
        double blockedDrawing,
        bool right
    )
    {
        var reading = new FrameWaits(whole, ownWork, ownWork, ready, blocked, blockedDrawing, 0);

        Assert.True(Wrong(kind, reading) is null == right, $"{kind} read as {reading}: {Wrong(kind, reading)}");
    }

    public enum Reading
    {
        Sleep,
        Spin,
        SleepInDrawing,
    }

    const int Span = 40;

    // The scheduler's counts of run and readiness can be a few milliseconds off the time between two readings on a
    // busy machine, either way (one read 9 ms more readiness than there was time): each figure may stray that far
    // past what the frame's own time allows, and a sleep's 40 ms is held apart from a spin's, not to the millisecond.
    const double Slack = 10;

    static void Holds(Reading kind, FrameWaits reading) =>
        Assert.True(Wrong(kind, reading) is null, $"{kind} read as {reading}: {Wrong(kind, reading)}");

    /// <summary>The first figure of a reading of a sleep, a spin or a sleep in the drawing out of its bounds.</summary>
    static string? Wrong(Reading kind, FrameWaits reading)
    {
        double most = reading.Whole + Slack;
        double mostWork = kind == Reading.Spin ? most : 2;
        (double Low, double High) blocked = kind == Reading.Sleep ? (Span - 15, most) : (-Slack, 8);
        (double Low, double High) drawing = kind == Reading.SleepInDrawing ? (Span - 15, most) : (-Slack, 8);
        return Out("the frame", reading.Whole, Span, 60_000)
            ?? Out("the work", reading.OwnWork, 0, mostWork)
            ?? Out("the readiness", reading.Ready, 0, most)
            ?? (
                kind == Reading.Spin
                    ? Out("the work and readiness", reading.OwnWork + reading.Ready, Span - 15, most)
                    : null
            )
            ?? Out("the blocking", reading.Blocked, blocked.Low, blocked.High)
            ?? Out("the blocking in the drawing", reading.BlockedDrawing, drawing.Low, drawing.High);
    }

    static string? Out(string figure, double value, double low, double high) =>
        value >= low && value <= high ? null : $"{figure}, {value} ms, out of {low} to {high}";

    const int SpinTries = 5;

    // A spinning thread that the system put to sleep did block, and the reading says so rightly: that frame was no
    // spin, and another is taken. In one of twenty runs beside a processor kept busy the spin gave up its processor
    // once, for 20 ms, with no collection under way and a page fault taken in it. A spin that slept in every try is
    // read as it is, and held to the same bounds. The loop runs once first, so that its optimised code is not compiled
    // inside a frame.
    static FrameWaits SpinFrame(ThreadWaits waits)
    {
        Spin();
        for (int tries = 1; ; tries++)
        {
            long slept = Sleeps();
            var reading = Frame(waits, Spin);
            if (Sleeps() == slept || tries == SpinTries)
                return reading;
        }
    }

    /// <summary>How often the calling thread has given up its processor to wait, as the system counts it.</summary>
    static long Sleeps()
    {
        Span<long> usage = stackalloc long[Usage];
        Assert.Equal(0, getrusage(OwnThread, ref MemoryMarshal.GetReference(usage)));
        return usage[VoluntarySwitches];
    }

    // The system's usage record: two times of two fields each and fourteen counts, of which the voluntary switches are
    // the last but one.
    const int Usage = 18;
    const int VoluntarySwitches = 16;
    const int OwnThread = 1;

    [DllImport("libc")]
    static extern int getrusage(int who, ref long usage);

    static void Spin()
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start).TotalMilliseconds < Span; ) { }
    }

    // The frame's time takes in the readings at its ends, so that what they count falls within it: a collection
    // that another test set off may hold this thread as it reads.
    static FrameWaits Frame(ThreadWaits waits, Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        waits.Begin();
        frame();
        var reading = waits.End(0);
        return reading with { Whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds };
    }
}
