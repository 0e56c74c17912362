/*
 * Answers requests to renew a contract, sell a footballer, end a loan or withdraw a listing, each
 * checked through call.Require before the footballer is changed. Sell and EndLoan share Release,
 * which keeps a minimum squad through CanSpareOne. Renew and Sell both turn on how many league
 * fixtures the club has finished, so the same footballer can be renewable early in a season and
 * open to sale later.
 */
using Vantor.LocalServer.Transfers;

namespace Vantor.LocalServer.Squad;

/// <summary>Renewals, and the ways in which a manager lets a footballer go.</summary>
static class Contracts
{
    const int PeakAge = 30;
    const int LastSeasonAge = 34;
    const int LateInSeason = 11;
    public const int SmallestSquad = 11;
    const int ContractEnded = 1;

    [Handles(Proto.Types.RenewContractReq)]
    static Proto.RenewContractResponse Renew(Call call, Proto.RenewContractRequest request)
    {
        var longest = Tables.Setting(Tables.All.PlayerMisc, "maxContractDuration", 1);
        foreach (var contract in request.Contracts)
        {
            // Each entry is judged after the earlier ones were applied, so a number named twice
            // meets the ContractLeft that the first entry raised.
            var player = call.State<Roster>()
                .Players.Named(player => player.Number == contract.Number, SquadCodes.NoSuchFootballer);
            call.Require(
                player is { LoanExpire: 0, ContractLeft: <= 1, Age: < LastSeasonAge } && !IsLateInSeason(call),
                SquadCodes.WillNotRenew
            );
            // The new term may neither run past age 34 nor lift the contract above the longest
            // allowed: at 32 with 1 season left and a limit of 5, min(2, 4) permits 1 or 2.
            call.Require(
                contract.Time > 0
                    && contract.Time <= Math.Min(LastSeasonAge - player.Age, longest - player.ContractLeft),
                Codes.BadRequest
            );
            Holdings.Charge(call, ItemIds.Cash, player.Salary * contract.Time);
            Finances.Record(call, Conf.FinanceRecordType.PlayerContractRenewal, player.Salary * contract.Time);
            player.ContractLeft += contract.Time;
        }
        return new() { Contracts = { request.Contracts } };
    }

    /// <summary>A veteran whom no auction would take leaves for nothing.</summary>
    [Handles(Proto.Types.ClubSellPlayerReq)]
    static Proto.ClubSellPlayerResponse Sell(Call call, Proto.ClubSellPlayerRequest request)
    {
        var roster = call.State<Roster>();
        var player = roster.Find(request.FootballerId);
        // At 34 he qualifies at once, from 31 to 33 only late in the season, and up to 30 not at
        // all.
        var veteran = player.Age >= LastSeasonAge || (player.Age > PeakAge && IsLateInSeason(call));
        call.Require(request.Option == 0, Codes.BadRequest);
        call.Require(veteran && player is { LoanExpire: 0, AuctionTime: 0 }, SquadCodes.NotForSale);
        Release(call, player);
        call.PushAfter(new Proto.SquadSetupNotify { Setups = { roster.Setups } });
        return new() { FootballerId = player.Id };
    }

    [Handles(Proto.Types.LoanPlayerTerminateReq)]
    static Proto.LoanPlayerTerminateResponse EndLoan(Call call, Proto.LoanPlayerTerminateRequest request)
    {
        var roster = call.State<Roster>();
        var player = roster.Find(request.Id);
        call.Require(player.LoanExpire > 0, Codes.BadRequest);
        Release(call, player);
        call.Push(
            new Proto.PlayerLeaveNotify
            {
                Id = player.Id,
                LeaveType = ContractEnded,
                Setups = { roster.Setups },
            }
        );
        return new() { Id = player.Id };
    }

    /// <summary>Takes the footballer off the market: his waiting listing goes with his listing time.</summary>
    [Handles(Proto.Types.AuctionCancelReq)]
    static Proto.AuctionCancelResponse Withdraw(Call call, Proto.AuctionCancelRequest request)
    {
        var player = call.State<Roster>().Find(request.Id);
        // An AuctionTime of 0, or one already reached, is refused. Setting it to 0 below makes him
        // count again in CanSpareOne.
        call.Require(player.AuctionTime > call.Now, SquadCodes.NotWithdrawable);
        player.AuctionTime = 0;
        call.Shared<AuctionMarket>()
            .Waiting.RemoveAll(listing => listing.Seller == call.Uid && listing.FootballerId == player.Id);
        return new() { Id = player.Id };
    }

    /// <summary>Whether one more footballer may leave or be listed: eleven must stay who are not for sale.</summary>
    public static bool CanSpareOne(Roster roster) =>
        roster.Players.Count(player => player.AuctionTime == 0) > SmallestSquad;

    /// <summary>
    /// The count is taken before the release and includes an unlisted leaver: with 12 unlisted
    /// footballers one may go, with 11 none. Ageing releases through Squads directly and so does
    /// not meet this check.
    /// </summary>
    static void Release(Call call, Proto.Player player)
    {
        call.Require(CanSpareOne(call.State<Roster>()), SquadCodes.SquadTooSmall);
        Squads.Release(call, player);
    }

    /// <summary>
    /// Only finished fixtures that involve this club count, so its eleventh result turns this true.
    /// </summary>
    static bool IsLateInSeason(Call call) =>
        call.State<LeagueState>()
            .Fixtures.Count(fixture => fixture.Involves(call.Uid) && fixture.Status == FixtureStatus.Finished)
        >= LateInSeason;
}
