namespace Vantor.LocalServer.Competitions;

/// <summary>Plays a club's season up to now, step by step in the order of time, whether a second or a month has passed.</summary>
public static class SeasonRunner
{
    /// <summary>A club left alone for longer starts its next season at its return, so that signing in stays quick.</summary>
    const long LongestAbsence = 30 * Periods.Day;

    /// <summary>Brings fixtures, results and recovery up to the time of the call.</summary>
    [Ticks]
    public static void CatchUp(Call call)
    {
        var alarm = call.State<SeasonAlarm>();
        while (alarm.Due <= call.Now && Step(call, alarm)) { }
        Resting.Until(call, call.Now);
    }

    /// <summary>To be called when a fixture has been added or moved.</summary>
    public static void Replan(Call call) => call.State<SeasonAlarm>().Due = 0;

    [On(Moment.SignedIn)]
    static void CatchUpUnseen(Call call)
    {
        var season = call.State<Season>().Number;
        Matches.CatchUp(call);
        CatchUp(call);
        if (call.State<Season>().Number != season)
            SeasonEnd.KeepCeremonyForGrounds(call);
    }

    /// <summary>Takes the earliest step if it is due; false when there is nothing to do for now.</summary>
    static bool Step(Call call, SeasonAlarm alarm)
    {
        var open = call.State<LeagueState>().All().Where(fixture => fixture.Status != FixtureStatus.Finished);
        var next = open.MinBy(DueTime);
        alarm.Due = next == null ? call.State<Season>().EndTime : DueTime(next);
        if (alarm.Due > call.Now)
            return false;

        if (next == null)
        {
            Resting.Until(call, alarm.Due);
            SeasonEnd.Close(call, nextStart: call.Now - alarm.Due > LongestAbsence ? call.Now : alarm.Due);
        }
        else if (next.NextStep == null)
            CallUp(call, next);
        else if (next.Status == FixtureStatus.NotStarted)
            KickOff(call, next);
        else if (!next.Involves(call.Uid))
            Finish(call, next, next.Record(call).Report());
        else
            return AwaitSettlement(call, next);
        return true;
    }

    static long DueTime(Fixture fixture) => fixture.NextStep ?? fixture.Time - Matches.CallUp;

    static void CallUp(Call call, Fixture fixture)
    {
        fixture.NextStep = fixture.Time;
        if (!fixture.Involves(call.Uid))
            return;
        Resting.Until(call, fixture.Time - Matches.CallUp);
        Matches.Start(call, fixture.Record(call));
    }

    static void KickOff(Call call, Fixture fixture)
    {
        fixture.Status = FixtureStatus.Live;
        var isWatchable = !fixture.Involves(call.Uid) && call.Now < fixture.Time + Matches.LongestMatch;
        fixture.NextStep =
            fixture.Time + (isWatchable ? new MatchView(call, fixture.Record(call)).Seconds : Matches.LongestMatch);
    }

    // The club's own match ends when it is settled, which a challenge still being watched can hold up.
    static bool AwaitSettlement(Call call, Fixture fixture)
    {
        Matches.CatchUp(call);
        return fixture.Status == FixtureStatus.Finished;
    }

    [Settles(Proto.MatchType.League, Proto.MatchType.Friendly)]
    static void FinishOwn(Call call, MatchRecord match, Proto.MatchReport report)
    {
        if (call.State<LeagueState>().Find(match.Id) is not { } fixture)
            return;
        Finish(call, fixture, report);
        if (fixture.Type == Proto.MatchType.League)
            MatchPay.Grant(call, match, report, MatchPay.LeagueRow);
        Replan(call);
    }

    public static void Finish(Call call, Fixture fixture, Proto.MatchReport report)
    {
        var (red, blue) = (report.Red, report.Blue);
        fixture.Status = FixtureStatus.Finished;
        (fixture.HomeGoals, fixture.AwayGoals) = (
            (int)(red.GoalsFor + red.EtGoalsFor),
            (int)(blue.GoalsFor + blue.EtGoalsFor)
        );
        (fixture.ExtraTime, fixture.Penalty) = (report.ExtraTime, report.PenaltyShootout);
        (fixture.HomePenaltyGoals, fixture.AwayPenaltyGoals) = ((int)red.PenaltyGoalsFor, (int)blue.PenaltyGoalsFor);
        if (fixture.Type == Proto.MatchType.Friendly)
            return;
        foreach (var team in new[] { red, blue })
        {
            if (fixture.Type == Proto.MatchType.League)
                Results.NoteForm(call.StateOf<Profile>(team.Uid).Club.Form, (uint)Results.OutcomeOf(team));
            LeagueRecords.Of(call, fixture.Type).Enter(team);
        }
        if (fixture.Type != Proto.MatchType.League)
            Cups.Decide(call, fixture);
    }

    /// <summary>A match between two rivals; its id names the club whose league it belongs to.</summary>
    [FindsMatches]
    static MatchRecord? FindRivalsMatch(Call call, string id) =>
        id.StartsWith('L')
        && long.TryParse(id[1..].Split('-')[0], out var owner)
        && call.StateOf<LeagueState>((ulong)owner).Find(id) is { } fixture
        && !fixture.Involves((ulong)owner)
            ? fixture.Record(call)
            : null;

    /// <summary>When the season next needs a look; it spares each tick the reading of all fixtures.</summary>
    sealed class SeasonAlarm
    {
        public long Due { get; set; }
    }
}
