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
        Span<char> room = stackalloc char[16];
        long spent = 0;
        for (int round = 0; round < 2_000_000; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            room.TryWrite($"{round % 24:00}:{round % 60:00}", out _);
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, spent);
    }
}
