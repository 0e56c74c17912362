namespace Vantor.Client.Grounds;

/// <summary>Durations as countdowns and reports write them.</summary>
public static class Tool
{
    /// <summary>A clock text, behind the days if there are any. An overdue time is zero.</summary>
    public static string sec_to_hms(long seconds) => new(sec_to_hms(seconds, stackalloc char[ClockRoom]));

    /// <summary>Room enough for any clock text.</summary>
    public const int ClockRoom = 64;

    /// <summary>
    /// As <see cref="sec_to_hms(long)"/>, written into <paramref name="room"/> (<see cref="ClockRoom"/> letters): for
    /// a countdown that changes every second, which then makes no string.
    /// </summary>
    public static ReadOnlySpan<char> sec_to_hms(long seconds, Span<char> room)
    {
        var span = TimeSpan.FromSeconds(Math.Clamp(seconds, 0, int.MaxValue));
        var days = span.Days > 0 ? DaysOf(span.Days) : "";
        days.CopyTo(room);
        room[days.Length..].TryWrite($"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}", out int written);
        return room[..(days.Length + written)];
    }

    // The days before a clock, made again only when they or the language change.
    static (int Days, SystemLanguage? Language, string Text) daysShown = (0, null, "");

    static string DaysOf(int days)
    {
        if (daysShown.Days != days || daysShown.Language != GlobalData.GameSelectLanguage)
            daysShown = (days, GlobalData.GameSelectLanguage, Count("{0}天", days) + Separator);
        return daysShown.Text;
    }

    /// <summary>Hours and minutes; a part that is zero is left out.</summary>
    public static string Sec2Min(long seconds) =>
        (Count("{0}小时", seconds / 3600) + Separator + Count("{0}分钟", seconds / 60 % 60)).Trim();

    // Chinese sets no space between the parts.
    static string Separator => char.IsAscii(Count("{0}天", 1)[^1]) ? " " : "";

    static string Count(string key, long amount) => amount > 0 ? LanguageManager.Format(key, amount) : "";
}
