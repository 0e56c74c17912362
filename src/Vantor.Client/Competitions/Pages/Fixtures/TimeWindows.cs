namespace Vantor.Client.Competitions;

/// <summary>The kick-off times that the server says are taken, in local time.</summary>
public sealed class TimeWindows
{
    readonly List<(DateTime Start, DateTime End)> unavailableMatchTimeList = [];

    public void Build(Proto.QueryUnavailableMatchTimeResponse res)
    {
        unavailableMatchTimeList.Clear();
        foreach (var time in res.Times)
            unavailableMatchTimeList.Add(
                (TimeUtils.TimeStamp2DateTime(time.Start), TimeUtils.TimeStamp2DateTime(time.End))
            );
    }

    /// <summary>A window's own start and end are free; only the times strictly between are taken.</summary>
    public bool IsTaken(DateTime time) =>
        unavailableMatchTimeList.Any(window => window.Start < time && time < window.End);
}
