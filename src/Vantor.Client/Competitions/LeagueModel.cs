/*
 * Carries the season's messages between the server and LeagueManager. The CToS methods build a
 * request and send it; InitAddTocHandler routes replies, refusals and pushes to the manager. No
 * callbacks are kept on this side: the manager registers them before it calls a CToS method, so
 * calling one directly sends the message but leaves nobody waiting for the answer. A new exchange
 * needs both a sender and a registration, plus an OnHandleMessage overload for the reply type.
 */
namespace Vantor.Client.Competitions;

/// <summary>The messages of the season: league, cups, fixtures, friendlies and goal replays.</summary>
public sealed class LeagueModel : BaseModel<LeagueModel>
{
    /// <summary>
    /// Looked up at each use, so a handler reaches the manager that exists when the message
    /// arrives, not the one at the time of registration.
    /// </summary>
    static LeagueManager League => LeagueManager.Instance;

    /// <summary>
    /// The request has no fields, so its type code alone is sent, as for the recent matches.
    /// </summary>
    public void CToSLeagueInfo() => SendTos(Proto.Types.LeagueInfoReq);

    public void CToSModifyMatchTime(Proto.MatchType type, string m_id, long time) =>
        SendTos(
            new Proto.ModifyMatchTimeRequest
            {
                Typ = type,
                MatchId = m_id,
                Time = time,
            }
        );

    /// <summary>
    /// Type and id together name a match, as in the other requests about a single match.
    /// </summary>
    public void CToSMatchPreview(Proto.MatchType type, string mid) =>
        SendTos(new Proto.MatchPreviewRequest { Typ = type, MatchId = mid });

    public void CToSQueryRecentMatch() => SendTos(Proto.Types.QueryRecentMatchReq);

    public void CToSMatchReport(Proto.MatchType type, string mid) =>
        SendTos(new Proto.MatchReportRequest { Typ = type, MatchId = mid });

    public void CToSQueryUnavailableMatchTime(Proto.MatchType typ, string match_id, ulong targetUid) =>
        SendTos(
            new Proto.QueryUnavailableMatchTimeRequest
            {
                Typ = typ,
                MatchId = match_id,
                TargetUid = targetUid,
            }
        );

    public void CToSViewTeamBuff(Proto.MatchType typ, string match_id) =>
        SendTos(new Proto.ViewTeamBuffRequest { Typ = typ, MatchId = match_id });

    public void CToSSetWeather(Proto.MatchType typ, string mid, uint weather) =>
        SendTos(
            new Proto.SetWeatherRequest
            {
                Typ = typ,
                MatchId = mid,
                Weather = weather,
            }
        );

    public void CToSSuperLeagueGroupInfo(uint group, Proto.MatchType mt) =>
        SendTos(new Proto.SuperLeagueGroupInfoRequest { Group = group, Typ = mt });

    /// <summary>
    /// Names no group. The reply is of the same type as for a named group and ends in the same
    /// handler.
    /// </summary>
    public void CToSSuperLeagueGroupInfo(Proto.MatchType mt) =>
        SendTos(new Proto.SuperLeagueGroupInfoRequest { Typ = mt });

    public void CToSSuperLeagueKnockoutInfo(Proto.MatchType mt) =>
        SendTos(new Proto.SuperLeagueKnockoutInfoRequest { Typ = mt });

    public void CToSMyFixtures() => SendTos(new Proto.MyFixturesRequest());

    /// <summary>
    /// The manager queues the uid before it calls this, because its reply handler needs to know who
    /// was asked.
    /// </summary>
    public void CToSFriendlyMatch(ulong uid, long time) =>
        SendTos(new Proto.FriendlyMatchRequest { TargetUid = uid, Time = time });

    public void CToSQueryNextMatchTime() => SendTos(new Proto.QueryNextMatchTimeRequest());

    public void CToSLeaguePlayerRanking(Proto.MatchType typ) =>
        SendTos(new Proto.LeaguePlayerRankingRequest { Typ = typ });

    public void CToSCupMatchInfo() => SendTos(new Proto.CupMatchInfoRequest());

    public void CToSSeasonInfo() => SendTos(new Proto.SeasonInfoRequest());

    public void CToSMatchInfo(Proto.MatchType typ, string mid) =>
        SendTos(new Proto.MatchInfoRequest { Typ = typ, MatchId = mid });

    public void CToSFriendFixtures() => SendTos(new Proto.FriendFixturesRequest());

    public void CToSReplayList() => SendTos(new Proto.ReplayListRequest());

