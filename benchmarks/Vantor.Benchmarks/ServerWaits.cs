using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Vantor.Benchmarks;

/// <summary>
/// How the threads that a request waits for spent it, as the system's scheduler counts it: the calling thread, which
/// carries a request to the server and reads its reply, and those of the server's threads that carry requests, its
/// socket engine and its pool's workers. The server's other threads (its collector's, its compiler's, its timers') and
/// the benchmark's links are not read: they stand waiting beside requests that never wait for them. Only the threads
/// that run when it starts are read.
/// </summary>
sealed class ServerWaits : IDisposable
{
    /// <summary>The names that the runtime gives the server's threads, as the system shortens them.</summary>
    const string SocketEngine = ".NET Sockets";

    const string Worker = ".NET TP Worker";

    readonly SafeFileHandle own;
    readonly SafeFileHandle[] sockets;
    readonly SafeFileHandle[] workers;
    readonly double[] socketsBegun;
    readonly double[] workersBegun;
    readonly byte[] buffer = new byte[128];
    (long At, double Run, double Ready) begun;

    ServerWaits(int process)
    {
        own = File.OpenHandle("/proc/thread-self/schedstat");
        var tasks = Directory
            .EnumerateDirectories($"/proc/{process}/task")
            .Select(task => (Task: task, Name: ThreadWaits.NameOf(task)))
            .ToList();
        sockets = [.. Open(tasks.Where(task => task.Name == SocketEngine))];
        workers = [.. Open(tasks.Where(task => task.Name == Worker))];
        (socketsBegun, workersBegun) = (new double[sockets.Length], new double[workers.Length]);
    }

    /// <summary>
    /// Starts reading for the calling thread, as the bystander's, and for the server's threads that run now, where the
    /// system counts them; otherwise null.
    /// </summary>
    public static ServerWaits? Start(int process) =>
        File.Exists($"/proc/{process}/schedstat") ? new ServerWaits(process) : null;

    /// <summary>Reads the threads just before a request, on the calling thread, which is read last.</summary>
    public void Begin()
    {
        for (int i = 0; i < sockets.Length; i++)
            socketsBegun[i] = ReadyOf(sockets[i], socketsBegun[i]);
        for (int i = 0; i < workers.Length; i++)
            workersBegun[i] = ReadyOf(workers[i], workersBegun[i]);
        begun = (Stopwatch.GetTimestamp(), ThreadClock.Now, ThreadWaits.Field(own, buffer, 1));
    }

    /// <summary>
    /// Reads the threads just after a request, on the calling thread, which is read first, and gives how they spent
    /// it since <see cref="Begin"/>.
    /// </summary>
    public RequestWaits End()
    {
        var (at, run, ready) = (Stopwatch.GetTimestamp(), ThreadClock.Now, ThreadWaits.Field(own, buffer, 1));
        double socketsReady = 0;
        for (int i = 0; i < sockets.Length; i++)
            socketsReady += ReadyOf(sockets[i], socketsBegun[i]) - socketsBegun[i];
        var workersReady = new double[workers.Length];
        for (int i = 0; i < workers.Length; i++)
            workersReady[i] = ReadyOf(workers[i], workersBegun[i]) - workersBegun[i];
        return new(
            Stopwatch.GetElapsedTime(begun.At, at).TotalMilliseconds,
            run - begun.Run,
            ready - begun.Ready,
            socketsReady,
            workersReady
        );
    }

    public void Dispose()
    {
        own.Dispose();
        foreach (var thread in sockets.Concat(workers))
            thread.Dispose();
    }

    /// <summary>A thread's time ready to run so far; one that has ended keeps the last that was read of it.</summary>
    double ReadyOf(SafeFileHandle thread, double last)
    {
        try
        {
            return ThreadWaits.Field(thread, buffer, 1);
        }
        catch (IOException)
        {
            return last;
        }
    }

    static IEnumerable<SafeFileHandle> Open(IEnumerable<(string Task, string Name)> tasks)
    {
        foreach (var (task, _) in tasks)
        {
            SafeFileHandle? opened = null;
            try
            {
                opened = File.OpenHandle(Path.Combine(task, "schedstat"));
            }
            catch (IOException) { }
            if (opened != null)
                yield return opened;
        }
    }
}
