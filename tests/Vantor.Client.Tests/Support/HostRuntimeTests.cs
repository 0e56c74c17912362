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
