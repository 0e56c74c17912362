namespace Vantor.LocalServer.Competitions;

/// <summary>A stretch of time in Unix seconds, its end not included.</summary>
public readonly record struct TimeWindow(long Start, long End)
{
    public bool Contains(long time) => time >= Start && time < End;
}

/// <summary>The club's current season. Each club has its own calendar, which starts when it is founded.</summary>
public sealed class Season
{
    public int Number { get; set; }
    public long StartTime { get; set; }
    public long EndTime { get; set; }

    /// <summary>
    /// When an event runs that opens on a day of the season, counted from 1; no duration means to its end. None runs
    /// past it: what the event keeps belongs to the season, which the next one starts afresh.
    /// </summary>
    public TimeWindow Window(int day, long duration)
    {
        var start = StartTime + Math.Max(0, day - 1) * Periods.Day;
        return new(start, duration > 0 ? Math.Min(start + duration, EndTime) : EndTime);
    }
}
