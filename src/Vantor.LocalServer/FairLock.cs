namespace Vantor.LocalServer;

/// <summary>
/// A re-entrant lock that is taken in the order of asking. Each link waits for its turn with one request at a time, so
/// a link that keeps many requests in flight is served once for each time that every other link is. The one leaving
/// hands the lock to the next in line and wakes that one alone: with fifty waiting, waking them all to see whose turn
/// it was cost more than most turns.
/// </summary>
sealed class FairLock
{
    [ThreadStatic]
    static ManualResetEventSlim? wakeUp;

    readonly object gate = new();
    readonly Queue<(Thread Thread, ManualResetEventSlim WakeUp)> waiting = new();
    Thread? owner;
    int depth;

    public void Enter()
    {
        var thread = Thread.CurrentThread;
        var signal = wakeUp ??= new ManualResetEventSlim(false, spinCount: 0);
        lock (gate)
        {
            if (owner == thread)
            {
                depth++;
                return;
            }
            if (owner == null)
            {
                (owner, depth) = (thread, 1);
                return;
            }
            signal.Reset();
            waiting.Enqueue((thread, signal));
        }
        // The lock is this thread's once the signal comes: the one before made it so.
        signal.Wait();
    }

    public void Exit()
    {
        lock (gate)
        {
            if (owner != Thread.CurrentThread)
                throw new SynchronizationLockException("The lock is not held by this thread.");
            if (--depth > 0)
                return;
            if (waiting.TryDequeue(out var next))
            {
                (owner, depth) = (next.Thread, 1);
                next.WakeUp.Set();
            }
            else
                owner = null;
        }
    }

    public Scope Hold()
    {
        Enter();
        return new Scope(this);
    }

    public readonly struct Scope(FairLock held) : IDisposable
    {
        public void Dispose() => held.Exit();
    }
}
