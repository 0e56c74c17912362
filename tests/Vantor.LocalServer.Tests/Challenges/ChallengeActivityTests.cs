/*
 * Plays a challenge activity the way a client would: Start opens or resumes a run, Challenge takes
 * on the opponent that the run has put up, and PlayStarted decides the match. A Challenge needs a
 * Start before it, both at the beginning and again after a win. The other tests move the server's
 * clock to check when an activity opens and ends within its season, and when the offer tied to it
 * can be bought. Each test gets its own server and club, since xUnit builds the class anew for
 * each one.
 */
namespace Vantor.LocalServer.Tests;

public sealed class ChallengeActivityTests : IDisposable
{
    const uint Brightvale = 1;

    readonly TestServer server = new();
    readonly TestClient client;

    public ChallengeActivityTests()
    {
        client = server.FoundClub();
        // Puts the league fixtures off by a day, so that no league kick-off gets in the way of a
        // challenge.
        server.Game.Run(
            client.Uid,
            call => call.State<LeagueState>().Fixtures.ForEach(fixture => fixture.Time += Periods.Day)
        );
    }

    public void Dispose() => server.Dispose();

    Proto.ChallengeActivityStartResponse Start(uint activity = Brightvale) =>
        client.Ask<Proto.ChallengeActivityStartResponse>(
            new Proto.ChallengeActivityStartRequest { MatchType = Proto.MatchType.Brightvale, ActivityId = activity }
        );

    int Challenge() =>
        client
            .Ask<Proto.ChallengeResponse>(
                new Proto.ChallengeRequest { MatchType = Proto.MatchType.Brightvale, ConfigId = Brightvale }
            )
            .Code;

    [Fact]
    public void ARunIsChargedOnceAndItsStagesFollowEachWin()
    {
        Assert.Equal(ChallengeCodes.ActivityClosed, Start(activity: 3).Code);
        // No run has been started yet, so there is no opponent to meet.
        Assert.Equal(ChallengeCodes.NoSuchOpponent, Challenge());
        var run = Start().Instance;
        Assert.Equal((1u, 2), (run.ConfigId, run.RemainingCount));
        // A second tap, or one while the opponent stands, spends nothing.
        Assert.Equal(2, Start().Instance.RemainingCount);

        Assert.Equal(0, Challenge());
        server.PlayStarted(client, won: true);
        var result = Assert.Single(client.Pushed<Proto.ChallengeResultNotify>());
        Assert.True(result.Win && result.Instance.Opponent.Completed);
        // Nothing else has paid this club a match prize so far, so the whole booked sum must equal
        // the cash in this one result.
        Assert.Equal(
            Assert.Single(result.Items, item => item.ItemId == ItemIds.Cash).AddCount,
            client.Booked(Conf.FinanceRecordType.MatchPrize)
        );
        // The beaten opponent does not stand again; the next Start must put up the next stage.
        Assert.Equal(ChallengeCodes.NoSuchOpponent, Challenge());

        run = Start().Instance;
        // The stage moves from 1 to 2 while the remaining count stays at 2, so going on with a run
        // is not charged as a new one.
        Assert.Equal((2u, 2, false), (run.ConfigId, run.RemainingCount, run.Opponent.Completed));
        Assert.Equal(6, run.Emblems.Count);
    }

    // The cup that opens on the season's eighth day would run a week, but the season ends before that, and with it
    // the runs: the time it says it has left stops at the season's end, and the next season announces it anew.
    [Fact]
    public void AnActivityRunsNoLaterThanItsSeason()
    {
        Proto.ActivityInstance MovieLovers() =>
            client
                .Ask<Proto.ChallengeActivityInfoResponse>(new Proto.ChallengeActivityInfoRequest())
                .Instances.Single(activity => activity.MatchType == Proto.MatchType.MovieLover);
        var season = server.Game.Run(client.Uid, call => call.State<Season>());
        // Seven full days after the start is the beginning of the eighth day.
        Assert.Equal(season.StartTime + 7 * Periods.Day, MovieLovers().StartTime);

        server.Advance(TimeSpan.FromDays(8));
        Assert.Equal(season.EndTime, MovieLovers().EndTime);
    }

    [Fact]
    public void TheActivityOfferIsSoldOnlyWhileItsActivityRuns()
    {
        var offer = Tables.All.SpecialOfferPackage.First(row =>
            row.ActivityType == Conf.ActivityType.MovieLoverChallenge
        );
        var item = Tables.All.ShopItemList.First(row => row.Id == offer.ProductId);
        // With plenty of coins in hand, the refusal below can come only from the offer not being
        // on sale.
        server.SetHeld(client, ItemIds.Coins, 10_000);
        var code = client
            .Ask<Proto.ShopUseItemBuyResponse>(new Proto.ShopUseItemBuyRequest { ConfigId = item.Id })
            .Code;
        Assert.Equal(ShopCodes.NotOnSale, code);
        // The activity opens seven days into the season, so eight days carry the clock past its
        // opening.
        server.Advance(TimeSpan.FromDays(8));
        code = client.Ask<Proto.ShopUseItemBuyResponse>(new Proto.ShopUseItemBuyRequest { ConfigId = item.Id }).Code;
        Assert.Equal(0, code);
    }
}
