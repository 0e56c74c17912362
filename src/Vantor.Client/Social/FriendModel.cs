/*
 * Sends the messages of friends and of the friendship shop, and routes replies, refusals and
 * pushes to FriendManager. Most requests go out with SendTos, and their answers return through the
 * handlers set in InitAddTocHandler. The two sent with Ask give the caller a Reply to attach
 * callbacks to. Callers use the manager's request methods, which register the callbacks.
 */
namespace Vantor.Client.Social;

/// <summary>The messages of friends and the friendship shop.</summary>
public sealed class FriendModel : BaseModel<FriendModel>
{
    static FriendManager Manager => FriendManager.Instance;

    public void CToSFriendInfo() => SendTos(Proto.Types.FriendInfoReq);

    /// <summary>
    /// The answer reaches the caller through the returned Reply alone; no handler is set for it
    /// below.
    /// </summary>
    public Reply<Proto.FriendApplyResponse> CToSFriendApply(ulong uid) =>
        Ask<Proto.FriendApplyResponse>(new Proto.FriendApplyRequest { Uid = uid });

    public void CToSFriendLike(ulong uid) => SendTos(new Proto.FriendLikeRequest { Uid = uid });

    public void CToSFriendRemove(ulong uid) => SendTos(new Proto.FriendRemoveRequest { Uid = uid });

    public void CToSFriendSearch(ulong uid) => SendTos(new Proto.FriendSearchRequest { Uid = uid });

    /// <summary>
    /// The ids are added to the message's own list, so one message answers several applicants with
    /// the same op.
    /// </summary>
    public void CToSFriendApplyOp(IEnumerable<ulong> uids, Proto.FriendApplyOpRequest.Types.Type op) =>
        SendTos(new Proto.FriendApplyOpRequest { Op = op, SelectUserIds = { uids } });

    public void CToSFriendGift(IEnumerable<ulong> uids) => SendTos(new Proto.FriendGiftRequest { UidList = { uids } });

    public void CToSFriendRecommend() => SendTos(Proto.Types.FriendRecommendReq);

    public void CToSFriendshipShop() => SendTos(Proto.Types.FriendshipShopReq);

    /// <summary>
    /// The index is the place in the shop's list as the server sent it, counted from 0.
    /// </summary>
    public Reply<Proto.FriendshipShopBuyResponse> CToSFriendshipShopBuy(int index) =>
        Ask<Proto.FriendshipShopBuyResponse>(new Proto.FriendshipShopBuyRequest { Index = index });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.FriendInfoResponse>(reply => Manager.OnHandleMessage(reply));
        // The second handler takes the refusal, so that the manager can fail the request that
        // waits.
        OnReply<Proto.FriendApplyOpResponse>(reply => Manager.OnHandleMessage(reply), _ => Manager.OnApplyOpRefused());
        OnReply<Proto.FriendLikeResponse>(reply => Manager.OnHandleMessage(reply), _ => Manager.OnLikeRefused());
        OnReply<Proto.FriendRemoveResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.FriendGiftResponse>(reply => Manager.OnHandleMessage(reply), _ => Manager.OnGiftRefused());
        OnReply<Proto.FriendRecommendResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.FriendSearchResponse>(reply => Manager.OnHandleMessage(reply), _ => Manager.OnSearchRefused());
        OnReply<Proto.FriendshipShopResponse>(reply => Manager.OnHandleMessage(reply), _ => Manager.OnShopRefused());
        // Set besides the Reply that the buyer holds: this handler counts the purchase on the
        // entry and refreshes the page.
        OnReply<Proto.FriendshipShopBuyResponse>(reply => Manager.OnHandleMessage(reply));
        // Pushes come without a request, so their handlers change the lists and have no pending
        // reply to complete.
        OnPush<Proto.FriendApplyNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.FriendLikeNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.FriendNewNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.FriendRemoveNotify>(push => Manager.OnHandleMessage(push));
    }
}
