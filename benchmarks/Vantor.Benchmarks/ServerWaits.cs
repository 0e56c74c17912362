using Microsoft.Win32.SafeHandles;

namespace Vantor.Benchmarks;

/// <summary>
/// How long the threads of the server's process and the calling thread, which carries a request to them and reads
/// their reply, have stood ready to run with no processor free so far, all together, as the system's scheduler counts
/// it. Only the server's threads that run when it starts are read.
/// </summary>
sealed class ServerWaits : IDisposable
{
    readonly SafeFileHandle[] threads;
    readonly byte[] buffer = new byte[128];

    ServerWaits(int process) =>
        threads = [
            File.OpenHandle("/proc/thread-self/schedstat"),
            .. Directory
                .EnumerateDirectories($"/proc/{process}/task")
                .Select(task => Path.Combine(task, "schedstat"))
                .Where(File.Exists)
                .Select(path => File.OpenHandle(path)),
        ];

    /// <summary>Starts reading for the server's threads that run now, where the system counts them; otherwise null.</summary>
    public static ServerWaits? Start(int process) =>
        File.Exists($"/proc/{process}/schedstat") ? new ServerWaits(process) : null;

    /// <summary>The threads' waiting so far, in milliseconds; a thread that has ended counts as nothing.</summary>
    public double Waiting()
    {
        double waiting = 0;
        foreach (var thread in threads)
        {
            try
            {
                waiting += ThreadWaits.Field(thread, buffer, 1);
            }
            catch (IOException) { }
        }
        return waiting;
    }

    public void Dispose()
    {
        foreach (var thread in threads)
            thread.Dispose();
    }
}
