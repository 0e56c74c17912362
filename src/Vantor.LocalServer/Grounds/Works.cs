/*
 * Carries a building job from the order to the finished level. Build and Upgrade both go through
 * Order, which finds the next level's row, has Begin check and charge for a new job, and with fast
 * set pays off the time left and finishes at once. Otherwise the job waits in the plot's WorksEnd
 * until Confirm, or Inquire for the stadium, calls Finish. WorksEnd is null while a plot has no
 * job, and only Finish raises the level here.
 */
using Kind = Conf.BuildingBaseId;

namespace Vantor.LocalServer.Grounds;

/// <summary>Construction and upgrades: ordered, paid, timed, hastened and confirmed.</summary>
public static class Works
{
    const long Hour = 3600;

    [Handles(Proto.Types.BuildingNewReq)]
    static Proto.BuildBuildingsResponse Build(Call call, Proto.BuildBuildingsRequest request)
    {
        // A plot under construction is still at level 0, so a second request with fast set finds
        // it and hastens the job.
        var plot = call.State<Estate>().Plots.Named(plot => (int)plot.Kind == request.BaseId && plot.Level == 0);
        return new() { BuildingInfo = Order(call, plot, request.Fast) };
    }

    [Handles(Proto.Types.BuildingUpReq)]
    static Proto.UpgradeBuildingResponse Upgrade(Call call, Proto.UpgradeBuildingRequest request) =>
        new() { BuildingInfo = Order(call, Buildings.Standing(call, request.Id), request.Fast) };

    /// <summary>The stadium needs no confirming: asking after it ends its job.</summary>
    [Handles(Proto.Types.BuildingGetOneReq)]
    static Proto.OneBuildingInfoResponse Inquire(Call call, Proto.GetOneBuildingInfoRequest request)
    {
        var plot = call.State<Estate>().Plots.Named(plot => plot.Id == request.Id);
        // Without a job WorksEnd is null and the comparison is false, so asking again does not
        // raise the level twice.
        if (plot.Kind == Kind.Stadium && plot.WorksEnd <= call.Now)
            Finish(call, plot);
        return new() { Info = plot.Describe(call.Now) };
    }

    [Handles(Proto.Types.BuildingConfirmCompletionReq)]
    static Proto.BuildingConfirmCompletionResponse Confirm(Call call, Proto.BuildingConfirmCompletionRequest request)
    {
        var plot = call.State<Estate>().Plots.Named(plot => plot.Id == request.BuildingId);
        // This refuses a plot with no job too, since a null WorksEnd compares as false.
        call.Require(plot.WorksEnd <= call.Now, GroundsCodes.NotFinished);
        Finish(call, plot);
        return new() { BuildingInfo = plot.Describe(call.Now) };
    }

    static Proto.Building Order(Call call, Plot plot, bool fast)
    {
        var row = Tables.All.BuildingDetails.Named(
            row => row.BaseId == plot.Kind && row.Lv == plot.Level + 1,
            GroundsCodes.TopLevel
        );
        // Read before Begin sets WorksEnd, because a job that was already under way is priced
        // differently below.
        bool running = plot.WorksEnd is not null;
        call.Require(fast || !running, GroundsCodes.BuildersBusy);
        if (!running)
            Begin(call, plot, row);
        if (fast)
        {
            long left = plot.WorksEnd!.Value - call.Now;
            if (left > 0)
                Holdings.Charge(
                    call,
                    ItemIds.Coins,
                    FastPrice(row, left, roundsUp: running && plot.Kind != Kind.Stadium)
                );
            Finish(call, plot);
        }
        return plot.Describe(call.Now);
    }

    static void Begin(Call call, Plot plot, Conf.BuildingDetailsDefine row)
    {
        var estate = call.State<Estate>();
        // A job whose time is up no longer holds the builders, even if it is unconfirmed. The
        // stadium neither occupies them nor waits for them.
        bool buildersAreFree = !estate.Plots.Exists(other => other.Kind != Kind.Stadium && other.WorksEnd > call.Now);
        call.Require(buildersAreFree || plot.Kind == Kind.Stadium, GroundsCodes.BuildersBusy);
        call.Require(Holdings.Count(call, ItemIds.Fans) >= row.UnLockParam3, GroundsCodes.ConditionsNotMet);
        call.Require(
            LevelsNeeded(row).All(need => estate.Of(need.Kind).Level >= need.Level),
            GroundsCodes.ConditionsNotMet
        );
        Holdings.Charge(call, row.Cost);
        Finances.Record(
            call,
            Conf.FinanceRecordType.BuildingExpenditure,
            row.Cost.Where(cost => cost.Id == ItemIds.Cash).Sum(cost => cost.Count)
        );
        plot.WorksEnd = call.Now + row.Cd;
    }

    /// <summary>
    /// A nonzero UnLockParam1 asks for that office level and hides the list. Otherwise "3=2,5=1"
    /// asks for kind 3 at level 2 and kind 5 at level 1.
    /// </summary>
    static IEnumerable<(Kind Kind, long Level)> LevelsNeeded(Conf.BuildingDetailsDefine row) =>
        row.UnLockParam1 != 0
            ? [(Kind.Office, row.UnLockParam1)]
            : row
                .UnLockParam2.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('='))
                .Select(pair => ((Kind)int.Parse(pair[0]), long.Parse(pair[1])));

    static long FastPrice(Conf.BuildingDetailsDefine row, long seconds, bool roundsUp)
    {
        // 5400 seconds make 1 hour rounded down and 2 rounded up. At a rate of 10 with bounds 15
        // and 100 these cost 15 and 20; a row without exactly three numbers charges one coin an
        // hour.
        long hours = (seconds + (roundsUp ? Hour - 1 : 0)) / Hour;
        return row.QuickCostPerHour is [var rate, var least, var most] ? Math.Clamp(rate * hours, least, most) : hours;
    }

    static void Finish(Call call, Plot plot)
    {
        (plot.WorksEnd, plot.Level) = (null, plot.Level + 1);
        // The level has already gone up here, so 1 means newly built.
        var deed =
            plot.Kind == Kind.Stadium ? Conf.TaskType.UpgradeStadium
            : plot.Level == 1 ? Conf.TaskType.ConstructBuilding
            : Conf.TaskType.UpgradeBuilding;
        TaskProgress.Add(call, deed, subject: (long)plot.Kind);
    }
}
