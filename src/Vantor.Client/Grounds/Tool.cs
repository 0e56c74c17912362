namespace Vantor.Client.Grounds;

/// <summary>Durations as countdowns and reports write them.</summary>
public static class Tool
{
    /// <summary>A clock text, behind the days if there are any. An overdue time is zero.</summary>
    public static string sec_to_hms(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Clamp(seconds, 0, int.MaxValue));
        string clock = $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";
        return span.Days > 0 ? Count("{0}天", span.Days) + Separator + clock : clock;
    }

    /// <summary>Hours and minutes; a part that is zero is left out.</summary>
    public static string Sec2Min(long seconds) =>
        (Count("{0}小时", seconds / 3600) + Separator + Count("{0}分钟", seconds / 60 % 60)).Trim();

    // Chinese sets no space between the parts.
    static string Separator => char.IsAscii(Count("{0}天", 1)[^1]) ? " " : "";

    static string Count(string key, long amount) => amount > 0 ? LanguageManager.Format(key, amount) : "";
}
