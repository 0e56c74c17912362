namespace Vantor.Benchmarks;

/// <summary>
/// One of the bystander's requests, in milliseconds: its time, his own thread's processor time in it and how long that
/// thread stood ready to run with no processor free; the rest his thread stood blocked, waiting for the reply. Of the
/// server's threads, only those that carry a request are read: the socket engine's (<see cref="SocketsReady"/>), which
/// hears that a request has come, and each of the pool's workers (<see cref="WorkersReady"/>), which read it, serve it
/// in its turn and write its reply; each, how long it stood ready in the request.
/// </summary>
readonly record struct RequestWaits(
    double Whole,
    double OwnWork,
    double Ready,
    double SocketsReady,
    double[] WorkersReady
)
{
    /// <summary>How long the bystander stood blocked: what is left past his work and readiness.</summary>
    public double Blocked => Whole - OwnWork - Ready;

    /// <summary>
    /// The workers that one request passes through: the one that takes it from the socket engine reads it and serves
    /// it, another writes its reply, and a request that comes in two pieces may be taken up by a third. Which of the
    /// pool's workers they were cannot be told from outside the server, so the three that stood ready longest stand
    /// for them; the others served other links meanwhile, however long they waited.
    /// </summary>
    public const int Carriers = 3;

    /// <summary>
    /// How long the threads that carried the request through the server stood ready in it: the socket engine and the
    /// <see cref="Carriers"/> workers that stood ready longest, none longer than the request. A thread's readiness is
    /// counted as it gets a processor, so it may hold some from before the request.
    /// </summary>
    public double CarriersReady
    {
        get
        {
            Span<double> longest = stackalloc double[Carriers];
            foreach (double ready in WorkersReady)
            {
                double held = Math.Min(ready, Whole);
                for (int i = 0; i < Carriers; i++)
                {
                    if (held > longest[i])
                        (longest[i], held) = (held, longest[i]);
                }
            }
            double carried = Math.Min(SocketsReady, Whole);
            foreach (double ready in longest)
                carried += ready;
            return carried;
        }
    }
}

/// <summary>Which of the bystander's requests came late for want of a processor, not for the server's work.</summary>
static class WaitedRequests
{
    /// <summary>
    /// Marks as slowed by the machine the requests that came late for want of a processor on their way: each took over
    /// one and a half times the median, and past their usual, the bystander's own thread stood ready, or stood blocked
    /// while the threads that carried the request through the server stood ready, at least as long as it came late,
    /// less his own extra work, which made less than half of that lateness. A request that waited behind the server's
    /// own work, its turn or its collector, counts however starved the threads were that served other links meanwhile.
    /// </summary>
    public static void LeaveOut(bool[] slow, RequestWaits[] requests)
    {
        var (whole, ownWork, ready, blocked, carried) = (
            Usual.Median(requests, request => request.Whole),
            Usual.Median(requests, request => request.OwnWork),
            Usual.Median(requests, request => request.Ready),
            Usual.Median(requests, request => request.Blocked),
            Usual.Median(requests, request => request.CarriersReady)
        );
        for (int i = 0; i < requests.Length; i++)
        {
            var request = requests[i];
            double late = request.Whole - whole;
            double waitedOnServer = Math.Min(
                Usual.Past(request.Blocked, blocked),
                Usual.Past(request.CarriersReady, carried)
            );
            double extraWork = Usual.Past(request.OwnWork, ownWork);
            slow[i] |=
                request.Whole > 1.5 * whole
                && extraWork < late / 2
                && request.Ready - ready + waitedOnServer >= late - extraWork;
        }
    }
}
