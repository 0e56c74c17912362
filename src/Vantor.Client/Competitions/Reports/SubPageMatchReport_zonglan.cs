/*
 * Shows a fixture's card with both formations and may offer to watch it live. Open notes whether
 * watching is allowed and passes the match information to Refresh_MatchInfoResponse, which updates
 * everything on display. That method also serves the answer that comes back after the watch button
 * is pressed, so the same rules decide again whether the button stays.
 */
namespace Vantor.Client.Competitions;

/// <summary>The overview of one fixture: its card, both formations and, for a friend's live match, a way to watch.</summary>
[Layout(nameof(SubPageMatchReport_zonglan))]
public sealed class SubPageMatchReport_zonglan : SubPageBase
{
    const long SecondsBeforeWatching = 5;

    readonly MatchInfoPanel matchInfiPanel = Layouts.Create<MatchInfoPanel>();
    readonly MatchFormationPanel matchFormationPanel = Layouts.Create<MatchFormationPanel>();
    Button btn_watchMatch = null!;
    bool isWatchMatch;

    /// <summary>
    /// Null until the first refresh; the preview page compares its id to find out which match is
    /// shown.
    /// </summary>
    public LeagueMatch? matchData { get; private set; }

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Watching must be allowed explicitly: a missing second argument, or one that is not true,
        // counts as no.
        isWatchMatch = args.ElementAtOrDefault(1) is true;
        Refresh_MatchInfoResponse((Proto.MatchInfoResponse)args[0]!);
    }

    public void Refresh_MatchInfoResponse(Proto.MatchInfoResponse response)
    {
        matchData = response.Match;
        // A match at time 1000 can be watched from 1005 on. This is worked out at a refresh only,
        // so the button does not appear by itself as time passes.
        btn_watchMatch.Active =
            isWatchMatch
            && LeagueManager.IsWatchMatchEnabled
            && matchData.Status == FixtureStatus.Live
            && matchData.Time + SecondsBeforeWatching <= GlobalData.ServerNow;
        // The card is opened before it gets its data.
        matchInfiPanel.Open();
        matchInfiPanel.SetData(response);
        // The formation played, from the report, goes before the team's current one. If both are
        // null, the formation panel falls back to its default.
        matchFormationPanel.SetData(
            response.Report?.Red.Formation ?? matchData.RedTeam?.Formation,
            response.Report?.Blue.Formation ?? matchData.BlueTeam?.Formation
        );
    }

    public override void ParentUIClose()
    {
        base.ParentUIClose();
        matchInfiPanel.Close();
    }

    /// <summary>
    /// Changes the state on the card alone; the watch button waits for the next refresh.
    /// </summary>
    public void ShowLive() => matchInfiPanel.RefreshMatchState(FixtureStatus.Live);

    protected override Node Build() =>
        Kit.Stack(
            matchInfiPanel,
            matchFormationPanel,
            btn_watchMatch = Kit.Primary("观看比赛", OnClick_watchMatch).WithIcon(Glyph.Television)
        );

    void OnClick_watchMatch()
    {
        Feedback.Click();
        // The match is set by now, because the button becomes active only in a refresh. The answer
        // updates this page and then the friends tab, if one is shown.
        FixtureActions.Watch(
            matchData!,
            response =>
            {
                Refresh_MatchInfoResponse(response);
                PageMyMatch.ShownFriendsTab?.RefreshMatch(response);
            }
        );
    }
}
