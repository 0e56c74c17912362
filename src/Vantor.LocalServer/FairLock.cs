namespace Vantor.LocalServer;

/// <summary>
/// A re-entrant lock that is taken in the order of asking. Each link waits for its turn with one request at a time, so
/// a link that keeps many requests in flight is served once for each time that every other link is.
/// </summary>
sealed class FairLock
{
    readonly object gate = new();
    long nextTicket;
    long serving;
    Thread? owner;
    int depth;

    public void Enter()
    {
        var thread = Thread.CurrentThread;
        lock (gate)
        {
            if (owner == thread)
            {
                depth++;
                return;
            }
            var ticket = nextTicket++;
            while (serving != ticket)
                Monitor.Wait(gate);
            (owner, depth) = (thread, 1);
        }
    }

    public void Exit()
    {
        lock (gate)
        {
            if (owner != Thread.CurrentThread)
                throw new SynchronizationLockException("The lock is not held by this thread.");
            if (--depth > 0)
                return;
            owner = null;
            serving++;
            Monitor.PulseAll(gate);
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
