namespace Vantor.LocalServer;

/// <summary>A document that starts afresh each day or each season.</summary>
public abstract class PeriodState
{
    public int Period { get; set; }
}

/// <summary>Lengths of time in seconds, and the documents that last for one day or one season.</summary>
public static class Periods
{
    public const long Minute = 60;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;

    public static T Daily<T>(this Call call)
        where T : PeriodState, new() => Open<T>(call, call.Today.DayNumber);

    public static T Seasonal<T>(this Call call, string key = "")
        where T : PeriodState, new() => Open<T>(call, call.State<Season>().Number, key);

    static T Open<T>(Call call, int period, string key = "")
        where T : PeriodState, new()
    {
        if (call.State<T>(key).Period != period)
        {
            call.Delete<T>(key);
            call.State<T>(key).Period = period;
        }
        return call.State<T>(key);
    }
}
