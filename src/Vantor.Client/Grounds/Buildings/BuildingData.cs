namespace Vantor.Client.Grounds;

/// <summary>One building as the server last described it.</summary>
public sealed class BuildingData(Proto.Building record)
{
    double worksEnd = Now + record.EndTime;
    double takingsDue = Now + record.EndRefreshTime;

    public Proto.Building building
    {
        get;
        set
        {
            (field, worksEnd, takingsDue) = (value, Now + value.EndTime, Now + value.EndRefreshTime);
            // Whether its building steps behind a match is read from the record.
            Component.RestAnswersChanged();
        }
    } = record;

    public BuildingKind Kind => GBuildManager.GetBuildingBaseID(building);

    /// <summary>Counted from when the record arrived, so that no slow frame or hidden scene makes it fall behind.</summary>
    public long WorksSecondsLeft => SecondsUntil(worksEnd);

    public long SecondsToTakings
    {
        get => SecondsUntil(takingsDue);
        set => (building.EndRefreshTime, takingsDue) = (value, Now + value);
    }

    static double Now => Clock.UtcNow.ToUnixTimeMilliseconds() / 1000.0;

    static long SecondsUntil(double time) => (long)Math.Max(0, Math.Ceiling(Math.Round(time - Now, 3)));
}
