using System.Diagnostics;

namespace Vantor.Benchmarks;

/// <summary>
/// A little work with none of the server in it: the same small sum each time, timed by the clock on the wall. What it
/// takes is the pace at which the machine, as it is at that moment, gets through work like the server's own, and it
/// does not wait to be woken as a round trip does, which on a nearly idle machine is its slowest.
/// </summary>
static class BareWork
{
    const int Rounds = 20_000;

    static ulong kept = 1;

    /// <summary>How long the sum takes, in milliseconds.</summary>
    public static double Time()
    {
        ulong sum = kept;
        long start = Stopwatch.GetTimestamp();
        for (int round = 0; round < Rounds; round++)
            sum = sum * 6364136223846793005 + 1442695040888963407;
        double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Kept, so that the sum is not left out.
        kept = sum;
        return took;
    }
}
