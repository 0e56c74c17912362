/*
 * Presents a fixture from one of three sources: a stored match, a server reply with a report, or
 * the two teams of the match being entered. These lead to Present, which stores the match, resets
 * the optional parts and starts the opening effect; setMatchTime then fills the middle by match
 * status. While the panel is shown, it listens for changes of time and weather and applies those
 * for its own match.
 */
namespace Vantor.Client.Competitions;

/// <summary>The card of one fixture: its competition, both clubs, and its time, state or score.</summary>
public sealed partial class MatchInfoPanel(bool showsReadiness) : ClubsCard
{
    const int ShootoutScoreSize = 30;
    const int ForfeitGoals = 3;

    /// <summary>
    /// Null when the panel is closed or shows the match being entered; refreshes, change events and
    /// club taps then do nothing.
    /// </summary>
    LeagueMatch? matchData;
    Proto.MatchType matchType;

    public MatchInfoPanel()
        : this(false) { }

    public void Open() => matchData = null;

    public void Close()
    {
        // Stops the tweens and hides the parts at once, without the closing effect or its
        // callback.
        recovery();
        matchData = null;
    }

    /// <summary>For the match that is being entered.</summary>
    public void SetData(Battle.Team team_self, Battle.Team team_other)
    {
        var current = LeagueManager.Instance.CurMatchData;
        // Without a match the middle shows the VS sign, and there is no time, score or change
        // button.
        Present(null, current.Match_Type, (long)current.MatchWeather);
        text_league.Text = CompetitionOf(current);
        foreach (var (part, team) in new[] { (panel_team_left, team_self), (panel_team_right, team_other) })
            part.Show(team.Uid, team.Name, team.Emblem, team.StarInfo, team.Form);
    }

    public void SetData(LeagueMatch match) => SetData(match, match.Typ, null);

    public void SetData(Proto.MatchInfoResponse res) => SetData(res.Match, res.Typ, res.Report);

    /// <summary>
    /// Updates the middle part and doesn't replay the opening; clubs and weather stay as they are.
    /// With no report given, a finished score is read from the match itself.
    /// </summary>
    public void RefreshMatch(LeagueMatch match)
    {
        matchData = match;
        setMatchTime(null);
    }

    public void RefreshMatchState(int state)
    {
        // Writes into the match object itself, so other holders of the same object see the new
        // state too.
        matchData?.Status = state;
        setMatchTime(null);
    }

    public void refreshMyTeamStatePanel()
    {
        if (myTeamStatePanel is { Active: true })
            myTeamStatePanel.SetData();
    }

    public void HideMatchPart() => img_bg.Active = false;

    public void ShowMatchPart() => img_bg.Active = true;

    protected override void OnWake()
    {
        ObserverConfig.change_match_time.ListenWhileShown(
            this,
            (_, id, time) => OnChanged(id, match => match.Time = time)
        );
        ObserverConfig.change_match_weatch.ListenWhileShown(
            this,
            (_, id, weather) => OnChanged(id, match => match.Weather = weather)
        );
    }

    /// <summary>
    /// Needs both the understaffed flag and a 3-0 or 0-3 score; an understaffed match that ended
    /// 3-1 isn't a forfeit.
    /// </summary>
    static bool IsForfeit(Proto.MatchReport report) =>
        report.Understaffed
        && (report.Red.AllGoals(), report.Blue.AllGoals()) is (ForfeitGoals, 0) or (0, ForfeitGoals);

    static void ShowSide(ClubPart part, LeagueTeam? team, Proto.MatchReport.Types.Team? played)
    {
        // An empty club stands in for a missing one, so its form can be read even when the rest
        // comes from the report.
        team ??= new();
        if (played is null)
            part.Show(team.Uid, team.Name, team.Emblem, team.StarInfo, team.Form);
        else
            part.Show(played.Uid, played.Name, played.Emblem, played.StarInfo, team.Form);
    }

    void SetData(LeagueMatch match, Proto.MatchType type, Proto.MatchReport? report)
    {
        // Present has to come first: it hides the change buttons and the forfeit note, which the
        // next steps may show again.
        Present(match, type, match.Weather);
        setMatchTime(report);
        ShowSide(panel_team_left, match.RedTeam, report?.Red);
        ShowSide(panel_team_right, match.BlueTeam, report?.Blue);
        panel_direct_match.Active = report is not null && IsForfeit(report);
        refreshMyTeamStatePanel();
    }

    void Present(LeagueMatch? match, Proto.MatchType type, long weather)
    {
        (matchData, matchType) = (match, type);
        ShowCompetition(type, weather);
        (img_vs.Active, panel_middle_info.Active) = (match is null, match is not null);
        panel_changes.Active = panel_direct_match.Active = false;
        // Clears the stored close callback, so a caller who needs one must call PlayOpenEffect
        // after SetData.
        PlayOpenEffect(null, null);
    }

    void setMatchTime(Proto.MatchReport? report)
    {
        if (matchData is not { } match)
            return;
        var kickOff = TimeUtils.TimeStamp2DateTime(match.Time);
        // A live match shows today above a running text, a finished one its date above the score,
        // and others the day above the kick-off time, with the word for today if the dates match.
        string today = LanguageManager.GetLanguageString("今日");
        (text_match_info_1.Text, text_match_info_2.Text) = match.Status switch
        {
            FixtureStatus.Live => (today, LanguageManager.GetLanguageString("正在比赛...")),
            FixtureStatus.Finished => (
                TimeUtils.GetTimeString_year(kickOff),
                report is null
                    ? FixtureActions.Score(match, ShootoutScoreSize)
                    : FixtureActions.Score(report, ShootoutScoreSize)
            ),
            _ => (kickOff.Date == GlobalData.RealTime.Date ? today : DateText.Full(kickOff), DateText.Time(kickOff)),
        };
        // The live text is longer than a score or a time and gets the smaller heading size.
        text_match_info_2.FontSize = (match.Status == FixtureStatus.Live ? Theme.Heading : Theme.Display).Size;
        // Time and weather can be changed while the match is neither live nor finished, for a home
        // match that isn't a friendly.
        panel_changes.Active =
            match.Status is not (FixtureStatus.Live or FixtureStatus.Finished)
            && LeagueManager.Instance.IsMatchHome(match)
            && match.Typ != Proto.MatchType.Friendly;
    }

    void OnChanged(string id, Action<LeagueMatch> change)
    {
        // Events arrive for other fixtures as well, so the id is compared before the change is
        // applied to the stored match.
        if (matchData?.Id != id)
            return;
        change(matchData);
        item_weather.SetData(matchData.Weather);
        setMatchTime(null);
    }

    void OnClick_red() => Visit(matchData?.RedTeam);

    void OnClick_blue() => Visit(matchData?.BlueTeam);

    static void Visit(LeagueTeam? club)
    {
        if (club is null)
            return;
        // The player's own club leads to the formation tab and not to the visiting page.
        if (FixtureActions.IsOwnClub(club.Uid))
            TeamManager.OpenFormationTab();
        else
            FixtureActions.VisitClub(club.Uid);
    }

    /// <summary>
    /// The button sits in panel_changes, which is shown just after setMatchTime has found a match,
    /// so matchData is set here.
    /// </summary>
    void OnClick_select_time() => FixtureActions.ChangeTime(matchType, matchData!);

    void OnClick_weather() => PageManager.Instance.Show(new PageWeatherSelect.Args(matchType, matchData!));
}
