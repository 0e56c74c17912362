namespace Vantor.LocalServer.Grounds;

/// <summary>One building of the grounds, built or not. Its times are Unix seconds.</summary>
public sealed class Plot
{
    public Conf.BuildingBaseId Kind { get; set; }

    /// <summary>0 until it is built.</summary>
    public uint Level { get; set; }

    /// <summary>When the running construction or upgrade ends; null when none runs or waits to be confirmed.</summary>
    public long? WorksEnd { get; set; }

    /// <summary>When a gift stand next has takings.</summary>
    public long NextTakings { get; set; }

    /// <summary>The ids of the footballers inside.</summary>
    public List<string> Occupants { get; } = [];

    public string Id => Kind.ToString();

    /// <summary>The row of its level, or of level 1 while it is not built.</summary>
    public uint RowId => ((uint)Kind + 1) * 100 + Math.Max(1, Level);

    /// <summary>
    /// The row that the client is told of: from the start of a job the row that the job reaches, so that its duration,
    /// price and effects are read from it. Only the level is stored, so a club kept before this rule reads the same.
    /// </summary>
    public uint ShownRowId => WorksEnd is null ? RowId : ((uint)Kind + 1) * 100 + Level + 1;

    public Proto.BuildingState StateAt(long now) =>
        (Level, WorksEnd - now) switch
        {
            (0, null) => Proto.BuildingState.Unlocked,
            (0, > 0) => Proto.BuildingState.UnderConstruction,
            (0, _) => Proto.BuildingState.ConstructionToBeConfirmed,
            (_, null) => Proto.BuildingState.NormalUse,
            (_, > 0) => Proto.BuildingState.Upgrading,
            _ when Kind == Conf.BuildingBaseId.Stadium => Proto.BuildingState.Upgrading,
            _ => Proto.BuildingState.UpgradingToBeConfirmed,
        };

    public Proto.Building Describe(long now) =>
        new()
        {
            Id = Id,
            ConfId = ShownRowId,
            State = StateAt(now),
            EndTime = Math.Max(0, (WorksEnd ?? now) - now),
            EndRefreshTime = Math.Max(0, NextTakings - now),
            FootballerIdList = { Occupants },
            CurCap = (uint)Occupants.Count,
        };
}
