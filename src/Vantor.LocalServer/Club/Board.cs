namespace Vantor.LocalServer.Club;

/// <summary>The board's offers that wait for the player's choice, by slot.</summary>
public sealed class BoardOffers
{
    public Dictionary<uint, Proto.Item> Waiting { get; } = [];
}

/// <summary>Today's applications to the board.</summary>
public sealed class BoardApplications : PeriodState
{
    public int Made { get; set; }
}

/// <summary>The board of directors.</summary>
public static class Board
{
    public const int ApplicationsPerDay = 3;
    public const long ApplicationCost = 10;

    /// <summary>Holds a meeting: one application used, one offer drawn from each row of the board's table.</summary>
    [Handles(Proto.Types.DirectorateStartReq)]
    static Proto.DirectorateStartResponse Apply(Call call)
    {
        var applications = call.Daily<BoardApplications>();
        call.Require(applications.Made < ApplicationsPerDay, ClubCodes.NoApplicationsLeft);
        Holdings.Charge(call, ItemIds.BusinessPoints, ApplicationCost);
        applications.Made++;
        var waiting = call.State<BoardOffers>().Waiting;
        waiting.Clear();
        foreach (var row in Tables.All.Directorate.Where(row => row.Rewards.Count > 0))
        {
            var (item, count) = Rewards.Items(call, [call.Random.Pick(row.Rewards)]).Single();
            waiting[row.Id] = Rewards.Shown(item, count);
        }
        return new() { Items = { waiting } };
    }

    /// <summary>Takes one of the waiting offers; the others go. A card-holder's slot needs the privilege month card.</summary>
    [Handles(Proto.Types.DirectorateMeetingReq)]
    static Proto.DirectorateMeetingResponse Take(Call call, Proto.DirectorateMeetingRequest request)
    {
        var waiting = call.State<BoardOffers>().Waiting;
        call.Require(waiting.Count > 0, ClubCodes.NothingWaiting);
        var offer = waiting.GetValueOrDefault(request.ConfigId);
        call.Require(offer is not null, Codes.BadRequest);
        var row = Tables.All.Directorate.Named(row => row.Id == request.ConfigId);
        call.Require(row.Vip == 0 || HasPrivilegeCard(call), ClubCodes.NeedsPrivilegeCard);
        waiting.Clear();
        return new() { ConfigId = request.ConfigId, Items = { Holdings.Grant(call, (offer.ItemId, offer.Count)) } };
    }

    static bool HasPrivilegeCard(Call call) =>
        call.State<Profile>()
            .User.MonthCards.Any(card =>
                card.Type == Proto.MonthCard.Types.Type.Privilege && card.ExpireTime > call.Now
            );

    [Handles(Proto.Types.DirectorateInfoReq)]
    static Proto.DirectorateInfoResponse Describe(Call call) =>
        new()
        {
            Rank = Leagues.OwnRank(call),
            RemainingCount = ApplicationsPerDay - call.Daily<BoardApplications>().Made,
            Cost = ApplicationCost,
            Items = { call.State<BoardOffers>().Waiting },
        };
}
