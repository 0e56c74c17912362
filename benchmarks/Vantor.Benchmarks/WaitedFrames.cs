namespace Vantor.Benchmarks;

/// <summary>
/// One measured frame, in milliseconds: its time, the processor time of the main thread and of the whole process in
/// it, and how the threads that the frame waits for spent the rest. <see cref="Ready"/> is how long the main thread
/// stood ready to run with no processor free; <see cref="Blocked"/> how long it stood off a processor without being
/// ready outside the drawing (asleep, on a lock, on a disk) and <see cref="BlockedDrawing"/> in it, waiting for the
/// driver; <see cref="DrawingReady"/> how long the threads on which the driver draws stood ready, together.
/// </summary>
readonly record struct FrameWaits(
    double Whole,
    double OwnWork,
    double Work,
    double Ready,
    double Blocked,
    double BlockedDrawing,
    double DrawingReady
);

/// <summary>Which frames came late for want of a free processor, and for nothing that the engine did.</summary>
static class WaitedFrames
{
    /// <summary>
    /// Marks as drawn while the machine ran slow the frames that came late for want of a processor, which the pace's
    /// sum misses when other work keeps every processor busy: its processor time does not count the waiting. Such a
    /// frame took over one and a half times the median, and did less than one and a half times the usual work on the
    /// main thread and on all threads: work that by itself would have kept it within twice the median. Past its usual,
    /// the main thread stood ready to run with no processor free, or blocked in the drawing while the drawing threads
    /// stood ready, at least as long as the frame came late, less its own extra work; and it stood blocked outside the
    /// drawing for no more than a tenth of that lateness past its usual. A frame that built, painted or collected more
    /// does the work on some thread, and counts; so does one whose main thread slept, or waited for a lock or a disk,
    /// however starved the other threads were beside it.
    /// </summary>
    public static void LeaveOut(bool[] slow, FrameWaits[] frames)
    {
        var usual = new FrameWaits(
            Usual.Median(frames, frame => frame.Whole),
            Usual.Median(frames, frame => frame.OwnWork),
            Usual.Median(frames, frame => frame.Work),
            Usual.Median(frames, frame => frame.Ready),
            Usual.Median(frames, frame => frame.Blocked),
            Usual.Median(frames, frame => frame.BlockedDrawing),
            Usual.Median(frames, frame => frame.DrawingReady)
        );
        for (int i = 0; i < frames.Length; i++)
        {
            var frame = frames[i];
            double late = frame.Whole - usual.Whole;
            double waitedOnDrawing = Math.Min(
                Usual.Past(frame.BlockedDrawing, usual.BlockedDrawing),
                Usual.Past(frame.DrawingReady, usual.DrawingReady)
            );
            slow[i] |=
                frame.Whole > 1.5 * usual.Whole
                && frame.OwnWork < 1.5 * usual.OwnWork
                && frame.Work < 1.5 * usual.Work
                && frame.Ready - usual.Ready + waitedOnDrawing >= late - Usual.Past(frame.OwnWork, usual.OwnWork)
                && frame.Blocked - usual.Blocked <= late / 10;
        }
    }
}
