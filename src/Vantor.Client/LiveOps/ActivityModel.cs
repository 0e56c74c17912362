/*
 * Carries messages between the server and ActivityManager and keeps no state of its own. The CToS
 * methods wrap their arguments into a request, and InitAddTocHandler ties each reply or push type
 * to the manager's OnHandleMessage overload for it. The manager registers its callback before
 * calling a CToS method, so call its Request methods and not these, or the answer completes no
 * callback.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The messages of the sign-in, the season recharge and the limited-time challenges.</summary>
public sealed class ActivityModel : BaseModel<ActivityModel>
{
    static ActivityManager Manager => ActivityManager.Instance;

    /// <summary>
    /// The request has no fields, so its type is enough.
    /// </summary>
    public void CToSActivityInfo() => SendTos(Proto.Types.ActivityInfoReq);

    public void CToSDailyRewardCollect(bool ad) => SendTos(new Proto.DailyRewardCollectRequest { Ad = ad });

    public void CToSSeasonRechargeCollect(uint configId, int idx, string playerId) =>
        SendTos(
            new Proto.SeasonRechargeCollectRequest
            {
                ConfigId = configId,
                Idx = idx,
                PlayerId = playerId,
            }
        );

    public void CToSChallengeActivityInfo() => SendTos(Proto.Types.ChallengeActivityInfoReq);

    public void CToSChallengeActivityStart(Proto.MatchType matchType, uint activityId) =>
        SendTos(new Proto.ChallengeActivityStartRequest { MatchType = matchType, ActivityId = activityId });

    public void CToSChallenge(Proto.MatchType matchType, uint configId) =>
        SendTos(new Proto.ChallengeRequest { MatchType = matchType, ConfigId = configId });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.ActivityInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.DailyRewardCollectResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.SeasonRechargeCollectResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.ChallengeActivityInfoResponse>(reply => Manager.OnHandleMessage(reply));
        // The manager keeps a fail callback for this request and the next, so both get a second
        // handler that ends the wait.
        OnReply<Proto.ChallengeActivityStartResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnHandleMessageFail_ChallengeActivityStart()
        );
        OnReply<Proto.ChallengeResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnHandleMessageFail_RequestChallenge()
        );
        // A push answers no request: it arrives on its own when a challenge match has a result.
        OnPush<Proto.ChallengeResultNotify>(push => Manager.OnHandleMessage(push));
    }
}
