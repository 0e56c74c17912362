namespace Vantor.LocalServer.Challenges;

/// <summary>What the challenge modes share: tickets, and a match against a computer club.</summary>
public static class ChallengeMatches
{
    const int FullSide = 11;
    const int MostTicketsAtOnce = 100;

    /// <summary>How long before a live kick-off the club may no longer start a challenge.</summary>
    const long KeptFree = 10 * Periods.Minute;

    /// <summary>Spends the tickets, which the client deducts by itself, and starts the match.</summary>
    public static void Start(
        Call call,
        Proto.MatchType type,
        Proto.Opponent opponent,
        int cost,
        Conf.WeatherType weather = Conf.WeatherType.Sunny
    )
    {
        var tickets = call.State<ChallengeState>().Tickets;
        tickets.Refill(call.Now, ChallengeOverview.TicketInterval);
        call.Require(ChallengeOverview.TicketCap - tickets.Missing >= cost, ChallengeCodes.NoTickets);
        call.Require(call.State<Roster>().Players.Count(Footballers.CanPlay) >= FullSide, ChallengeCodes.ShortLineUp);
        tickets.Missing += cost;

        var match = MatchRecord.Of(call, type, Teams.Of(call, call.Uid), Teams.Of(opponent), call.Random.Next());
        Matches.Start(call, match with { Tag = opponent.Id, Weather = (uint)weather });
    }

    /// <summary>Refuses while a match is under way or a live one of the club's is about to kick off.</summary>
    public static void RequireFree(Call call)
    {
        Matches.SettleAbandoned(call);
        Matches.CatchUp(call);
        call.Require(!Matches.IsPlaying(call), MatchCodes.AlreadyPlaying);
        call.Require(
            !call.State<LeagueState>()
                .All()
                .Any(fixture =>
                    fixture.Involves(call.Uid)
                    && fixture.Status != FixtureStatus.Finished
                    && fixture.Time < call.Now + KeptFree
                ),
            ChallengeCodes.MatchDueSoon
        );
    }

    /// <summary>Whether the club, which plays red, won the match.</summary>
    public static bool Won(Proto.MatchReport report) =>
        report.Red.GoalsFor + report.Red.EtGoalsFor + report.Red.PenaltyGoalsFor
        > report.Blue.GoalsFor + report.Blue.EtGoalsFor + report.Blue.PenaltyGoalsFor;

    [Handles(Proto.Types.ChallengeTimesPurchaseReq)]
    static Proto.ChallengeTimesPurchaseResponse Buy(Call call, Proto.ChallengeTimesPurchaseRequest request)
    {
        call.Require(request.Count is > 0 and <= MostTicketsAtOnce, Codes.BadRequest);
        var price = Tables.Setting(Tables.All.ChallengeMisc, "challengeTimesPrice", 0);
        Holdings.Charge(call, ItemIds.Coins, request.Count * price);
        var tickets = call.State<ChallengeState>().Tickets;
        tickets.Refill(call.Now, ChallengeOverview.TicketInterval);
        tickets.Missing -= (int)request.Count;
        return new()
        {
            RecoveryCd = tickets.Refill(call.Now, ChallengeOverview.TicketInterval),
            RemainingChallenges = ChallengeOverview.TicketCap - tickets.Missing,
        };
    }
}
