/*
 * Lists and signs sponsor contracts and pays their fees. A contract is held as nothing but its end
 * time in SignedUntil, from which Describe works out its state and Running picks those still in
 * force. Sign checks the offer and the places, charges business points and then stores the end
 * time. Fees come at signing and on each new day for the daily kinds, and after a match or another
 * deed through PayFor; the cash among them is also booked as sponsorship income.
 */
using ContractState = Proto.SponsorContract.Types.ContractState;

namespace Vantor.LocalServer.Club;

/// <summary>The end of each sponsor contract that the club has signed.</summary>
public sealed class SponsorContracts
{
    /// <summary>
    /// Keyed by the contract's row id. An end that has passed counts as not running, so signing
    /// again simply overwrites it.
    /// </summary>
    public Dictionary<uint, long> SignedUntil { get; } = [];
}

/// <summary>Why a contract cannot be signed.</summary>
public static class SponsorCodes
{
    public const int NotOnOffer = 45;
    public const int NoPlace = 46;
}

/// <summary>The sponsors' contracts as they stand for the club.</summary>
public static class Sponsors
{
    public static Proto.SponsorContract Describe(Call call, Conf.ContractDetailDefine row)
    {
        var until = call.State<SponsorContracts>().SignedUntil.GetValueOrDefault(row.Id);
        var contract = new Proto.SponsorContract { ConfigId = row.Id };
        // A running contract shows as signed whatever the level is now. Otherwise too low a level
        // locks it, and a row that passes both tests keeps the message's default state.
        if (until > call.Now)
            (contract.State, contract.ExpireTime) = (ContractState.ContractSigned, until);
        else if (row.UnlockedLevel > BusinessActivities.Level(call, BusinessActivities.UnlocksSponsors))
            contract.State = ContractState.ContractNotUnlock;
        return contract;
    }

    [Handles(Proto.Types.SponsorInfoGetReq)]
    static Proto.SponsorInfoGetResponse List(Call call) =>
        new() { Contracts = { Tables.All.ContractDetail.Select(row => Describe(call, row)) } };

    [Handles(Proto.Types.SponsorSigningReq)]
    static Proto.SponsorSigningResponse Sign(Call call, Proto.SponsorSigningRequest request)
    {
        var row = Tables.All.ContractDetail.Named(row => row.Id == request.ConfigId);
        call.Require(Describe(call, row).State == ContractState.ContractNotSign, SponsorCodes.NotOnOffer);
        // Counted per sponsor type and before the new end time is stored: with 2 places, one
        // running contract lets another in and two refuse it.
        call.Require(Running(call).Count(held => held.Type == row.Type) < Places(call, row.Type), SponsorCodes.NoPlace);
        Holdings.Charge(call, ItemIds.BusinessPoints, row.Cost);
        // A duration below one day means that the contract runs until the season ends.
        call.State<SponsorContracts>().SignedUntil[row.Id] =
            row.DurationDays >= 1 ? call.Now + row.DurationDays * Periods.Day : call.State<Season>().EndTime;
        TaskProgress.Add(call, Conf.TaskType.SignSponsor);
        // Describe reads the end time just stored, so the reply shows the contract as signed. A
        // daily kind pays its first fee here, without waiting for the next NewDay.
        return new() { Contracts = Describe(call, row), Items = { PaysDaily(row) ? Paid(call, row) : [] } };
    }

    [On(Moment.NewDay)]
    static void PayDailyFees(Call call) => Pay(call, Running(call).Where(PaysDaily));

    /// <summary>Pays each running contract of the kind once for the deed, with the push before any reply.</summary>
    public static void PayFor(Call call, Conf.ContractType kind) =>
        Pay(call, Running(call).Where(row => row.ContractType == kind && row.Rewards is not null));

    [Settles(
        Proto.MatchType.League,
        Proto.MatchType.Friendly,
        Proto.MatchType.Cup,
        Proto.MatchType.Championship,
        Proto.MatchType.SuperLeague
    )]
    static void PayForMatch(Call call, MatchRecord match, Proto.MatchReport report)
    {
        var won = Results.OutcomeOf(Results.OwnSide(call, report)) == Outcome.Win;
        // A friendly pays whatever its result. The other types need a win; without one the kind is
        // null and nothing is paid.
        var kind = match.Type switch
        {
            Proto.MatchType.Friendly => Conf.ContractType.FriendlyMatch,
            Proto.MatchType.League when won => Conf.ContractType.LeagueWin1,
            Proto.MatchType.Cup when won => Conf.ContractType.CupWin,
            Proto.MatchType.Championship when won => Conf.ContractType.ChampionLeagueWin,
            Proto.MatchType.SuperLeague when won => Conf.ContractType.SuperLeagueWin,
            _ => (Conf.ContractType?)null,
        };
        if (kind is { } paid)
            PayFor(call, paid);
    }

    static void Pay(Call call, IEnumerable<Conf.ContractDetailDefine> rows)
    {
        // Put in a list because the fees are read twice: all are granted, but only the cash is
        // summed for the books.
        var fees = rows.Select(row => row.Rewards).ToList();
        Rewards.Grant(call, fees);
        Finances.Record(
            call,
            Conf.FinanceRecordType.Sponsorship,
            fees.Where(fee => fee.Id == ItemIds.Cash).Sum(fee => fee.Count)
        );
    }

    static List<Proto.Item> Paid(Call call, Conf.ContractDetailDefine row)
    {
        if (row.Rewards.Id == ItemIds.Cash)
            Finances.Record(call, Conf.FinanceRecordType.Sponsorship, row.Rewards.Count);
        return Rewards.Grant(call, row.Rewards);
    }

    static bool PaysDaily(Conf.ContractDetailDefine row) =>
        row
            is {
                Rewards: not null,
                ContractType: Conf.ContractType.FixedIncome
                    or Conf.ContractType.DailyLogin
                    or Conf.ContractType.SeasonContract
                    or Conf.ContractType.SevenDayContract
            };

    static IEnumerable<Conf.ContractDetailDefine> Running(Call call) =>
        Tables.All.ContractDetail.Where(row =>
            call.State<SponsorContracts>().SignedUntil.GetValueOrDefault(row.Id) > call.Now
        );

    static long Places(Call call, Conf.SponsorType type)
    {
        var limits = Tables.All.SponsorMisc.First(row => row.Key == "maxContractCount").Value.Split(',');
        // With a second limit of 5, a level 3 club has 3 places and a level 9 club has 5. The
        // Sponsor type does not depend on the level.
        return type == Conf.SponsorType.Sponsor
            ? long.Parse(limits[0])
            : Math.Min(long.Parse(limits[1]), call.State<Profile>().User.Level);
    }
}
