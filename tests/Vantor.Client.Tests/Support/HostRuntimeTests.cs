using System.Diagnostics;

namespace Vantor.Client.Tests.Support;

/// <summary>The tests run the runtime as the game runs it, so that what they measure is what a player's game does.</summary>
public sealed class HostRuntimeTests
{
    [Fact]
    public void A_number_written_into_letters_allocates_nothing_however_hot_it_gets()
    {
        // With the runtime's profiling on, a method that grows hot is compiled again with counters before it is
        // optimised, and that build boxes each number that an interpolated text writes: 24 bytes a number, for as long
        // as the machine's load holds the optimising back. The game runs without it, and the tests must too, or every
        // countdown's test of allocating nothing fails beside a busy processor.
        // The numbers are written on a thread of their own, as a test may be run on any thread of the pool, and one
        // that has written none before makes its slots for the culture that it reads at its first number (152 bytes,
        // once a thread): the round before the count is that thread's first.
        long spent = -1;
        var writer = new Thread(() => spent = WriteNumbers(2_000_000));
        writer.Start();
        writer.Join();
        Assert.Equal(0, spent);
    }

    [Fact]
    public void A_collection_that_another_thread_starts_adds_nothing_to_what_this_one_allocates()
    {
        // Another thread's large arrays start a full collection again and again while this one counts what it
        // allocates, as the tests before a measurement may leave one running. Run in the background, a collection
        // takes every thread's room to allocate in as its marking ends, and the count reads the unused rest of this
        // thread's as allocated: some hundreds of bytes to a few KB, in whatever frame or round it falls.
        bool done = false;
        var garbage = new Thread(() =>
        {
            var held = new byte[16][];
            for (int i = 0; !Volatile.Read(ref done); i++)
                held[i % held.Length] = new byte[100_000];
        })
        {
            IsBackground = true,
        };
        int collections = GC.CollectionCount(2);
        long spent = 0;
        double sum = 0;
        garbage.Start();
        try
        {
            for (var counting = Stopwatch.StartNew(); GC.CollectionCount(2) - collections < 50; )
            {
                Assert.True(counting.Elapsed < TimeSpan.FromSeconds(20), "The collections did not come.");
                // A new object leaves this thread's room to allocate in partly used, as the code under test does.
                GC.KeepAlive(new object());
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int step = 0; step < 20_000; step++)
                    sum += Math.Sqrt(step + sum);
                spent += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        finally
        {
            Volatile.Write(ref done, true);
            garbage.Join();
        }
        Assert.Equal(0, spent);
        Assert.True(sum > 0);
    }

    static long WriteNumbers(int rounds)
    {
        Span<char> room = stackalloc char[16];
        room.TryWrite($"{0:00}:{0:00}", out _);
        long spent = 0;
        for (int round = 0; round < rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            room.TryWrite($"{round % 24:00}:{round % 60:00}", out _);
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return spent;
    }
}
