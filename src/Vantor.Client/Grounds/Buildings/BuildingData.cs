namespace Vantor.Client.Grounds;

/// <summary>One building as the server last described it.</summary>
public sealed class BuildingData(Proto.Building record)
{
    double worksEnd = Clock.RealTime + record.EndTime;
    double takingsDue = Clock.RealTime + record.EndRefreshTime;

    public Proto.Building building
    {
        get;
        set => (field, worksEnd, takingsDue) = (value, Clock.RealTime + value.EndTime, Clock.RealTime + value.EndRefreshTime);
    } = record;

    public BuildingKind Kind => GBuildManager.GetBuildingBaseID(building);

    /// <summary>Counted from when the record arrived, so that no slow frame or hidden scene makes it fall behind.</summary>
    public long WorksSecondsLeft => SecondsUntil(worksEnd);

    public long SecondsToTakings
    {
        get => SecondsUntil(takingsDue);
        set => (building.EndRefreshTime, takingsDue) = (value, Clock.RealTime + value);
    }

    static long SecondsUntil(double time) => (long)Math.Max(0, Math.Ceiling(time - Clock.RealTime));
}
