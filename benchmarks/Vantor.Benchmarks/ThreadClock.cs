using System.Runtime.InteropServices;

namespace Vantor.Benchmarks;

/// <summary>
/// The calling thread's processor time, to the nanosecond. The scheduler's own count of a running thread's time lags
/// by up to a tick; this clock brings it up to date as it is read.
/// </summary>
static partial class ThreadClock
{
    const int ThreadCpuClock = 3;

    /// <summary>The calling thread's processor time so far, in milliseconds.</summary>
    public static double Now
    {
        get
        {
            clock_gettime(ThreadCpuClock, out var time);
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
