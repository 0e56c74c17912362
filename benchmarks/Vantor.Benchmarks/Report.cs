using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vantor.Benchmarks;

/// <summary>Marks a <c>static void (Report)</c> method of a static class. Lower orders run first.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchmarkAttribute(string name, int order = 0) : Attribute
{
    public string Name => name;

    public int Order => order;
}

/// <summary>One benchmark's figures, printed as they come.</summary>
sealed class Report(string name)
{
    public Dictionary<string, double> Figures { get; } = [];

    /// <summary>The time that one call takes, in milliseconds.</summary>
    public static double Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median time of several calls, in milliseconds.</summary>
    public static double Median(int runs, Action work) =>
        Percentile([.. Enumerable.Range(0, runs).Select(_ => Time(work))], 50);

    public static double Percentile(double[] samples, int percent) =>
        samples.Order().ElementAt((samples.Length - 1) * percent / 100);

    /// <summary>The bytes that one call allocates on this thread.</summary>
    public static long Allocation(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Add(string figure, double value)
    {
        Figures[figure] = Math.Round(value, 3);
        Remark(figure, value);
    }

    /// <summary>Prints a figure that explains the others, but is no result.</summary>
    public void Remark(string figure, double value) =>
        Console.WriteLine($"{name, -14}{figure, -30}{value, 14:#,0.###}");

    /// <summary>Runs and draws frames as the window would, and adds their figures.</summary>
    public void AddFrames(Action? beforeEach = null, int frames = 900)
    {
        const int WarmUp = 60;
        const int Recordings = 12;
        Gpu.OpenOffscreen();
        double drawing = 0;
        Action render = () =>
        {
            Frame.Draw();
            Gpu.Gl.Finish();
        };
        ThreadWaits? waits = null;
        // The main thread's blocking in the drawing is told apart from its blocking elsewhere.
        Action watched = () =>
        {
            if (waits is null)
                render();
            else
                waits.Draw(render);
        };
        Action draw = () => drawing = Time(watched);
        var (whole, logic, bytes) = (new double[frames], new double[frames], new double[frames]);
        var raw = new RawReplays(frames / 3 / Recordings);
        int spacing = frames / Recordings;
        ProcessorTime atFirst = default;
        var spans = new (long Start, long End)[frames];
        var pace = MachinePace.Start();
        var waitsOf = new FrameWaits[frames];
        for (int i = -WarmUp; i < frames; i++)
        {
            if (i == 0)
            {
                atFirst = ProcessorTime.Now;
                waits = ThreadWaits.Start();
            }
            beforeEach?.Invoke();
            waits?.Begin();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Runtime.Step(1 / 60f, draw);
            long end = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            double time = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            var waitedThen = waits?.End(time);
            if (i < 0)
                continue;
            (whole[i], logic[i], bytes[i]) = (time, time - drawing, allocated);
            spans[i] = (start, end);
            waitsOf[i] = waitedThen ?? default;
            if (i % spacing == spacing / 2)
                atFirst = atFirst.Later(raw.Take(beforeEach));
        }
        pace?.Dispose();
        waits?.Dispose();
        var slow = pace?.SlowDuring(spans) ?? new bool[frames];
        if (waits is not null)
            WaitedFrames.LeaveOut(slow, waitsOf);
        double[] steady = [.. whole.Where((_, i) => !slow[i])];
        // A machine that is slow for half the run is too unsteady to tell the engine's hitches from its own.
        if (steady.Length < frames / 2)
            steady = whole;
        Add("frame_ms", Percentile(whole, 50));
        Remark("frame_p99_all_ms", Percentile(whole, 99));
        Remark("slow_machine_frames", frames - steady.Length);
        Add("frame_p99_ms", Percentile(steady, 99));
        Add("logic_ms", Percentile(logic, 50));
        Add("alloc_bytes", Percentile(bytes, 50));
        Add("alloc_max_bytes", bytes.Max());
        Add("alloc_frames_percent", 100.0 * bytes.Count(b => b > 0) / frames);
        foreach (int i in Enumerable.Range(0, frames).Where(i => bytes[i] > 0).OrderByDescending(i => bytes[i]).Take(5))
            Remark($"alloc_in_frame_{i}", bytes[i]);
        atFirst.RemarkPerFrame(this, frames);
        raw.AddFigures(this, Percentile(whole, 50));
    }

    /// <summary>
    /// Frames recorded among the measured ones, each timed done again with no engine, layout or logic: how much the
    /// engine adds to what the driver and the drawing of the interface cost at the least. Spread over the run, they
    /// show what its frames show, not only where it ends.
    /// </summary>
    sealed class RawReplays(int runsEach)
    {
        const int Tries = 30;

        readonly List<double> times = [];
        int differing;
        double mainThread;
        double otherThreads;

        /// <summary>Records the next frame that can be, and times it done again; gives the work that this took.</summary>
        public TimeSpent Take(Action? beforeEach)
        {
            var atFirst = ProcessorTime.Now;
            Action? replay = null;
            for (int tries = 0; replay is null && tries < Tries; tries++)
            {
                beforeEach?.Invoke();
                Runtime.Step(1 / 60f, () => replay = Frame.Record());
            }
            if (replay is null)
                throw new InvalidOperationException(
                    $"No frame out of {Tries} could be recorded: each set something up."
                );
            Gpu.Gl.Finish();
            // The replay is read a row at a time: it is no part of the game's memory, whose peak this run also measures.
            using (var drawn = Frame.Snapshot())
            {
                replay();
                Gpu.Gl.Finish();
                differing += DifferingFromFrame(drawn);
            }
            var replaying = ProcessorTime.Now;
            for (int run = 0; run < runsEach; run++)
            {
                times.Add(
                    Time(() =>
                    {
                        replay();
                        Gpu.Gl.Finish();
                    })
                );
            }
            var done = ProcessorTime.Now;
            var spent = replaying.Until(done);
            (mainThread, otherThreads) = (mainThread + spent.ThisThread, otherThreads + spent.OtherThreads);
            return atFirst.Until(done);
        }

        public void AddFigures(Report report, double engineMs)
        {
            double rawMs = Percentile([.. times], 50);
            report.Add("raw_differing_pixels", differing);
            report.Remark("raw_main_thread_cpu_ms", mainThread / times.Count);
            report.Remark("raw_other_threads_cpu_ms", otherThreads / times.Count);
            report.Add("raw_ms", rawMs);
            report.Add("engine_raw_ratio", engineMs / rawMs);
        }
    }

    /// <summary>How many pixels of the frame's buffer differ from the picture, which is upright as Skia reads it.</summary>
    static unsafe int DifferingFromFrame(SKImage picture)
    {
        var pixels = picture.PeekPixels().GetPixelSpan<uint>();
        int width = picture.Width;
        var row = new uint[width];
        var gl = Gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Frame.Buffer);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        int differing = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            fixed (uint* into = row)
                gl.ReadPixels(
                    0,
                    picture.Height - 1 - y,
                    (uint)width,
                    1,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    into
                );
            var drawn = pixels.Slice(y * width, width);
            for (int x = 0; x < width; x++)
                differing += drawn[x] == row[x] ? 0 : 1;
        }
        return differing;
    }
}
