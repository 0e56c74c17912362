using Microsoft.Win32.SafeHandles;

namespace Vantor.Benchmarks;

/// <summary>
/// What this process's threads have done and waited so far, as the system's scheduler counts it: the processor time
/// of the calling thread and of them all, and how long they all stood ready to run with no processor free. Read
/// without allocating, so that reading it between frames brings no collection into them.
/// </summary>
sealed class ThreadWaits : IDisposable
{
    readonly SafeFileHandle own;
    readonly SafeFileHandle[] threads;
    readonly byte[] buffer = new byte[128];

    ThreadWaits()
    {
        own = File.OpenHandle("/proc/thread-self/schedstat");
        threads =
        [
            .. Directory
                .EnumerateDirectories("/proc/self/task")
                .Select(task => Path.Combine(task, "schedstat"))
                .Where(File.Exists)
                .Select(path => File.OpenHandle(path)),
        ];
    }

    /// <summary>Starts reading for the threads that run now, where the system counts them; otherwise null.</summary>
    public static ThreadWaits? Start() => File.Exists("/proc/thread-self/schedstat") ? new ThreadWaits() : null;

    public void Dispose()
    {
        own.Dispose();
        foreach (var thread in threads)
            thread.Dispose();
    }

    /// <summary>The calling thread's processor time, all threads' processor time and their waiting, in milliseconds.</summary>
    public (double ThisThread, double Process, double Waiting) Now
    {
        get
        {
            double waiting = 0;
            foreach (var thread in threads)
            {
                // A thread that has ended reads as nothing.
                try
                {
                    waiting += Field(thread, 1);
                }
                catch (IOException) { }
            }
            return (Field(own, 0), Environment.CpuUsage.TotalTime.TotalMilliseconds, waiting);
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
}
