/*
 * Sends the requests of a player's own matches and routes what the server answers. The sending
 * methods return nothing; results come back later through the handlers that InitAddTocHandler
 * registers. Frames and support for a team go to the match manager, while starting, ending,
 * entering, leaving and resuming go to the league manager.
 */
namespace Vantor.Client.Match;

/// <summary>The messages of the player's own matches; a spectator asks the match service instead.</summary>
public sealed class BattleModel : BaseModel<BattleModel>
{
    static LeagueManager League => LeagueManager.Instance;

    // A match asks for its next frames several times a minute; the request is encoded before the call returns.
    readonly Proto.BattleStateRequest stateRequest = new();

    public void CToSBattleInfo(Proto.MatchType type, string id) =>
        SendTos(new Proto.BattleInfoRequest { Typ = type, Id = id });

    /// <summary>
    /// The one request object serves every call, so all its fields must be set here: one left out
    /// would be sent with the previous call's value.
    /// </summary>
    public void CToSBattleState(Proto.MatchType type, string id, int seq)
    {
        (stateRequest.Typ, stateRequest.Id, stateRequest.Seq) = (type, id, seq);
        SendTos(stateRequest);
    }

    public void CToSLeaveMatchScene(Proto.MatchType type, string mid) =>
        SendTos(new Proto.LeaveMatchSceneRequest { Typ = type, MatchId = mid });

    public void CToSBattleResume(Proto.MatchType type, string mid) =>
        SendTos(new Proto.BattleResumeRequest { Typ = type, Id = mid });

    public void CToSSupportTeam(Proto.MatchType typ, string mid, bool red) =>
        SendTos(
            new Proto.SupportTeamRequest
            {
                MatchType = typ,
                MatchId = mid,
                Red = red,
            }
        );

    protected override void InitAddTocHandler()
    {
        OnPush<Proto.MatchStartNotify>(push => League.OnHandleMessage(push));
        OnPush<Proto.MatchEndNotify>(push => League.OnHandleMessage(push));
        OnReply<Proto.BattleInfoResponse>(reply => League.OnHandleMessage(reply), _ => League.OnHandleMessage_fail());
        // The manager is looked up as each reply arrives, not at registration, so a reply that
        // comes when there is none is dropped.
        OnReply<Proto.BattleStateResponse>(
            reply => MatchManager.Instance?.OnHandleMessage(reply),
            _ => MatchManager.Instance?.OnHandleMessage_fail()
        );
        OnReply<Proto.LeaveMatchSceneResponse>(
            reply => League.OnHandleMessage(reply),
            _ => League.OnLeaveMatchSceneRefused()
        );
        // Both outcomes reach the same kind of handler, and only isFail tells them apart.
        OnReply<Proto.BattleResumeResponse>(
            reply => League.OnHandleMessage(reply, isFail: false),
            reply => League.OnHandleMessage(reply, isFail: true)
        );
        OnReply<Proto.SupportTeamResponse>(reply => MatchManager.Instance?.OnHandleMessage(reply));
    }
}
