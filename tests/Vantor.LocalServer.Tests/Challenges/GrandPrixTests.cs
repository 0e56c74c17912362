/*
 * Walks one Grand Prix run from entry to its end. After Enter, each of the six levels goes through
 * Challenge, an hour's wait and Collect, and the reply to Collect carries the opponent for the
 * next level. Calls made out of that order are refused, and a new entry has to wait for the next
 * day.
 */
namespace Vantor.LocalServer.Tests;

public sealed class GrandPrixTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public GrandPrixTests() => client = server.FoundClub();

    public void Dispose() => server.Dispose();

    Proto.GrandPrixEntryResponse Enter() => client.Ask<Proto.GrandPrixEntryResponse>(Proto.Types.GrandPrixEntryReq);

    Proto.GrandPrixCollectResponse Collect() =>
        client.Ask<Proto.GrandPrixCollectResponse>(Proto.Types.GrandPrixCollectReq);

    int Challenge(string id) =>
        client.Ask<Proto.GrandPrixChallengeResponse>(new Proto.GrandPrixChallengeRequest { Id = id }).Code;

    [Fact]
    public void ARunIsEnteredOnceADayAndEveryLevelPaysOnce()
    {
        Assert.Equal(ChallengeCodes.Locked, Enter().Code);
        // A club with no story wins was refused just above; eight wins open the Grand Prix.
        server.Game.Run(client.Uid, call => call.State<ChallengeState>().StoryStagesWon = 8);
        var run = Enter().GrandPrix;
        // The day's one entry is already spent, so none remain while the run is open.
        Assert.Equal((1u, 0), (run.ConfigId, run.RemainingChallenges));
        Assert.Equal(ChallengeCodes.RunOpen, Enter().Code);

        // The bonuses are multiplied by the user level, so it is read once before any are paid.
        var level = server.Game.Run(client.Uid, call => call.State<Profile>().User.Level);
        for (uint stage = 1; stage <= 6; stage++)
        {
            Assert.Equal(ChallengeCodes.NotEarned, Collect().Code);
            Assert.Equal(ChallengeCodes.NoSuchOpponent, Challenge("nobody"));
            Assert.Equal(0, Challenge(run.Opponent.Id));
            // The same opponent cannot be met twice; the level must be collected first.
            Assert.Equal(ChallengeCodes.NoSuchOpponent, Challenge(run.Opponent.Id));
            server.Advance(TimeSpan.FromHours(1));
            var played = client.Ask<Proto.GrandPrixInfoResponse>(Proto.Types.GrandPrixInfoReq).GrandPrix;
            // Stages count from 1 and the table from 0, so stage 1 reads row 0.
            var row = Tables.All.GrandPrix[(int)stage - 1];
            bool won = played.Opponent.GoalsFor > played.Opponent.GoalsAgainst;
            Assert.Equal(won, played.SucceededIds.Contains(stage));
            var (cash, booked) = (server.Held(client, ItemIds.Cash), client.Booked(Conf.FinanceRecordType.MatchPrize));
            var collected = Collect();
            Assert.Equal(0, collected.Code);
            run = collected.GrandPrix;
            // A lost level also pays and leads on to the next, so the loop needs no particular
            // results.
            var bonus = (won ? row.WinBonus : row.LoseBonus) * level;
            Assert.Equal(
                (cash + bonus, booked + bonus),
                (server.Held(client, ItemIds.Cash), client.Booked(Conf.FinanceRecordType.MatchPrize))
            );
        }
        // After the sixth level there is no next opponent, which marks the run as finished.
        Assert.Null(run.Opponent);
        Assert.Equal(ChallengeCodes.NotEarned, Collect().Code);
        Assert.Equal(ChallengeCodes.NoEntriesLeft, Enter().Code);
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1u, Enter().GrandPrix.ConfigId);
    }
}
