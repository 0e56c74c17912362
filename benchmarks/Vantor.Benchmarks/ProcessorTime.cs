using System.Globalization;

namespace Vantor.Benchmarks;

/// <summary>Milliseconds of work done so far. Unlike the time of day, they hardly grow when the machine is busy.</summary>
readonly record struct ProcessorTime(double ThisThread, double Process)
{
    const string ThreadStatistics = "/proc/thread-self/schedstat";

    public static ProcessorTime Now => new(OfThisThread(), Environment.CpuUsage.TotalTime.TotalMilliseconds);

    /// <summary>Prints the work that each of so many frames has taken since this reading.</summary>
    public void RemarkPerFrame(Report report, int frames)
    {
        var now = Now;
        double own = now.ThisThread - ThisThread;
        report.Remark("main_thread_cpu_ms", own / frames);
        report.Remark("other_threads_cpu_ms", (now.Process - Process - own) / frames);
    }

    /// <summary>The work done from this reading to a later one.</summary>
    public TimeSpent Until(ProcessorTime later) =>
        new(later.ThisThread - ThisThread, later.Process - Process - (later.ThisThread - ThisThread));

    /// <summary>This reading, moved on by work that is not to be counted with what follows it.</summary>
    public ProcessorTime Later(TimeSpent aside) =>
        new(ThisThread + aside.ThisThread, Process + aside.ThisThread + aside.OtherThreads);

    static double OfThisThread() =>
        File.Exists(ThreadStatistics)
            ? double.Parse(File.ReadAllText(ThreadStatistics).Split(' ')[0], CultureInfo.InvariantCulture) / 1e6
            : 0;
}

/// <summary>Milliseconds of work between two readings of <see cref="ProcessorTime"/>.</summary>
readonly record struct TimeSpent(double ThisThread, double OtherThreads);
