using Kind = Conf.BuildingBaseId;

namespace Vantor.LocalServer.Grounds;

/// <summary>What fans have spent today, by building.</summary>
public sealed class FanSpending : PeriodState
{
    public Dictionary<Kind, long> Cash { get; } = [];
}

/// <summary>The cash that the two stands gather, and that fans leave in the store and the restaurant.</summary>
public static class Takings
{
    const long StandSeconds = 1800;

    /// <summary>A stand earns its row's effect in each interval, and is emptied every half hour.</summary>
    [Handles(Proto.Types.BuildingTimingGetReq)]
    static Proto.BuildingTimingGetResponse Collect(Call call, Proto.BuildingTimingGetRequest request)
    {
        var stand = Buildings.Standing(call, request.Id);
        call.Require(stand.Kind is Kind.Ice or Kind.HotDogCar, Codes.BadRequest);
        call.Require(stand.NextTakings <= call.Now, GroundsCodes.NoTakingsYet);
        var buff = Buildings.BuffOf(stand);
        long seconds = call.Now - (stand.NextTakings - StandSeconds);
        long cash = Math.Min(buff.MaxCount, buff.EffectValue * seconds / Math.Max(1, buff.Interval));
        stand.NextTakings = call.Now + StandSeconds;
        TaskProgress.Add(call, Conf.TaskType.CollectBuildingEarnings);
        Finances.Record(call, Conf.FinanceRecordType.BuildingRevenue, cash);
        return new() { Items = { Holdings.Grant(call, (ItemIds.Cash, cash)) }, EndTime = StandSeconds };
    }

    /// <summary>Only the client sees the visits, so a day's spending is capped.</summary>
    [Handles(Proto.Types.BuildingIncomeReq)]
    static Proto.BuildingIncomeResponse Visit(Call call, Proto.BuildingIncomeRequest request)
    {
        var shop = Buildings.Standing(call, request.BuildingId);
        call.Require(shop.Kind is Kind.Store or Kind.Restaurant && request.Count > 0, Codes.BadRequest);
        var (buff, spent) = (Buildings.BuffOf(shop), call.Daily<FanSpending>().Cash);
        long room = buff.MaxCount - spent.GetValueOrDefault(shop.Kind);
        long cash = Math.Min(room, (long)buff.EffectValue * request.Count);
        var reply = new Proto.BuildingIncomeResponse
        {
            BuildingId = shop.Id,
            IsMax = cash >= room,
            ResetTime = call.NextDayStart,
        };
        if (cash <= 0)
            return reply;
        spent[shop.Kind] = spent.GetValueOrDefault(shop.Kind) + cash;
        reply.Items.Add(Holdings.Grant(call, (ItemIds.Cash, cash)));
        Finances.Record(call, Conf.FinanceRecordType.BuildingRevenue, cash);
        if (call.Random.Next(100) < buff.BusinessPointChance)
            reply.Items.Add(Holdings.Grant(call, (ItemIds.BusinessPoints, buff.BusinessPoint)));
        return reply;
    }
}
