namespace Vantor.LocalServer.Drills;

/// <summary>The drills on offer today.</summary>
public sealed class TodaysDrills : PeriodState
{
    public List<Proto.GameDrills> Offers { get; } = [];
}

/// <summary>One drill a day for each unlocked kind, each for another footballer.</summary>
static class DrillOffers
{
    /// <summary>A try costs this many training points for each level of difficulty.</summary>
    static int CostPerLevel => Tables.Setting(Tables.All.DrillsMisc, "cost", 10);

    static int MaxTries => Tables.Setting(Tables.All.DrillsMisc, "maxCount", 0);

    static int MaxOffers => Tables.Setting(Tables.All.DrillsMisc, "maxRecoveryCount", 13);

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
            if (idle.Count == 0 || offers.Count >= MaxOffers || offers.Any(offer => offer.Id == kind.Key))
                continue;
            // Keepers book the saving drills and outfielders the others, while there are any left.
            var suited = idle.Where(player => IsKeeper(player) == IsSaving(kind.First())).ToList();
            offers.Add(
                Offer(
                    call.Random,
                    call.Random.Pick(kind, row => row.Weight),
                    call.Random.Pick(suited.Count > 0 ? suited : idle)
                )
            );
        }
        return new() { List = { offers } };
    }

    /// <summary>
    /// The client reports the score of a drill that it played alone, so the verdicts are taken from the score and the
    /// score is held to what the drill can give.
    /// </summary>
    [Handles(Proto.Types.CompleteGameDrillsReq)]
    static Proto.CompleteGameDrillsResponse Complete(Call call, Proto.CompleteGameDrillsRequest request)
    {
        var offer = call.Daily<TodaysDrills>()
            .Offers.Named(offer => offer.Id == request.Id && offer.ConfId == request.ConfId);
        call.Require(request.FootballerId.Length == 0 || request.FootballerId == offer.FootballerId, Codes.BadRequest);
        var row = Tables.All.Drills.Named(row => row.Id == offer.ConfId);
        call.Require(request.Count >= 0 && request.Count <= Total(row), Codes.BadRequest);
        call.Require(offer.Count < MaxTries, ShopCodes.DailyLimit);
        var player = call.State<Roster>().Find(offer.FootballerId);
        Holdings.Charge(call, ItemIds.TrainingPoints, offer.Cost);
        offer.Count++;

        // One step for the pass mark, another for the perfect score; a failure still earns training score.
        var marksReached = row.Conditions.Count(mark => request.Count >= mark);
        var change =
            marksReached == 0
                ? Practice.Earn(call, player, (uint)Math.Max(0, row.FailureRewards?.Value ?? 0))
                : Footballers.Improve(
                    player,
                    call.State<Profile>().User.Level,
                    (offer.AttrType, row.Level + marksReached - 1)
                );
        offer.AttrValue = (uint)player.Attrs[offer.AttrType];
        TaskProgress.Add(call, Conf.TaskType.GameDrills);
        return new() { Footballer = change };
    }

    static bool IsKeeper(Proto.Player player) =>
        player.Roles.Count > 0 && player.Roles[0] == (uint)Conf.EnPlayerPlaceType.Gk;

    // The save drill and the penalty-save drill.
    static bool IsSaving(Conf.DrillsDefine row) => row.SmallGametype is 7 or 13;

    /// <summary>The score of a perfect drill: every attempt a hit.</summary>
    public static int Total(Conf.DrillsDefine row) => row.Conditions.Count > 1 ? row.Conditions[1] : 0;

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
            Cost = row.Level * CostPerLevel,
        };
    }
}
