using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>The timer that moves the log into the database file, while the turn is held longer than its period.</summary>
public sealed class SettlingTests
{
    // A checkpoint that the disk keeps waiting, or a long unit of work, holds the turn for many of the timer's periods.
    // A settling for each period, queued behind it, held a pool thread until the turn came round: fifty in a second
    // here, one a second at the default quiet spell; threads that the sockets' work, signing in among it, waits for.
    [Fact]
    public void A_held_turn_keeps_one_settling_waiting_whatever_the_number_of_periods()
    {
        using var server = new TestServer(options => options with { QuietSpell = TimeSpan.FromMilliseconds(20) });
        using (server.Game.Hold())
        {
            server.Game.Database.Write([(new DocumentId(0, "Unsettled", ""), [1])]);
            // Fifty periods of the timer.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Assert.InRange(server.Game.WaitingForTurn, 0, 1);
        }
    }
}
