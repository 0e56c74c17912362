using System.Diagnostics.Tracing;

namespace Vantor.Engine;

/// <summary>
/// Marks each frame's start and end in a trace, with what the frame allocated on its thread, so that a trace of the
/// runtime's allocations can be told apart by frame. Nothing is measured or written while no trace listens.
/// </summary>
[EventSource(Name = "Vantor-Frames")]
sealed class FrameMarks : EventSource
{
    public static readonly FrameMarks Log = new();

    long allocatedAtStart;

    [NonEvent]
    public void Begin(int frame)
    {
        if (!IsEnabled())
            return;
        Begun(frame);
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    [NonEvent]
    public void End(int frame)
    {
        if (IsEnabled())
            Ended(frame, GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart);
    }

    [Event(1)]
    void Begun(int frame) => WriteEvent(1, frame);

    /// <summary><paramref name="bytes"/>: what the frame allocated on its thread, the marks' own writing left out.</summary>
    [Event(2)]
    void Ended(long frame, long bytes) => WriteEvent(2, frame, bytes);
}
