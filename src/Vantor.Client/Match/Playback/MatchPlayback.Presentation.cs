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
        string clock = TimeUtils.LongToTimeStr_battle(time - offset ?? 0);
        ClockText =
            name is null ? clock
            : offset is null ? LanguageManager.GetLanguageString(name)
            : LanguageManager.Format("{0}（{1}）", clock, LanguageManager.GetLanguageString(name));
    }
}
