namespace Vantor.Client.Match;

// The clock's text, and what the frame handlers ask of the interface and the cameras.
partial class MatchPlayback
{
    /// <summary>Match milliseconds to one second on the shown clock.</summary>
    const double ShownSecond = 1000 / 30.0;

    (enMatchStage Stage, long Second) shownClock = (enMatchStage.none, -1);

    /// <summary>What the score bar shows as the time.</summary>
    public string ClockText { get; private set; } = "";

    public abstract MatchScreen Ui { get; }

    /// <summary>Cuts to where the ball is now; for use behind a mask.</summary>
    public abstract void SnapCamera();

    public abstract void BeginShootoutView();

    /// <summary>Lets the shoot-out's camera follow <see cref="ShootPlayer"/>, or stop following him.</summary>
    public abstract void FollowShootoutHero(bool follows);

    /// <summary>An event's time as the shown clock counts it, and how far into injury time it fell.</summary>
    public (long Regular, long Added) getEventTime(long elapsed)
    {
        if (extraTimeStartTime > 0 && elapsed >= extraTimeStartTime)
            return (elapsed - injury_extraDuration_all_time, 0);
        var (shown, periodEnd) =
            secondHalfStartTime > 0 && elapsed >= secondHalfStartTime
                ? (elapsed - injury_extraDuration_half_time, RegularLength)
                : (elapsed, HalfLength);
        return (Math.Min(shown, periodEnd), Math.Max(0, shown - periodEnd));
    }

    protected void showText(long time)
    {
        var (name, offset) = curMatchStage switch
        {
            enMatchStage.上半场 => ("上半场", 0),
            enMatchStage.中场休息 => ("中场休息", null),
            enMatchStage.下半场 => ("下半场", injury_extraDuration_half_time),
            enMatchStage.伤停补时 => ("伤停补时", null),
            enMatchStage.加时赛上半场 => ("加时赛上半场", injury_extraDuration_all_time),
            enMatchStage.加时赛下半场 => ("加时赛下半场", injury_extraDuration_all_time),
            enMatchStage.点球大战 => ("点球大战！", null),
            enMatchStage.结束 => ("比赛结束", null),
            _ => ((string?)null, (long?)0),
        };
        var now = (curMatchStage, offset is null ? 0 : (long)(time / ShownSecond));
        if (now == shownClock)
            return;
        shownClock = now;
        ClockText =
            name is null ? TimeUtils.LongToTimeStr_battle(time - offset ?? 0)
            : offset is null ? LanguageManager.GetLanguageString(name)
            : ClockTexts.During(name, time - offset.Value);
    }

    /// <summary>
    /// The texts that the clock shows during a period, made when a match is built: it changes twice a frame, and a
    /// new text each time would make garbage all match long.
    /// </summary>
    internal static class ClockTexts
    {
        const int Minute = 60;

        // The shown minutes in which each period is played, injury time included.
        static readonly (string Name, int From, int To)[] periods =
        [
            ("上半场", 0, 60),
            ("下半场", 45, 105),
            ("加时赛上半场", 90, 120),
            ("加时赛下半场", 105, 135),
        ];

        static readonly string[]?[] texts = new string[]?[periods.Length];
        static readonly string?[] translated = new string?[periods.Length];

        // The language and the rows that each period's name was last translated from: the clock asks for its texts
        // twice a frame, and translating the name again each time would look it up in the table in every frame.
        static readonly (SystemLanguage Language, LanguageTable? Table, int Revision)[] translatedFrom = new (
            SystemLanguage,
            LanguageTable?,
            int
        )[periods.Length];

        /// <summary>How many times a period's name has been looked up in the language table.</summary>
        internal static int Translations { get; private set; }

        /// <summary>Makes the texts of every period in the language now chosen, unless they are made already.</summary>
        public static void Prepare()
        {
            for (int i = 0; i < periods.Length; i++)
                Texts(i);
        }

        /// <summary>"mm:ss（period）" for a clock that stands so many match milliseconds into the game.</summary>
        public static string During(string period, long matchMilliseconds)
        {
            for (int i = 0; i < periods.Length; i++)
            {
                long second = TimeUtils.ShownSeconds(matchMilliseconds) - periods[i].From * Minute;
                if (periods[i].Name == period && Texts(i) is var shown && second >= 0 && second < shown.Length)
                    return shown[second];
            }
            return Compose(TimeUtils.LongToTimeStr_battle(matchMilliseconds), period);
        }

        static string[] Texts(int index)
        {
            var (name, from, to) = periods[index];
            var table = LanguageTable.Instance;
            var source = (GlobalData.GameSelectLanguage, table, table.Revision);
            if (texts[index] is { } kept && translatedFrom[index] == source)
                return kept;
            translatedFrom[index] = source;
            Translations++;
            string now = LanguageManager.GetLanguageString(name);
            if (texts[index] is { } made && translated[index] == now)
                return made;
            translated[index] = now;
            var shown = texts[index] = new string[(to - from) * Minute];
            for (int second = 0; second < shown.Length; second++)
                shown[second] = Compose(TimeUtils.GetTimeString_s(from * Minute + second), name);
            return shown;
        }

        static string Compose(string clock, string period) =>
            LanguageManager.Format("{0}（{1}）", clock, LanguageManager.GetLanguageString(period));
    }
}
