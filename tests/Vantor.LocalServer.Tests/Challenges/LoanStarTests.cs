/*
 * Plays through one level of the loan star challenges, from its stages to the star it lends and
 * his signing. Win starts a stage and has it won, Collect takes a stage's reward, and Sign buys
 * the borrowed player for good. The three stages must be won in order, and the star comes with the
 * last of them.
 */
namespace Vantor.LocalServer.Tests;

public sealed class LoanStarTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public LoanStarTests()
    {
        client = server.FoundClub();
        server.Game.Run(
            client.Uid,
            call =>
            {
                // Enough story wins to open the level with stages 10 to 12, but not the one that
                // holds stage 20.
                call.State<ChallengeState>().StoryStagesWon = 20;
                call.State<LeagueState>().Fixtures.ForEach(fixture => fixture.Time += Periods.Day);
            }
        );
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void ALevelIsPlayedInOrderPaysOnceAndLendsItsStar()
    {
        // Stage 11 has no opponent while stage 10 is unbeaten. A stage in a closed level gets its
        // own code, and an unknown stage such as 99 is answered like one out of turn.
        Assert.Equal(ChallengeCodes.NoSuchOpponent, Challenge(11));
        Assert.Equal(ChallengeCodes.LevelClosed, Challenge(20));
        Assert.Equal(ChallengeCodes.NoSuchOpponent, Challenge(99));
        Assert.Equal(ChallengeCodes.NotEarned, Collect(10).Code);
        foreach (uint stage in new uint[] { 10, 11, 12 })
            Win(stage);

        Assert.Single(Collect(10).Rewards);
        Assert.Equal(ChallengeCodes.AlreadyCollected, Collect(10).Code);
        var star = Collect(12).Player;
        Assert.Equal(("Nico", "Valente"), (star.Name, star.LastName));
        Assert.True(star.LoanExpire > 0);
        Assert.Equal(ChallengeCodes.AlreadyCollected, Collect(12).Code);

        // Sets both balances to exactly what the star costs, so that the signing must bring each
        // down to zero.
        server.SetHeld(client, ItemIds.Coins, star.SigningCost);
        server.SetHeld(client, ItemIds.Cash, star.Worth);
        Assert.Equal(ChallengeCodes.NotOnLoan, Sign("nobody").Code);
        Assert.Equal(star.Id, Sign(star.Id).Id);
        Assert.Equal((0L, 0L), (server.Held(client, ItemIds.Coins), server.Held(client, ItemIds.Cash)));
        // Once signed he is the club's own player, so the same request no longer finds him on
        // loan.
        Assert.Equal(ChallengeCodes.NotOnLoan, Sign(star.Id).Code);
    }

    Proto.LoanPlayerSignResponse Sign(string id) =>
        client.Ask<Proto.LoanPlayerSignResponse>(new Proto.LoanPlayerSignRequest { Id = id });

    Proto.LoanPlayerInstanceCollectResponse Collect(uint id) =>
        client.Ask<Proto.LoanPlayerInstanceCollectResponse>(
            new Proto.LoanPlayerInstanceCollectRequest { ConfigId = id }
        );

    int Challenge(uint id) =>
        client
            .Ask<Proto.LoanPlayerInstanceChallengeResponse>(
                new Proto.LoanPlayerInstanceChallengeRequest { ConfigId = id }
            )
            .Code;

    /// <summary>
    /// PlayStarted needs a match under way, so the challenge has to be accepted first.
    /// </summary>
    void Win(uint stage)
    {
        Assert.Equal(0, Challenge(stage));
        server.PlayStarted(client, won: true);
    }
}
