/*
 * Checks timers on game time, the server's clock and the texts made from dates and durations.
 * ManualCalendar replaces the device's clock and zone, so results do not depend on the machine.
 * SetServerTime then sets the time that RealTime follows as the calendar advances. One test reads
 * the client's source instead, to keep date patterns in two files.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vantor.Client.Tests.Core;

public partial class TimeTests : CoreTest
{
    static readonly DateTimeOffset Midsummer = new(2026, 7, 1, 12, 0, 0, TimeSpan.Zero);

    // Five hours west of UTC, and four from March to October.
    static readonly TimeZoneInfo Western = TimeZoneInfo.CreateCustomTimeZone(
        "West",
        TimeSpan.FromHours(-5),
        "West",
        "West",
        "West summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                FirstOf(3),
                FirstOf(11)
            ),
        ]
    );

    [Fact]
    public void Timers_run_on_game_time_without_drift()
    {
        // Time stands still at scale 0, so the first five seconds bring no call. The first call
        // comes 0.075 after its delay of 0.3, and the next ones follow exactly one second apart,
        // so the lateness does not add up.
        List<float> calls = [];
        TimerManager.Instance.Schedule(_ => calls.Add(Clock.Time), null, repeat: 3, duration: 1, delay: 0.3f);
        Clock.Scale = 0;
        Play(5);
        Clock.Scale = 1;
        Play(5);
        Assert.Equal([0.375f, 1.375f, 2.375f], calls);
    }

    [Fact]
    public void A_throwing_timer_counts_as_called_and_starves_no_other()
    {
        // A count of 1 shows that the second timer ran once and the unscheduled one never did. The
        // single error shows that the throwing timer was not called again.
        int calls = 0;
        TimerManager.Instance.Schedule(() => throw new InvalidOperationException(), 0);
        TimerManager.Instance.Schedule(() => calls++, 0);
        TimerManager.Instance.Unschedule(TimerManager.Instance.Schedule(() => calls += 100, 0));
        Play(1);
        Assert.Equal((1, 1), (calls, Errors.Count));
    }

    [Fact]
    public void The_server_clock_is_unset_in_1970_and_then_follows_summer_time()
    {
        // The device is three years behind, so a right date later can only come from the server's
        // stamp.
        var calendar = new ManualCalendar(Midsummer.AddYears(-3), Western);
        Clock.Calendar = calendar;
        Assert.Equal(1970, GlobalData.RealTime.Year);

        long stamp = Midsummer.ToUnixTimeSeconds();
        GlobalData.SetServerTime(stamp, 0);
        calendar.Advance(TimeSpan.FromSeconds(90));

        // Noon UTC is 08:00 in the western summer, and the 90 seconds since the stamp make it
        // 08:01:30.
        Assert.Equal(new DateTime(2026, 7, 1, 8, 1, 30), GlobalData.RealTime);
        Assert.Equal(stamp, TimeUtils.DateTime2TimeStamp(TimeUtils.TimeStamp2DateTime(stamp)));
        // Of the 100 seconds, 90 have passed.
        Assert.Equal(10, TimeUtils.SecondsUntil(stamp + 100));
        // The flag is true only for today. Another day of this year is written without its year,
        // and a day of another year with it.
        Assert.Equal(("今天 09:05", true), TimeUtils.GetTimeString_month_day(new(2026, 7, 1, 9, 5, 0)));
        Assert.Equal(("08/01", false), TimeUtils.GetTimeString_month_day(new(2026, 8, 1)));
        Assert.Equal(("2025/07/01", false), TimeUtils.GetTimeString_month_day(new(2025, 7, 1)));
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "2026/12/30", "12/30", "2027/01/01", "2026/12/30 18:05")]
    [InlineData(SystemLanguage.English, "30 Dec 2026", "30 Dec", "1 Jan 2027", "30 Dec 2026 18:05")]
    [InlineData(SystemLanguage.Portuguese, "30/12/2026", "30/12", "01/01/2027", "30/12/2026 18:05")]
    public void Every_page_writes_a_date_in_its_languages_one_order(
        SystemLanguage language,
        string full,
        string withoutYear,
        string nextYear,
        string withTime
    )
    {
        // The next day is still in this year, but 1 January, three days away, is not and must show
        // its year.
        var now = new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);
        Clock.Calendar = new ManualCalendar(now, TimeZoneInfo.Utc);
        GlobalData.SetServerTime(now.ToUnixTimeSeconds(), 0);
        GlobalData.GameSelectLanguage = language;
        DateTime date = new(2026, 12, 30, 18, 5, 0);
        Assert.Equal(
            [full, full, withoutYear, withoutYear, nextYear, withTime],
            [
                TimeUtils.TimeToString_year_month_day(date),
                TimeUtils.TimeToString_year_month_day(TimeUtils.DateTime2TimeStamp(date)),
                TimeUtils.TimeToString_month_day(date),
                TimeUtils.GetTimeString_month_day(date).Text,
                TimeUtils.GetTimeString_month_day(new(2027, 1, 1)).Text,
                TimeUtils.GetTimeString_year(date),
            ]
        );
    }

    [Fact]
    public void No_page_writes_a_date_in_a_form_of_its_own()
    {
        string client = Path.GetFullPath("../../../../src/Vantor.Client", ThisFile());
        // Exempt by file name alone, in whatever folder they lie.
        string[] own = ["DateText.cs", "TimeUtils.cs"];
        // Paths with a part that begins with "obj" are skipped, which leaves out generated code.
        // Index counts from 0, so 1 is added to give the line number an editor shows.
        string[] faults =
        [
            .. from file in Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            where !own.Contains(Path.GetFileName(file)) && !file.Contains($"{Path.DirectorySeparatorChar}obj")
            from line in File.ReadLines(file).Index()
            where DateFormat().IsMatch(line.Item)
            select $"{Path.GetRelativePath(client, file)}:{line.Index + 1}: {line.Item.Trim()}",
        ];
        Assert.True(faults.Length == 0, "Write these dates through DateText:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// 363,661 seconds are 4 days, 5 hours, 1 minute and 1 second. The second form keeps two units,
    /// and the third keeps one and counts the begun unit, so it gives 5 days, and 2 hours at
    /// exactly 3600. The clock has no days and runs on to 101 hours.
    /// </summary>
    [Theory]
    [InlineData(59, "59秒", "59秒", "59秒", "00:00:59")]
    [InlineData(61, "1分", "1分1秒", "2分", "00:01:01")]
    [InlineData(3600, "1小时0分", "1小时0分", "2小时", "01:00:00")]
    [InlineData(363_661, "4天5小时1分", "4天5小时", "5天", "101:01:01")]
    public void Durations(long seconds, string full, string twoUnits, string oneUnit, string clock) =>
        Assert.Equal(
            [full, twoUnits, oneUnit, clock],
            [
                TimeUtils.TimeToDHM(seconds),
                TimeUtils.TimeToDHM2(seconds),
                TimeUtils.TimeToDHM3(seconds),
                TimeUtils.GetTimeString(seconds),
            ]
        );

    /// <summary>
    /// One real second is 30 seconds of the match, so 1990 ms are 59.7 seconds. The clock cuts this
    /// to 00:59, while the minute is rounded up to 1. At 90,000 ms both stand at 45.
    /// </summary>
    [Theory]
    [InlineData(1990, "00:59", "1")]
    [InlineData(2000, "01:00", "1")]
    [InlineData(90_000, "45:00", "45")]
    public void The_match_clock(long milliseconds, string clock, string minute) =>
        Assert.Equal(
            (clock, minute),
            (TimeUtils.LongToTimeStr_battle(milliseconds), TimeUtils.LongToMinutesStr_battle(milliseconds))
        );

    /// <summary>
    /// Zero counts as one second ahead, and 60 seconds are still written in seconds. Larger units
    /// are cut to whole ones: 7300 seconds give 2 hours, and 15 days give 2 weeks.
    /// </summary>
    [Theory]
    [InlineData(0, "1秒后")]
    [InlineData(-60, "60秒前")]
    [InlineData(7300, "2小时后")]
    [InlineData(-15 * 86400, "2周前")]
    public void Relative_ages(int secondsAhead, string expected)
    {
        // No server time is set here, so the age is measured from the calendar.
        Clock.Calendar = new ManualCalendar(Midsummer, Western);
        Assert.Equal(
            expected,
            TimeUtils.DateStringFromNow(
                (Midsummer.ToUnixTimeSeconds() + secondsAhead).ToString(CultureInfo.InvariantCulture)
            )
        );
    }

    /// <summary>
    /// Only the time of day, 02:00, counts in this DateTime. The rule demands 1 January of year 1
    /// as its date.
    /// </summary>
    static TimeZoneInfo.TransitionTime FirstOf(int month) =>
        TimeZoneInfo.TransitionTime.CreateFixedDateRule(new(1, 1, 1, 2, 0, 0), month, 1);

    static string ThisFile([CallerFilePath] string path = "") => path;

    // A date pattern, a date interpolated with a pattern, a standard date form, or the parts of a date put together.
    [GeneratedRegex(@"yyyy|MM/dd|dd/MM|MM\.dd|\{[^{}""]+:(MM|dd|HH)|ToString\(""[dDgGfFtTmM]""|\.(Month|Day):00")]
    private static partial Regex DateFormat();
}
