namespace Vantor.LocalServer.Club;

/// <summary>The level and experience of each kind of business activity that the club has held.</summary>
public sealed class BusinessProgress
{
    public Dictionary<uint, (uint Level, int Exp)> ByKind { get; } = [];
}

/// <summary>When the activity that runs ends; the client stages it for this long.</summary>
public sealed class BusinessRun
{
    public long EndsAt { get; set; }
}

/// <summary>How often each kind of business activity has been held today.</summary>
public sealed class BusinessRuns : PeriodState
{
    public Dictionary<uint, int> ByKind { get; } = [];
}

/// <summary>The business activities of the club office.</summary>
public static class BusinessActivities
{
    public const uint UnlocksSponsors = 6;
    public const uint UnlocksDrills = 7;

    /// <summary>How long the grounds stage an activity before its rewards come.</summary>
    public const long RunSeconds = 10;

    static readonly ILookup<uint, Conf.BusinessActivityDefine> Rows = Tables.All.BusinessActivity.ToLookup(row =>
        row.Type
    );

    public static uint Level(Call call, uint kind) => Progress(call, kind).Level;

    public static Proto.BusinessActivity Describe(Call call, uint kind)
    {
        var (level, exp) = Progress(call, kind);
        return new()
        {
            ConfigId = Rows[kind].First(row => row.Level == level).Id,
            Level = level,
            Exp = exp,
            Count = (uint)call.Daily<BusinessRuns>().ByKind.GetValueOrDefault(kind),
        };
    }

    [Handles(Proto.Types.BusinessActivityInfoReq)]
    static Proto.BusinessActivityInfoResponse List(Call call) =>
        new() { ActivityList = { Rows.Select(kind => Describe(call, kind.Key)) } };

    /// <summary>Holds the activity of the request's row, which must be the kind's current level; one runs at a time.</summary>
    [Handles(Proto.Types.BusinessActivityStartReq)]
    static Proto.BusinessActivityStartResponse Start(Call call, Proto.BusinessActivityStartRequest request)
    {
        var row = Tables.All.BusinessActivity.Named(row => row.Id == request.ConfigId && row.Enable != 0);
        var (level, exp) = Progress(call, row.Type);
        call.Require(row.Level == level, Codes.BadRequest);
        call.Require(call.State<Profile>().User.Level >= row.LeagueLvLimit, ClubCodes.LeagueLevelTooLow);
        var run = call.State<BusinessRun>();
        call.Require(run.EndsAt <= call.Now, ClubCodes.ActivityRunning);
        var runs = call.Daily<BusinessRuns>().ByKind;
        call.Require(runs.GetValueOrDefault(row.Type) < row.Count, ClubCodes.ActivityDoneToday);
        var next = Rows[row.Type].FirstOrDefault(other => other.Level == level + 1);
        var unlocks = row.Type is UnlocksSponsors or UnlocksDrills;
        call.Require(!unlocks || next is not null, ClubCodes.ActivityFinished);
        Holdings.Charge(call, ItemIds.BusinessPoints, row.Cost);
        run.EndsAt = call.Now + RunSeconds;
        runs[row.Type] = runs.GetValueOrDefault(row.Type) + 1;
        exp += row.Exp;
        if (unlocks || next is not null && exp >= next.RequiredExp)
            (level, exp) = (next!.Level, unlocks ? 0 : exp - next.RequiredExp);
        call.State<BusinessProgress>().ByKind[row.Type] = (level, exp);
        var items = Holdings.Credit(call, Rewards.Items(call, row.Rewards));
        return new() { Activity = Describe(call, row.Type), Items = { items } };
    }

    static (uint Level, int Exp) Progress(Call call, uint kind) =>
        call.State<BusinessProgress>().ByKind.GetValueOrDefault(kind, (Rows[kind].Min(row => row.Level), 0));
}
