/*
 * Sends the story's requests and routes the server's messages to ChallengeStoryManager, holding no
 * state of its own. InitAddTocHandler ties each message type to the manager's matching overload.
 */
namespace Vantor.Client.Challenges;

/// <summary>The messages of the story, of ticket purchases and of fame rewards.</summary>
public sealed class ChallengeStoryModel : BaseModel<ChallengeStoryModel>
{
    /// <summary>
    /// Looked up on each use, so the handlers below reach the instance that exists when a message
    /// arrives, not when they were registered.
    /// </summary>
    static ChallengeStoryManager Story => ChallengeStoryManager.Instance;

    public void CToSMainInstanceChallenge(string id) => SendTos(new Proto.MainInstanceChallengeRequest { Id = id });

    /// <summary>
    /// Unlike the two plain sends, this returns a Reply that the caller can chain on; the handler
    /// registered below for the same type serves the manager.
    /// </summary>
    public Reply<Proto.ChallengeTimesPurchaseResponse> CToSChallengeTimesPurchase(long count) =>
        Ask<Proto.ChallengeTimesPurchaseResponse>(new Proto.ChallengeTimesPurchaseRequest { Count = count });

    public void CToSCollectFameLevelReward(uint level) =>
        SendTos(new Proto.CollectFameLevelRewardRequest { Level = level });

    protected override void InitAddTocHandler()
    {
        // A failure has to be passed on as well, because the manager holds a pair of callbacks
        // that waits for one outcome or the other.
        OnReply<Proto.MainInstanceChallengeResponse>(
            reply => Story.OnHandleMessage(reply),
            _ => Story.OnHandleMessageFail_MainInstanceChallenge()
        );
        OnReply<Proto.MainInstanceChallengeResultNotify>(push => Story.OnHandleMessage(push));
        OnReply<Proto.ChallengeTimesPurchaseResponse>(reply => Story.OnHandleMessage(reply));
        OnReply<Proto.CollectFameLevelRewardResponse>(reply => Story.OnHandleMessage(reply));
    }
}
