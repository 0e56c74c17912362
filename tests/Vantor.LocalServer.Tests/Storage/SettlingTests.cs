using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests.Storage;

/// <summary>The timer that moves the log into the database file, while the turn is held longer than its period.</summary>
public sealed class SettlingTests
{
    // A checkpoint that the disk keeps waiting, or a long unit of work, holds the turn for many of the timer's periods.
    // A settling for each period that stayed, whether in line for the turn or waiting for the one before it to finish,
    // held a pool thread until the turn came round: fifty in a second here, one a second at the default quiet spell;
    // threads that the sockets' work, signing in among it, waits for. A period that finds one under way leaves it to
    // that one at once, so that one stays, and whatever look catches another on its way out, the next does not.
    [Fact]
    public void A_held_turn_keeps_one_settling_waiting_whatever_the_number_of_periods()
    {
        using var server = new TestServer(options => options with { QuietSpell = TimeSpan.FromMilliseconds(20) });
        int staying;
        using (server.Game.Hold())
        {
            server.Game.Database.Write([(new DocumentId(0, "Unsettled", ""), [1])]);
            // Once the first settling is in line, fifty periods of the timer, then five looks over five more.
            Assert.True(
                SpinWait.SpinUntil(() => server.Game.Settlers > 0, TimeSpan.FromSeconds(30)),
                "No settling came."
            );
            Thread.Sleep(TimeSpan.FromSeconds(1));
            staying = Enumerable
                .Range(0, 5)
                .Min(_ =>
                {
                    Thread.Sleep(20);
                    return server.Game.Settlers;
                });
        }
        Assert.Equal(1, staying);
        // And the one that stayed settles once the turn comes round.
        Assert.True(
            SpinWait.SpinUntil(
                () => server.Game.Exclusively(() => server.Game.Database.Unsettled) is null,
                TimeSpan.FromSeconds(30)
            )
        );
    }
}
