/*
 * Covers the story challenges, their tickets and the warm-up cup through the requests a client
 * sends. Tests reach into ChallengeState, the roster or the account with Game.Run to set up a
 * situation, then read the outcome back through Info, the held items and the finance books. Match
 * results are not fixed here, so expected rewards are worked out from the stages or matches that
 * were in fact won.
 */
namespace Vantor.LocalServer.Tests;

public sealed class ChallengeTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public ChallengeTests() => client = server.FoundClub();

    /// <summary>
    /// Sends a new request at each read, so it shows the state at that moment and two reads may
    /// differ.
    /// </summary>
    Proto.ChallengeInfoResponse Info => client.Ask<Proto.ChallengeInfoResponse>(Proto.Types.ChallengeInfoReq);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ARefusedChallengeCostsNothing()
    {
        Assert.Equal(ChallengeCodes.NoSuchOpponent, PlayStory("nobody"));
        Assert.Equal(ChallengeCodes.Locked, client.Ask<Proto.WarmUpJoinResponse>(new Proto.WarmUpJoinRequest()).Code);
        // Sends off everyone from the eleventh player on, which leaves at most ten who can play.
        server.Game.Run(client.Uid, call => call.State<Roster>().Players[10..].ForEach(player => player.RedCards = 1));
        Assert.Equal(ChallengeCodes.ShortLineUp, PlayStory(Info.MainInstance.Opponent.Id));
        // Three refusals for three different reasons have left the tickets at their cap.
        Assert.Equal(ChallengeOverview.TicketCap, Info.RemainingChallenges);

        // Tickets are kept as the number missing, so missing the whole cap means none are left.
        // The line-up is still short from the step above, so this answer also shows that tickets
        // are checked before the line-up.
        server.Game.Run(client.Uid, call => call.State<ChallengeState>().Tickets.Missing = ChallengeOverview.TicketCap);
        Assert.Equal(ChallengeCodes.NoTickets, PlayStory(Info.MainInstance.Opponent.Id));
    }

    [Fact]
    public void OpponentsAreNamedInTheLanguageThatThePlayerReadsAsLeagueRivalsAre()
    {
        var npc = Tables.All.Npc.First(row => row.Id == Tables.All.Instance[0].Npc);
        // Must be read before the language changes, because Info would give the other name
        // afterwards.
        var english = Info.MainInstance.Opponent.Name;
        server.Game.Run(client.Uid, call => call.State<Account>().Language = "zh-CN");
        Assert.Equal((npc.ClubName, npc.ZhCnClubName), (english, Info.MainInstance.Opponent.Name));
        Assert.All(Tables.All.Npc, row => Assert.NotEmpty(row.ZhCnClubName));
    }

    [Fact]
    public void TicketsAreBoughtBeyondTheCapWhileTheCoinsLast()
    {
        // Five tickets take 50 of the 60 coins, or 10 each. The 10 left cannot pay for five more,
        // and the refused purchase must change neither coins nor tickets.
        server.SetHeld(client, ItemIds.Coins, 60);
        Assert.Equal(Codes.BadRequest, Buy(-1).Code);
        Assert.Equal(ChallengeOverview.TicketCap + 5, Buy(5).RemainingChallenges);
        Assert.Equal(ShopCodes.NotEnoughCoins, Buy(5).Code);
        Assert.Equal(
            (ChallengeOverview.TicketCap + 5, 10),
            (Info.RemainingChallenges, server.Held(client, ItemIds.Coins))
        );

        Proto.ChallengeTimesPurchaseResponse Buy(long count) =>
            client.Ask<Proto.ChallengeTimesPurchaseResponse>(new Proto.ChallengeTimesPurchaseRequest { Count = count });
    }

    [Fact]
    public void EachStagePaysOnceThoughItsMatchesAreAbandoned()
    {
        var cash = server.Held(client, ItemIds.Cash);
        // The clock stands still between the challenges, so each one starts before the last has
        // run its time. Info is read again in each pass because a win brings up a new opponent.
        for (var i = 0; i < 4; i++)
            Assert.Equal(0, PlayStory(Info.MainInstance.Opponent.Id));
        var won = server.Game.Run(client.Uid, call => call.State<ChallengeState>().StoryStagesWon);
        // The number of wins varies, so the expected fame is the sum over the stages won: with
        // three wins, the rewards of the first three rows. A stage paid twice would break the
        // equality.
        var fame = Tables.All.Instance.Take(won).SelectMany(row => row.Rewards).Where(item => item.Id == ItemIds.Fame);
        Assert.Equal(fame.Sum(item => item.Count), server.Held(client, ItemIds.Fame));
        // A ticket is spent on each challenge, won or lost.
        Assert.Equal(ChallengeOverview.TicketCap - 4, Info.RemainingChallenges);
        Assert.True(server.Held(client, ItemIds.Cash) > cash);
        Assert.Equal(server.Held(client, ItemIds.Cash) - cash, client.Booked(Conf.FinanceRecordType.MatchPrize));
    }

    [Fact]
    public void AWarmUpPaysOnceWhenAllThreeArePlayed()
    {
        // The warm-up is locked for a new club, as the first test shows; two story wins open it.
        server.Game.Run(client.Uid, call => call.State<ChallengeState>().StoryStagesWon = 2);
        var opponents = client.Ask<Proto.WarmUpJoinResponse>(new Proto.WarmUpJoinRequest()).WarmUp.Opponents;
        foreach (var opponent in opponents)
        {
            // Collecting is tried after none, one and two matches, and is refused each time.
            Assert.Equal(ChallengeCodes.CupNotOver, Collect().Code);
            Assert.Equal(0, Play(opponent));
        }
        Assert.Equal(ChallengeCodes.NoSuchOpponent, Play(opponents[0]));
        // Gives the matches time to end, so that the goals counted below are final.
        server.Advance(TimeSpan.FromHours(1));

        var wins = Info.WarmUp.Opponents.Count(opponent => opponent.GoalsFor > opponent.GoalsAgainst);
        // Taken just before collecting, so that the differences below hold the cup's reward alone.
        var (cash, booked) = (server.Held(client, ItemIds.Cash), client.Booked(Conf.FinanceRecordType.MatchPrize));
        // One item comes for each win and one for finishing: two wins give three items.
        Assert.Equal(wins + 1, Collect().Items.Count);
        Assert.Equal(
            server.Held(client, ItemIds.Cash) - cash,
            client.Booked(Conf.FinanceRecordType.MatchPrize) - booked
        );
        Assert.Equal(ChallengeCodes.CupNotOver, Collect().Code);

        int Play(Proto.Opponent opponent) =>
            client.Ask<Proto.WarmUpChallengeResponse>(new Proto.WarmUpChallengeRequest { Id = opponent.Id }).Code;

        Proto.WarmUpCollectResponse Collect() =>
            client.Ask<Proto.WarmUpCollectResponse>(new Proto.WarmUpCollectRequest());
    }

    int PlayStory(string id) =>
        client.Ask<Proto.MainInstanceChallengeResponse>(new Proto.MainInstanceChallengeRequest { Id = id }).Code;
}
