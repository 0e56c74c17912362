/*
 * Keeps a row in step with its fixture, whether the news comes from the list, a tap or a poll.
 * SetData and refresh store the fixture and draw the state that StatusToShow picks;
 * refresh_matchInfoResponse first checks that the reply still belongs to the row, then draws it
 * with or without a report. Subclasses change the behaviour through the virtual members, and an
 * override of ShowState has to call the base, which sets ShownStatus and draws the row.
 */
namespace Vantor.Client.Competitions;

/// <summary>One fixture in a list: the two clubs, and between them its date, a live mark or its score.</summary>
public abstract partial class FixtureRow : ScrBaseItemScript<LeagueMatch>
{
    const int ScoreSize = 24;
    const int ShootOutSize = 16;

    public LeagueMatch? matchData { get; private set; }

    protected DateTime matchTime => TimeUtils.TimeStamp2DateTime(matchData!.Time);

    protected bool isMyMatch => LeagueManager.Instance.MatchIsHaveMe(matchData!);

    /// <summary>The state that the row shows, which may lag behind the fixture's.</summary>
    protected int ShownStatus { get; private set; }

    protected virtual bool OffersWatching => false;

    protected virtual string LiveText => "比赛中";

    public override void SetData(LeagueMatch match) => refresh(match);

    public void refresh(LeagueMatch match)
    {
        // Stored before ShowState, which reads the teams and goals from matchData.
        matchData = match;
        mark.Color = LeagueManager.GetLeagueColor(match.Typ).Lighter(0.25f);
        ShowState(StatusToShow(match));
    }

    public void refresh_report(LeagueMatch match, Proto.MatchReport report)
    {
        refresh(match);
        // Forces the finished look, because a report may arrive with a match whose own status says
        // otherwise.
        ShowState(FixtureStatus.Finished);
        // Replaces the score that ShowState has just written: the report counts extra-time goals
        // separately, whereas the fixture's score passes 0 for them.
        text_score.Text = FixtureActions.Score(report, ShootOutSize, ScoreSize);
    }

    /// <summary>Takes a fresh record of the row's fixture; one that comes after the row was given another is dropped.</summary>
    public virtual void refresh_matchInfoResponse(Proto.MatchInfoResponse response)
    {
        // A cleared row has a null matchData, whose id matches no reply, so late answers are
        // dropped there too.
        if (IsDestroyed || response.Match is not { } match || match.Id != matchData?.Id)
            return;
        // In place, so that the manager's lists show the same when the row is filled again.
        (matchData.Status, matchData.RedGoals, matchData.BlueGoals) = (match.Status, match.RedGoals, match.BlueGoals);
        if (response.Report is null)
            refresh(match);
        else
            refresh_report(match, response.Report);
        checkMatchPreviewPage(response);
    }

    /// <summary>
    /// Besides dropping late replies, this makes taps on a cleared row do nothing.
    /// </summary>
    public override void OnClear() => matchData = null;

    public void OnClick()
    {
        if (matchData is null)
            return;
        Feedback.Click();
        // The reply that opens the page also comes back to this row, so a tap brings its score and
        // state up to date.
        FixtureActions.Open(matchData.Typ, matchData.Id, OffersWatching, refresh_matchInfoResponse);
    }

    /// <summary>
    /// Lets a subclass show another state than the stored one without changing the shared fixture.
    /// </summary>
    protected virtual int StatusToShow(LeagueMatch match) => match.Status;

    protected virtual string KickOffText() => TimeUtils.GetTimeString_month_day(matchTime).Text;

    protected virtual Color NameColor(ulong uid) => FixtureActions.NameColor(uid);

    protected virtual void OnClick_inMatch() => OnClick();

    protected virtual void ShowState(int status)
    {
        ShownStatus = status;
        bool live = status == FixtureStatus.Live;
        bool finished = status == FixtureStatus.Finished;
        ShowSide(matchData!.RedTeam, text_left, img_left);
        ShowSide(matchData.BlueTeam, text_right, img_right);
        (panel_ing.Active, panel_normal.Active) = (live, !live);
        text_score.Color = finished ? Theme.Text : Theme.Muted;
        // A live match gets an empty text, since its well is hidden; so does a status outside the
        // three known values.
        text_score.Text =
            finished ? FixtureActions.Score(matchData, ShootOutSize, ScoreSize)
            : status == FixtureStatus.NotStarted ? KickOffText()
            : "";
    }

    static void checkMatchPreviewPage(Proto.MatchInfoResponse response) =>
        PageMatchPreview.Showing(response.MatchId)?.Refresh_MatchInfoResponse(response);

    void ShowSide(LeagueTeam? team, Label name, Picture crest)
    {
        name.Text = team?.Name ?? "";
        // A missing side is coloured as uid 0, and its crest is made transparent while staying
        // active.
        name.Color = NameColor(team?.Uid ?? 0);
        crest.Alpha = team is null ? 0 : 1;
        if (team != null)
            crest.SetSprite(GameImage.GetTeamIcon(team.Emblem));
    }
}
