namespace Vantor.LocalServer.Drills;

/// <summary>The drills on offer today.</summary>
public sealed class TodaysDrills : PeriodState
{
    public List<Proto.GameDrills> Offers { get; } = [];
}

/// <summary>One drill a day for each unlocked kind, each for another footballer.</summary>
static class DrillOffers
{
    const int TrainingPointsPerLevel = 10;

    [Handles(Proto.Types.DrillsInfoReq)]
    static Proto.DrillsInfoResponse List(Call call)
    {
        var offers = call.Daily<TodaysDrills>().Offers;
        var players = call.State<Roster>().Players;
        offers.RemoveAll(offer => players.All(player => player.Id != offer.FootballerId));
        var level = BusinessActivities.Level(call, BusinessActivities.UnlocksDrills);
        foreach (
            var kind in Tables.All.Drills.GroupBy(row => row.Type).Where(kind => kind.First().UnlockedLevel <= level)
        )
        {
            var idle = players.Where(player => offers.All(offer => offer.FootballerId != player.Id)).ToList();
            if (idle.Count > 0 && offers.All(offer => offer.Id != kind.Key))
                offers.Add(Offer(call.Random, call.Random.Pick(kind, row => row.Weight), call.Random.Pick(idle)));
        }
        return new() { List = { offers } };
    }

    [Handles(Proto.Types.CompleteGameDrillsReq)]
    static Proto.CompleteGameDrillsResponse Complete(Call call, Proto.CompleteGameDrillsRequest request)
    {
        var offer = call.Daily<TodaysDrills>()
            .Offers.Named(offer => offer.Id == request.Id && offer.ConfId == request.ConfId);
        var player = call.State<Roster>().Find(offer.FootballerId);
        call.Require(++offer.Count <= Tables.Setting(Tables.All.DrillsMisc, "maxCount", 0), ShopCodes.DailyLimit);
        Holdings.Charge(call, ItemIds.TrainingPoints, offer.Cost);

        // The score decides, not the request's own verdict: one step for the pass mark, another for the perfect one.
        var row = Tables.All.Drills.First(row => row.Id == offer.ConfId);
        var marksReached = row.Conditions.Count(mark => request.Count >= mark);
        var gain = marksReached == 0 ? 0 : row.Level + marksReached - 1;
        var change = Footballers.Improve(player, call.State<Profile>().User.Level, (offer.AttrType, gain));
        offer.AttrValue = (uint)player.Attrs[offer.AttrType];
        TaskProgress.Add(call, Conf.TaskType.GameDrills);
        return new() { Footballer = change };
    }

    static Proto.GameDrills Offer(Random random, Conf.DrillsDefine row, Proto.Player player)
    {
        var attribute = (uint)random.Pick(Attributes.KeyFor((Conf.EnPlayerPlaceType)player.Roles[0]));
        return new()
        {
            Id = (int)row.Type,
            ConfId = row.Id,
            FootballerId = player.Id,
            AttrType = attribute,
            AttrValue = (uint)player.Attrs[attribute],
            Cost = row.Level * TrainingPointsPerLevel,
        };
    }
}