    /// <summary>
    /// A goal is named by its match and its time, the same pair by which the manager looks up a
    /// favourite.
    /// </summary>
    public void CToSReplay(string natchId, long goalTime) =>
        SendTos(new Proto.ReplayRequest { MatchId = natchId, GoalTime = goalTime });

    public void CToSFavoriteReplay(string matchId, long goalTime) =>
        SendTos(new Proto.FavoriteReplayRequest { MatchId = matchId, GoalTime = goalTime });

    /// <summary>
    /// Takes the id of the kept item, not that of its match; the manager compares it with the Id of
    /// its items.
    /// </summary>
    public void CToSDeleteFavoriteReplay(string id) => SendTos(new Proto.DeleteFavoriteReplayRequest { Id = id });

    /// <summary>
    /// The compiler picks the OnHandleMessage overload by the message type given to each
    /// registration. The second function, where there is one, handles a refusal.
    /// </summary>
    protected override void InitAddTocHandler()
    {
        OnReply<Proto.LeagueInfoResponse>(reply => League.OnHandleMessage(reply));
        OnReply<Proto.ModifyMatchTimeResponse>(reply => League.OnHandleMessage(reply));
        OnReply<Proto.MatchPreviewResponse>(reply => League.OnHandleMessage(reply));
        OnReply<Proto.MatchReportResponse>(reply => League.OnHandleMessage(reply));
        OnReply<Proto.QueryUnavailableMatchTimeResponse>(reply => League.OnHandleMessage(reply));
        OnReply<Proto.ViewTeamBuffResponse>(reply => League.OnHandleMessage(reply));
        // A push answers no request, so it has no refusal handler and no pending callback to
        // complete.
        OnPush<Proto.SeasonEndNotify>(push => League.OnHandleMessage(push));
        OnReply<Proto.SetWeatherResponse>(reply => League.OnHandleMessage(reply));
        // A refusal drops the reply and runs the refused action, if the request came with one.
        OnReply<Proto.SuperLeagueGroupInfoResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.OnSuperLeagueGroupInfoRefused()
        );
        OnReply<Proto.SuperLeagueKnockoutInfoResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.OnSuperLeagueKnockoutInfoRefused()
        );
        // Fails the pending reply directly, with no method of the manager in between.
        OnReply<Proto.MyFixturesResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.MyFixturesCallback.Fail()
        );
        OnReply<Proto.QueryRecentMatchResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.OnHandleMessageFail_QueryRecentMatch()
        );
        // A refusal has to be passed on as well: the request has an entry in a queue, and one left
        // behind would be there for a later reply to take.
        OnReply<Proto.FriendlyMatchResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.OnFriendlyMatchRefused()
        );
        OnReply<Proto.QueryNextMatchTimeResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.OnHandleMessageFail_QueryNextMatchTime()
        );
        OnPush<Proto.MatchTimeChangeNotify>(push => League.OnHandleMessage(push));
        OnPush<Proto.FriendlyMatchNotify>(push => League.OnHandleMessage(push));
        // Both outcomes go to the same handler, so the ranking callback also runs on a refusal and
        // has to look at the code.
        OnReply<Proto.LeaguePlayerRankingResponse>(
            reply => League.OnHandleMessage(reply),
            reply => League.OnHandleMessage(reply)
        );
        OnReply<Proto.CupMatchInfoResponse>(reply => League.OnHandleMessage(reply));
        // The load step in asyncRequestSeasonInfo waits until this reply has been handled.
        OnReply<Proto.SeasonInfoResponse>(reply => League.OnHandleMessage(reply));
        OnPush<Proto.NewSeasonNotify>(push => League.OnHandleMessage(push));
        OnReply<Proto.MatchInfoResponse>(reply => League.OnHandleMessage(reply), _ => League.OnMatchInfoRefused());
        // The refused reply is handed over, but the manager just fails the pending request and
        // does not read it.
        OnReply<Proto.FriendFixturesResponse>(
            reply => League.OnHandleMessage(reply),
            reply => League.OnHandleMessage_fail(reply)
        );
        OnReply<Proto.ReplayListResponse>(reply => League.OnHandleMessage(reply));
        OnReply<Proto.ReplayResponse>(reply => League.OnHandleMessage(reply));
        OnReply<Proto.FavoriteReplayResponse>(reply => League.OnHandleMessage(reply));
        // Deletions are queued like friendlies, so a refusal must use up its entry. The goal
        // itself stays in the list.
        OnReply<Proto.DeleteFavoriteReplayResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.OnDeleteFavoriteReplayRefused()
        );
    }
}
