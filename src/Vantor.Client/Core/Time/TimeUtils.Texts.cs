using System.Globalization;
using static Vantor.Client.Core.LanguageManager;

namespace Vantor.Client.Core;

public static partial class TimeUtils
{
    // The match clock shows 30 seconds for each second of play.
    const int MatchClockSpeed = 30;

    static readonly (int OverDays, string Past, string Future)[] LongAges =
    [
        (90, "3个月前", "3个月后"),
        (60, "2个月前", "2个月后"),
        (30, "1个月前", "1个月后"),
        (14, "2周前", "2周后"),
        (7, "1周前", "1周后"),
    ];

    /// <summary>"1d 2h 3m"; seconds show only below a minute.</summary>
    public static string TimeToDHM(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Format("{0}天{1}小时{2}分", span.Days, span.Hours, span.Minutes),
            { Hours: >= 1 } => Format("{0}小时{1}分", span.Hours, span.Minutes),
            { Minutes: >= 1 } => Format("{0}分", span.Minutes),
            _ => Format("{0}秒", span.Seconds),
        };

    /// <summary>The two leading units: "1d 2h", "3m 4s".</summary>
    public static string TimeToDHM2(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Format("{0}天{1}小时", span.Days, span.Hours),
            { Hours: >= 1 } => Format("{0}小时{1}分", span.Hours, span.Minutes),
            { Minutes: >= 1 } => Format("{0}分{1}秒", span.Minutes, span.Seconds),
            _ => Format("{0}秒", span.Seconds),
        };

    /// <summary>The leading unit, counting the one that has begun: exactly one day gives "2d".</summary>
    public static string TimeToDHM3(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Format("{0}天", span.Days + 1),
            { Hours: >= 1 } => Format("{0}小时", span.Hours + 1),
            { Minutes: >= 1 } => Format("{0}分", span.Minutes + 1),
            _ => Format("{0}秒", span.Seconds),
        };

    public static string TimeToDHM(long seconds) => TimeToDHM(TimeSpan.FromSeconds(seconds));

    public static string TimeToDHM2(long seconds) => TimeToDHM2(TimeSpan.FromSeconds(seconds));

    public static string TimeToDHM3(long seconds) => TimeToDHM3(TimeSpan.FromSeconds(seconds));

    /// <summary>"hh:mm:ss"; whole days are dropped.</summary>
    public static string TimeToHMS_normal(TimeSpan span) => span.ToString(@"hh\:mm\:ss");

    public static string TimeToHMS_normal(long seconds) => TimeToHMS_normal(TimeSpan.FromSeconds(seconds));

    public static string TimeToDHMS_normal(TimeSpan span) => span.ToString(@"dd\:hh\:mm\:ss");

    public static string TimeToDHMS_normal(long seconds) => TimeToDHMS_normal(TimeSpan.FromSeconds(seconds));

    /// <summary>"hh:mm:ss" with as many hours as there are.</summary>
    public static string GetTimeString(long seconds) => $"{seconds / 3600:00}:{GetTimeString_s(seconds % 3600)}";

    /// <summary>"mm:ss" with as many minutes as there are.</summary>
    public static string GetTimeString_s(long seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public static string GetTimeString_day(long seconds) =>
        Format("{0}天", seconds / TimeSpan.SecondsPerDay)
        + GeneralUtils.GetSpaceForLanguage()
        + GetTimeString(seconds % TimeSpan.SecondsPerDay);

    /// <summary>Hours (if any), minutes, seconds and milliseconds, joined by colons.</summary>
    public static string FormatLongToTimeStr(long milliseconds)
    {
        long seconds = milliseconds / 1000;
        return $"{(seconds >= 3600 ? GetTimeString(seconds) : GetTimeString_s(seconds))}:{milliseconds % 1000:00}";
    }

    /// <summary>The match minute, from 1.</summary>
    public static string LongToMinutesStr_battle(long matchMilliseconds) =>
        $"{Math.Max(1, ShownSeconds(matchMilliseconds) / 60)}";

    /// <summary>The match clock, "mm:ss".</summary>
    public static string LongToTimeStr_battle(long matchMilliseconds) =>
        GetTimeString_s(ShownSeconds(matchMilliseconds));

    /// <summary>The time for a date of today, else the day without the year.</summary>
    public static string TimeToString_month_day(DateTime date) =>
        DayIsToday(date) ? DateText.Time(date) : DateText.Short(date);

    /// <summary>"Today" and the time, else the day, with the year when it is not this year's.</summary>
    public static (string Text, bool IsToday) GetTimeString_month_day(DateTime date) =>
        DayIsToday(date) ? (Format("今天 {0:00}:{1:00}", date.Hour, date.Minute), true)
        : date.Year == GlobalData.RealTime.Year ? (DateText.Short(date), false)
        : (DateText.Full(date), false);

    public static string TimeToString_year_month_day(long stamp) =>
        TimeToString_year_month_day(TimeStamp2DateTime(stamp));

    public static string TimeToString_year_month_day(DateTime date) => DateText.Full(date);

    public static string GetTimeString_year(DateTime date) => DateText.WithTime(date);

    /// <summary>"3 days ago" or "in 2 hours", by the device's clock, in Chinese whatever the display language.</summary>
    public static string DateStringFromNow(string stamp)
    {
        var age = Clock.UtcNow - DateTimeOffset.FromUnixTimeSeconds(long.Parse(stamp, CultureInfo.InvariantCulture));
        var span = age.Duration();
        foreach (var (overDays, past, future) in LongAges)
        {
            if (span.TotalDays > overDays)
                return age > TimeSpan.Zero ? past : future;
        }
        var (count, pastFormat, futureFormat) = span switch
        {
            { TotalDays: > 1 } => (span.TotalDays, "{0}天前", "{0}天后"),
            { TotalHours: > 1 } => (span.TotalHours, "{0}小时前", "{0}小时后"),
            { TotalMinutes: > 1 } => (span.TotalMinutes, "{0}分钟前", "{0}分钟后"),
            _ => (Math.Max(1, span.TotalSeconds), "{0}秒前", "{0}秒后"),
        };
        return string.Format(age > TimeSpan.Zero ? pastFormat : futureFormat, (int)count);
    }

    public static string FirstCharToUpper_all(string text) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.ToLower());

    public static string FirstCharToUpper(string text) => char.ToUpper(text[0]) + text[1..];

    internal static long ShownSeconds(long matchMilliseconds) => matchMilliseconds * MatchClockSpeed / 1000;
}
