using System.Runtime.CompilerServices;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The suite runs a server for each test class side by side in one process, and its tests wait on them blocking: the
/// test runner holds a pool thread for the whole run, a sign-in waits for its handshake, a server starts and stops its
/// web host synchronously. With no more pool threads than cores, the servers' socket work queued behind those waits for
/// seconds under a heavy load, long enough for a server to time out a sign-in whose messages had already arrived.
/// </summary>
static class ThreadPoolFloor
{
    const int Threads = 64;

    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Max(workers, Threads), Math.Max(completions, Threads));
    }
}
