using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Vantor.Benchmarks;

/// <summary>
/// How the threads that a frame waits for spent it, as the system's scheduler counts it: the main thread, which runs
/// the logic and asks for the drawing, and the threads on which a software driver draws what it was asked for, which
/// the main thread waits for at the end of the frame. The process's other threads (the local server's, the compiler's,
/// the pace's) may stand ready to run beside a frame that never waited for them, and are not read. Read without
/// allocating, so that reading it between frames brings no collection into them.
/// </summary>
sealed class ThreadWaits : IDisposable
{
    /// <summary>The software driver names the threads that it draws on after itself.</summary>
    const string DrawingThreads = "llvmpipe-";

    readonly SafeFileHandle own;
    readonly SafeFileHandle[] drawing;
    readonly double[] drawingReady;
    readonly byte[] buffer = new byte[128];
    Reading begun;
    double blockedDrawing;

    ThreadWaits()
    {
        own = File.OpenHandle("/proc/thread-self/schedstat");
        drawing =
        [
            .. Directory
                .EnumerateDirectories("/proc/self/task")
                .Where(task => NameOf(task).StartsWith(DrawingThreads, StringComparison.Ordinal))
                .Select(task => File.OpenHandle(Path.Combine(task, "schedstat"))),
        ];
        drawingReady = new double[drawing.Length];
    }

    /// <summary>
    /// Starts reading for the calling thread, as the main one, and for the drawing threads that run now, where the
    /// system counts them; otherwise null.
    /// </summary>
    public static ThreadWaits? Start() => File.Exists("/proc/thread-self/schedstat") ? new ThreadWaits() : null;

    public void Dispose()
    {
        own.Dispose();
        foreach (var thread in drawing)
            thread.Dispose();
    }

    /// <summary>Reads the threads just before a frame, on the main thread, which is read last.</summary>
    public void Begin()
    {
        for (int i = 0; i < drawing.Length; i++)
            drawingReady[i] = ReadyOf(drawing[i], drawingReady[i]);
        blockedDrawing = 0;
        begun = Main();
    }

    /// <summary>Draws, on the main thread, noting how long it stood blocked in the drawing: waiting for the driver.</summary>
    public void Draw(Action draw)
    {
        var before = Main(withProcess: false);
        draw();
        blockedDrawing += Main(withProcess: false).BlockedSince(before);
    }

    /// <summary>
    /// Reads the threads just after a frame of the given time, on the main thread, which is read first, and gives how
    /// they spent it since <see cref="Begin"/>.
    /// </summary>
    public FrameWaits End(double whole)
    {
        var now = Main();
        double drawingWaited = 0;
        for (int i = 0; i < drawing.Length; i++)
            drawingWaited += ReadyOf(drawing[i], drawingReady[i]) - drawingReady[i];
        return new(
            whole,
            now.Run - begun.Run,
            now.Process - begun.Process,
            now.Ready - begun.Ready,
            now.BlockedSince(begun) - blockedDrawing,
            blockedDrawing,
            drawingWaited
        );
    }

    /// <summary>The main thread's reading, at a time of day, with the whole process's processor time.</summary>
    readonly record struct Reading(long At, double Run, double Ready, double Process)
    {
        /// <summary>
        /// How long the thread stood off a processor without being ready to run since an earlier reading: what is left
        /// of the time between them when its run and its readiness are taken away.
        /// </summary>
        public double BlockedSince(Reading earlier) =>
            Stopwatch.GetElapsedTime(earlier.At, At).TotalMilliseconds - (Run - earlier.Run) - (Ready - earlier.Ready);
    }

    /// <summary>
    /// The main thread's reading, taken whole. The system counts a wait for a processor as the wait ends, so one that
    /// falls between the reading's time of day and its readiness is counted on the wrong side of that time: at the
    /// frame's start, readiness read after the wait leaves the wait in the frame's time as blocked, which beside other
    /// work on a busy processor made a spin read as 17 ms blocked. A reading in whose midst the thread waited is taken
    /// again. The readings around the drawing fall inside the frame's time, and leave out the process's time, which
    /// the system sums over every thread of the process: that took some 0.02 ms of each frame.
    /// </summary>
    Reading Main(bool withProcess = true)
    {
        double ready = Field(own, 1);
        for (int tries = 1; ; tries++)
        {
            var reading = new Reading(
                Stopwatch.GetTimestamp(),
                ThreadClock.Now,
                ready,
                withProcess ? Environment.CpuUsage.TotalTime.TotalMilliseconds : 0
            );
            double after = Field(own, 1);
            if (after == ready || tries == WholeReadingTries)
                return reading with { Ready = after };
            ready = after;
        }
    }

    /// <summary>A thread that waits in each of so many readings in a row is read as the last left it.</summary>
    const int WholeReadingTries = 4;

    /// <summary>A thread's time ready to run so far; one that has ended keeps the last that was read of it.</summary>
    double ReadyOf(SafeFileHandle thread, double last)
    {
        try
        {
            return Field(thread, 1);
        }
        catch (IOException)
        {
            return last;
        }
    }

    double Field(SafeFileHandle file, int field) => Field(file, buffer, field);

    /// <summary>
    /// The field of a thread's schedstat line, read through the buffer, in nanoseconds, as milliseconds: 0 the time
    /// run, 1 the time ready to run.
    /// </summary>
    public static double Field(SafeFileHandle file, byte[] buffer, int field)
    {
        int length = RandomAccess.Read(file, buffer, 0);
        long value = 0;
        for (int at = 0, seen = 0; at < length && seen <= field; at++)
        {
            byte c = buffer[at];
            if (c is (byte)' ' or (byte)'\n')
                seen++;
            else if (seen == field)
                value = value * 10 + (c - '0');
        }
        return value / 1e6;
    }

    /// <summary>The name of a thread, from its folder under its process's tasks; empty once it has ended.</summary>
    public static string NameOf(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).TrimEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
