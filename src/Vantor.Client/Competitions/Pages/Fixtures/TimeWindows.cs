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

    /// <summary>Shows the hint and disables the button while the time is taken.</summary>
    // The wheel reports while it is being laid out: the hint keeps its room, so only its alpha changes.
    public void Mark(DateTime time, Widget hint, Button ok)
    {
        bool taken = IsTaken(time);
        hint.Alpha = taken ? 1 : 0;
        ok.Interactable = !taken;
    }

    /// <summary>A window's own start and end are free; only the times strictly between are taken.</summary>
    public bool IsTaken(DateTime time) =>
        unavailableMatchTimeList.Any(window => window.Start < time && time < window.End);
}
