using System.Diagnostics;

namespace Vantor.Benchmarks;

/// <summary>
/// The machine's own pace while frames are measured. A thread of its own does the same small sum every millisecond
/// and notes the processor time that it took. On a machine that shares its processors with others, that time grows
/// several times over in spells of a tenth of a second or more, whatever this process does; a frame drawn in such a
/// spell says nothing of the engine. Processor time, not the time of day, so that waiting for a processor while the
/// drawing keeps them all busy does not count as a slow machine.
/// </summary>
sealed class MachinePace : IDisposable
{
    const int Capacity = 1 << 16;
    const int Rounds = 20_000;

    /// <summary>How many times its usual time the sum must take for the machine to count as slow.</summary>
    const double Slow = 2;

    readonly long[] when = new long[Capacity];
    readonly double[] took = new double[Capacity];
    readonly Thread thread;
    volatile bool stopping;
    int count;

    MachinePace()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Machine pace" };
        thread.Start();
    }

    /// <summary>Starts watching, where the system tells a thread the processor time it took; otherwise null.</summary>
    public static MachinePace? Start() => OperatingSystem.IsLinux() ? new MachinePace() : null;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    /// <summary>
    /// Which of the spans, in <see cref="Stopwatch"/> timestamps, have a sum that took at least twice the usual time
    /// in them or within 5 ms of them, at the edges of a slow spell. Call it after <see cref="Dispose"/>.
    /// </summary>
    public bool[] SlowDuring(ReadOnlySpan<(long Start, long End)> spans)
    {
        var slow = new bool[spans.Length];
        if (count == 0)
            return slow;
        double usual = Report.Percentile(took[..count], 50);
        var slowAt = new List<long>();
        for (int i = 0; i < count; i++)
        {
            if (took[i] >= Slow * usual)
                slowAt.Add(when[i]);
        }
        long edge = Stopwatch.Frequency * 5 / 1000;
        // Both lists run in time order.
        int next = 0;
        for (int span = 0; span < spans.Length; span++)
        {
            var (start, end) = spans[span];
            while (next < slowAt.Count && slowAt[next] < start - edge)
                next++;
            slow[span] = next < slowAt.Count && slowAt[next] <= end + edge;
        }
        return slow;
    }

    void Run()
    {
        ulong sum = 1;
        while (!stopping && count < Capacity)
        {
            Thread.Sleep(1);
            double before = ThreadClock.Now;
            for (int round = 0; round < Rounds; round++)
                sum = sum * 6364136223846793005 + 1442695040888963407;
            double after = ThreadClock.Now;
            when[count] = Stopwatch.GetTimestamp();
            took[count] = after - before;
            count++;
        }
        // Kept, so that the sum is not left out.
        Result = sum;
    }

    public ulong Result { get; private set; }
}
