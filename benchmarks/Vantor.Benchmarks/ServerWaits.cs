using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Vantor.Benchmarks;

/// <summary>
/// How the threads that a request waits for spent it, as the system's scheduler counts it: the calling thread, which
/// carries a request to the server and reads its reply, and those of the server's threads that carry requests, its
/// socket engine and its pool's workers. The server's other threads (its collector's, its compiler's, its timers') and
/// the benchmark's links are not read: they stand waiting beside requests that never wait for them. The pool grows
/// as the links wait in line, and its new workers are looked for every few requests.
/// </summary>
sealed class ServerWaits : IDisposable
{
    /// <summary>The names that the runtime gives the server's threads, as the system shortens them.</summary>
    const string SocketEngine = ".NET Sockets";

    const string Worker = ".NET TP Worker";

    /// <summary>How many requests go by before the server's threads are looked over again.</summary>
    const int LookEvery = 20;

    readonly string tasks;
    readonly SafeFileHandle own;
    readonly HashSet<string> seen = [];
    readonly List<SafeFileHandle> sockets = [];
    readonly List<SafeFileHandle> workers = [];
    readonly byte[] buffer = new byte[128];
    double[] socketsBegun = [];
    double[] workersBegun = [];
    (long At, double Run, double Ready) begun;
    int requests;

    ServerWaits(int process)
    {
        tasks = $"/proc/{process}/task";
        own = File.OpenHandle("/proc/thread-self/schedstat");
    }

    /// <summary>
    /// Starts reading for the calling thread, as the bystander's, and for the server's threads that carry requests,
    /// where the system counts them; otherwise null.
    /// </summary>
    public static ServerWaits? Start(int process) =>
        File.Exists($"/proc/{process}/schedstat") ? new ServerWaits(process) : null;

    /// <summary>Reads the threads just before a request, on the calling thread, which is read last.</summary>
    public void Begin()
    {
        if (requests++ % LookEvery == 0)
            LookForThreads();
        for (int i = 0; i < sockets.Count; i++)
            socketsBegun[i] = ReadyOf(sockets[i], socketsBegun[i]);
        for (int i = 0; i < workers.Count; i++)
            workersBegun[i] = ReadyOf(workers[i], workersBegun[i]);
        begun = (Stopwatch.GetTimestamp(), ThreadClock.Now, ThreadWaits.Field(own, buffer, 1));
    }

    /// <summary>
    /// Reads the threads just after a request, on the calling thread, which is read first, and gives how they spent
    /// it since <see cref="Begin"/>.
    /// </summary>
    public RequestWaits End()
    {
        // Read in the opposite order to the beginning's: a wait for a processor between the readings then falls outside
        // the readiness counted, so that it can only keep a request from being left out.
        var (ready, run, at) = (ThreadWaits.Field(own, buffer, 1), ThreadClock.Now, Stopwatch.GetTimestamp());
        double socketsReady = 0;
        for (int i = 0; i < sockets.Count; i++)
            socketsReady += ReadyOf(sockets[i], socketsBegun[i]) - socketsBegun[i];
        var workersReady = new double[workers.Count];
        for (int i = 0; i < workers.Count; i++)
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

    /// <summary>Starts reading the server's threads that carry requests and started since it last looked.</summary>
    void LookForThreads()
    {
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            if (!seen.Add(task))
                continue;
            var kind = ThreadWaits.NameOf(task) switch
            {
                SocketEngine => sockets,
                Worker => workers,
                _ => null,
            };
            try
            {
                kind?.Add(File.OpenHandle(Path.Combine(task, "schedstat")));
            }
            catch (IOException) { }
        }
        Array.Resize(ref socketsBegun, sockets.Count);
        Array.Resize(ref workersBegun, workers.Count);
    }
}
