using System.Globalization;

namespace Vantor.Client.Core;

/// <summary>Converts between Unix time stamps and local dates, and writes the interface's time texts.</summary>
public static partial class TimeUtils
{
    const long FarthestStamp = 50_000_000_000;

    /// <summary>How a date is written to the local store.</summary>
    public const string StoredDateFormat = "dd/MM/yyyy HH:mm:ss";

    const int DigitsOfSeconds = 10;

    /// <summary>The local date of a stamp in seconds, or else in milliseconds.</summary>
    public static DateTime TimeStamp2DateTime(long stamp, bool inSeconds = true) =>
        ToLocal(
            DateTime.UnixEpoch
                + (
                    inSeconds
                        ? TimeSpan.FromSeconds(InCalendar(stamp))
                        : TimeSpan.FromMilliseconds(Math.Clamp(stamp, -FarthestStamp * 1000, FarthestStamp * 1000))
                )
        );

    /// <summary>Keeps Unix seconds from outside within what a date can hold.</summary>
    public static long InCalendar(long stamp) => Math.Clamp(stamp, -FarthestStamp, FarthestStamp);

    /// <summary>Unix seconds; a date that is not marked as UTC is taken as local.</summary>
    public static long DateTime2TimeStamp(DateTime date)
    {
        // A date of the local kind remembers which pass of a repeated autumn hour it is in.
        long utcTicks =
            date.Kind == DateTimeKind.Unspecified
                ? date.Ticks - Clock.Zone.GetUtcOffset(date).Ticks
                : date.ToUniversalTime().Ticks;
        return (utcTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    }

    public static long ConvertDateTimep(DateTime date) => DateTime2TimeStamp(date);

    /// <summary>The local date of a stamp given as text; digits beyond the seconds are ignored.</summary>
    public static DateTime GetTime(string stamp) => ParseStamp(stamp[..Math.Min(stamp.Length, DigitsOfSeconds)]);

    /// <summary>The device's own clock in Unix seconds; countdowns use <see cref="SecondsUntil"/> instead.</summary>
    public static long GetNowTime() => Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>By the server's clock; negative once the stamp has passed.</summary>
    public static long SecondsUntil(long stamp) => stamp - GlobalData.ServerNow;

    public static int GetTimeZone(string zoneId) => TimeZoneInfo.FindSystemTimeZoneById(zoneId).BaseUtcOffset.Hours;

    public static int GetSubSeconds(DateTime start, DateTime end) => (int)(end - start).Duration().TotalSeconds;

    public static int GetSubMinutes(DateTime start, DateTime end) => (int)(end - start).Duration().TotalMinutes;

    public static int GetSubHours(DateTime start, DateTime end) => (int)(end - start).Duration().TotalHours;

    public static int GetSubDays(DateTime start, DateTime end) => (end - start).Duration().Days;

    /// <summary>Week 1 holds 1 January; weeks start on Monday.</summary>
    public static int GetWeekOfYear(DateTime date) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    public static DayOfWeek GetDayOfWeek(DateTime date) => date.DayOfWeek;

    public static bool DayIsToday(DateTime date) => date.Date == GlobalData.RealTime.Date;

    internal static DateTime ToLocal(DateTime utc)
    {
        LocalReadings++;
        return TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Zone);
    }

    /// <summary>How many times a time has been turned into local time, for the tests: a look through the zone's rules.</summary>
    internal static int LocalReadings { get; private set; }

    /// <summary>The time of a Unix stamp for which anything below 1 means "long ago".</summary>
    public static DateTime TimeOrEarliest(long stamp) => stamp < 1 ? DateTime.MinValue : TimeStamp2DateTime(stamp);

    static DateTime ParseStamp(string seconds) => TimeStamp2DateTime(long.Parse(seconds, CultureInfo.InvariantCulture));
}
