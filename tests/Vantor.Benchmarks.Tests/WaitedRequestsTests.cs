using System.Diagnostics;

namespace Vantor.Benchmarks.Tests;

/// <summary>Which of the server's late replies the bystander's 99th percentile leaves out as the machine's.</summary>
public sealed class WaitedRequestsTests
{
    // The bystander's request as it usually goes under the light mix: 0.4 ms, of which his own thread works 0.1 and
    // waits for the reply the rest, while the socket engine and two of the fifteen workers carry it, hardly waiting.
    static readonly double[] Idle = [0.02, 0.02, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    static readonly RequestWaits Usual = new(
        Whole: 0.4,
        OwnWork: 0.1,
        Ready: 0.01,
        SocketsReady: 0.01,
        WorkersReady: Idle
    );

    // Each request comes 8 ms late, among requests as usual. Readiness as the scheduler counts it, in milliseconds;
    // the workers' readings are in no order, as which of them carried a request is not known.
    [Theory]
    [InlineData("his own thread stood ready", 0.1, 8.05, 0.01, new[] { 0.02, 0.02, 0.0 }, true)]
    [InlineData("the worker that served it stood ready", 0.1, 0.01, 0.01, new[] { 0.02, 8.1, 0.0 }, true)]
    [InlineData(
        "the socket engine, then the reader and the writer stood ready",
        0.1,
        0.01,
        2.5,
        new[] { 3, 0, 3.0 },
        true
    )]
    [InlineData("he stood ready half of it and a worker the rest", 0.1, 4.01, 0.01, new[] { 4.1, 0.02, 0.0 }, true)]
    [InlineData("he did a little more work, and waited for the rest", 1.1, 7.01, 0.01, new[] { 0.02, 0.02, 0.0 }, true)]
    [InlineData(
        "ten workers stood ready a millisecond each, serving other links",
        0.1,
        0.01,
        0.01,
        new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1.0 },
        false
    )]
    [InlineData(
        "it waited behind the server's own work, nobody ready",
        0.1,
        0.01,
        0.01,
        new[] { 0.02, 0.02, 0.0 },
        false
    )]
    [InlineData(
        "the threads that carried it stood ready, but not as long as it came late",
        0.1,
        0.01,
        1,
        new[] { 2, 1.0 },
        false
    )]
    [InlineData("he stood ready, but not as long as it came late", 0.1, 4.01, 0.01, new[] { 0.02, 0.02, 0.0 }, false)]
    [InlineData("his own work made it late, while a worker stood ready", 8.1, 0.01, 0.01, new[] { 8.0, 0.02 }, false)]
    public void A_late_request_is_left_out_only_when_the_threads_that_carried_it_stood_ready(
        string request,
        double ownWork,
        double ready,
        double socketsReady,
        double[] workersReady,
        bool leftOut
    )
    {
        var late = new RequestWaits(
            8.4,
            ownWork,
            ready,
            socketsReady,
            [.. workersReady, .. Idle[workersReady.Length..]]
        );
        RequestWaits[] requests = [.. Enumerable.Repeat(Usual, 20), late];
        var slow = new bool[requests.Length];

        WaitedRequests.LeaveOut(slow, requests);

        Assert.True(slow[^1] == leftOut, $"A request for which {request} was {(leftOut ? "kept" : "left out")}.");
        Assert.DoesNotContain(true, slow[..^1]);
    }

    [Fact]
    public void A_request_that_came_late_by_less_than_half_its_usual_time_counts_however_it_waited()
    {
        RequestWaits[] requests = [.. Enumerable.Repeat(Usual, 20), Usual with { Whole = 0.59, Ready = 0.2 }];
        var slow = new bool[requests.Length];

        WaitedRequests.LeaveOut(slow, requests);

        Assert.DoesNotContain(true, slow);
    }

    // Read live, in this process, whose pool has workers as the server's has: a request that sleeps is blocked time,
    // never readiness or work, and every worker is read.
    [Fact]
    public void A_wait_for_the_reply_reads_as_blocked()
    {
        Parallel.For(0, 64, _ => Thread.Sleep(1));
        using var waits = ServerWaits.Start(Environment.ProcessId);
        Assert.NotNull(waits);

        waits.Begin();
        Thread.Sleep(40);
        var slept = waits.End();

        // The request's time is the span between the readings, so that his work, readiness and blocking share it; a
        // worker's readiness is counted as it gets a processor, and may hold some from before.
        Assert.InRange(slept.Whole, 40, 60_000);
        Assert.InRange(slept.OwnWork, 0, 2);
        Assert.InRange(slept.Ready, 0, slept.Whole - 25);
        Assert.InRange(slept.Blocked, 25, slept.Whole);
        Assert.NotEmpty(slept.WorkersReady);
        Assert.All(slept.WorkersReady, ready => Assert.True(ready >= 0, $"A worker read as ready {ready} ms."));
    }
}

/// <summary>The limit on the bystander's 99th percentile, from a run's figures of the machine beside him.</summary>
public sealed class BystanderLimitTests
{
    // A round trip's median is slowest on a nearly idle machine, whose processors wake slowly; the limit follows the
    // pace at which the machine works, and the hand-offs that wait for a processor on a busy one.
    [Theory]
    [InlineData("a nearly idle machine", 0.10, 0.12, 0.025, 10, 20)]
    [InlineData("a nearly idle machine whose processors work at half the pace", 0.10, 0.12, 0.05, 25, 40)]
    [InlineData("a machine busy with other work, where the server reached 7.5 ms", 0.062, 1.9, 0.025, 7.5, 25)]
    [InlineData("a machine busy enough to keep hand-offs waiting for 4 ms", 0.018, 4.3, 0.03, 20, 40)]
    public void The_limit_follows_the_machine_and_holds_a_quiet_one_to_20_ms(
        string machine,
        double bare,
        double bareP99,
        double work,
        double low,
        double high
    )
    {
        var figures = new Dictionary<string, double>
        {
            ["mix_bare_ms"] = bare,
            ["mix_bare_p99_ms"] = bareP99,
            ["mix_bare_work_ms"] = work,
        };

        Assert.True(
            Limits.BystanderP99(figures, "mix") is { } limit && limit >= low && limit <= high,
            $"On {machine} the limit was {Limits.BystanderP99(figures, "mix")} ms, not {low} to {high}."
        );
    }
}
