namespace Vantor.LocalServer.Club;

/// <summary>The level and experience of each kind of business activity that the club has held.</summary>
public sealed class BusinessProgress
{
    public Dictionary<uint, (uint Level, int Exp)> ByKind { get; } = [];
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

    static (uint Level, int Exp) Progress(Call call, uint kind) =>
        call.State<BusinessProgress>().ByKind.GetValueOrDefault(kind, (Rows[kind].Min(row => row.Level), 0));
}
