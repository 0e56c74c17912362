namespace Vantor.Client.Match;

/// <summary>The feed of the user's own match against another club; the server says when to ask again.</summary>
public sealed class PVPHandler(MatchManager manager) : LiveMatchHandler(manager)
{
    DateTime requestBattleStateTime;

    protected override bool IsOverdue => requestBattleStateTime <= GlobalData.RealTime;

    public override void OnHandleMessage_state(Proto.BattleStateResponse reply)
    {
        if (reply.LastFrameTime > 0)
            requestBattleStateTime = TimeUtils.TimeStamp2DateTime(reply.LastFrameTime, inSeconds: false);
        base.OnHandleMessage_state(reply);
    }

    protected override void RequestBattleResume(Action<Proto.BattleResumeResponse> callback, Action failCallback) =>
        LeagueManager.Instance.RequestBattleResume(CurMatch.Match_Type, CurMatch.MatchID, callback, failCallback);
}
