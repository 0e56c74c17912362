/*
 * Follows the daily Winner Cup through its three rounds, its tries and its rewards. Play starts a
 * round with Challenge and then has it won or lost, while the Cup property asks the server afresh
 * for the stage, tries and wins. Reward tests write the number of wins straight into
 * WinnerCupRecord instead of playing for them.
 */
namespace Vantor.LocalServer.Tests;

public sealed class WinnerCupTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public WinnerCupTests()
    {
        client = server.FoundClub();
        // The league's first match would otherwise kick off within the quarter hour.
        server.Game.Run(
            client.Uid,
            call => call.State<LeagueState>().Fixtures.ForEach(fixture => fixture.Time += Periods.Day)
        );
    }

    public void Dispose() => server.Dispose();

    Proto.WinnerCup Cup => client.Ask<Proto.WinnerCupInfoResponse>(Proto.Types.WinnerCupInfoReq).WinnerCup;

    [Fact]
    public void ThreeRoundsWinTheCupOnceAndLossesSpendTheTries()
    {
        Assert.Equal(0, Play(won: false));
        // The loss costs one of three tries and leaves the club in the first round.
        Assert.Equal((1u, 2), (Cup.Stage, Cup.RemainingChallenges));
        for (var round = 2u; round <= 4; round++)
        {
            Assert.Equal(0, Play(won: true));
            // Wins lead to stage 2, then 3, then 0, as 4 % 4 is 0: stage 0 stands for a cup
            // already won. Three wins fit into the two tries left because a win spends none.
            Assert.Equal(round % 4, Cup.Stage);
        }
        Assert.Equal(ChallengeCodes.CupWon, Challenge());
        var honours = server.Game.Run(client.Uid, call => call.State<Profile>().Honours.Honors);
        Assert.Equal((1, 1), (Cup.Wins, (int)honours[(uint)Proto.MatchType.WinnerCup]));

        // A new day brings back the first stage and three tries, but the count of cups won stays.
        server.Advance(TimeSpan.FromDays(1));
        for (var tries = 3; tries > 0; tries--)
            Assert.Equal(0, Play(won: false));
        Assert.Equal(ChallengeCodes.NoTriesLeft, Challenge());
        Assert.Equal((1u, 0, 1), (Cup.Stage, Cup.RemainingChallenges, Cup.Wins));
    }

    [Fact]
    public void AChallengeWaitsForTheMatchUnderWayAndKeepsClearOfALiveKickOff()
    {
        Assert.Equal(0, Challenge());
        Assert.Equal(MatchCodes.AlreadyPlaying, Challenge());
        // Long enough for the match under way to end, so that the next refusal comes from the
        // league fixture alone.
        server.Advance(TimeSpan.FromMinutes(40));
        server.Game.Run(client.Uid, call => call.State<LeagueState>().Fixtures[0].Time = call.Now + 5 * Periods.Minute);
        Assert.Equal(ChallengeCodes.MatchDueSoon, Challenge());
    }

    /// <summary>
    /// With two cups won, rewards up to 2 are earned: 3 is one too far, and -1 and 999 are no
    /// rewards at all.
    /// </summary>
    [Theory]
    [InlineData(-1, ChallengeCodes.NotEarned)]
    [InlineData(3, ChallengeCodes.NotEarned)]
    [InlineData(999, ChallengeCodes.NotEarned)]
    [InlineData(2, 0)]
    public void ARewardIsCollectedOnlyWhenEarned(int id, int code)
    {
        server.Game.Run(client.Uid, call => call.State<WinnerCupRecord>().Wins = 2);
        var reply = Collect(id);
        Assert.Equal(code, reply.Code);
        if (code != 0)
            return;
        // RewardId stays at 0 while reward 1 is uncollected and moves to 2 once both are taken;
        // RewardIds lists the one taken out of order.
        Assert.Equal(0, reply.RewardId);
        Assert.Equal([2], reply.RewardIds);
        Assert.Equal(ChallengeCodes.AlreadyCollected, Collect(id).Code);
        var cash = server.Held(client, ItemIds.Cash);
        Assert.Equal(2, Collect(1).RewardId);
        Assert.True(server.Held(client, ItemIds.Cash) > cash);
        // Cash is measured from after reward 2 but the books from the start, so reward 1 alone may
        // have booked a match prize.
        Assert.Equal(server.Held(client, ItemIds.Cash) - cash, client.Booked(Conf.FinanceRecordType.MatchPrize));
    }

    Proto.WinnerCupCollectResponse Collect(int id) =>
        client.Ask<Proto.WinnerCupCollectResponse>(new Proto.WinnerCupCollectRequest { Id = id });

    int Challenge() => client.Ask<Proto.WinnerCupChallengeResponse>(Proto.Types.WinnerCupChallengeReq).Code;

    /// <summary>Starts the round, gives it a seed that wins or loses, and lets it be played to its end.</summary>
    int Play(bool won)
    {
        int code = Challenge();
        if (code != 0)
            return code;
        server.PlayStarted(client, won);
        return 0;
    }
}
