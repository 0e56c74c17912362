using System.Globalization;

namespace Vantor.Benchmarks;

/// <summary>Milliseconds of work done so far. Unlike the time of day, they hardly grow when the machine is busy.</summary>
readonly record struct ProcessorTime(double ThisThread, double Process)
{
    const string ThreadStatistics = "/proc/thread-self/schedstat";

    public static ProcessorTime Now => new(OfThisThread(), Environment.CpuUsage.TotalTime.TotalMilliseconds);

    /// <summary>Prints the work that each of so many frames has taken since this reading.</summary>
    public void RemarkPerFrame(Report report, int frames, string prefix = "")
    {
        var now = Now;
        double own = now.ThisThread - ThisThread;
        report.Remark(prefix + "main_thread_cpu_ms", own / frames);
        report.Remark(prefix + "other_threads_cpu_ms", (now.Process - Process - own) / frames);
    }

    static double OfThisThread() =>
        File.Exists(ThreadStatistics)
            ? double.Parse(File.ReadAllText(ThreadStatistics).Split(' ')[0], CultureInfo.InvariantCulture) / 1e6
            : 0;
}
