/*
 * The requests of the friends' system and the handling of their replies. Most register a callback
 * in a pending reply of their own, send through FriendModel, and are settled by an OnHandleMessage
 * overload or, when refused, by an On...Refused method. Where a reply changes state, the change
 * comes before the callback, which can then read the new values. An application and a shop
 * purchase instead attach their callbacks to the Reply that the model returns.
 */
namespace Vantor.Client.Social;

partial class FriendManager
{
    readonly PendingReply<Proto.FriendInfoResponse> RequestFriendInfoCallback = new();
    readonly PendingReply<Proto.FriendApplyOpResponse> RequestFriendApplyOpCallback = new();
    readonly PendingReply<Proto.FriendLikeResponse> RequestFriendLikeCallback = new();
    readonly PendingReply<Proto.FriendRemoveResponse> RequestFriendRemoveCallback = new();
    readonly PendingReply<Proto.FriendGiftResponse> RequestFriendGiftCallback = new();
    readonly PendingReply<Proto.FriendRecommendResponse> RequestFriendRecommendCallback = new();
    readonly PendingReply<Proto.FriendSearchResponse> RequestFriendSearchCallback = new();
    readonly PendingReply<Proto.FriendshipShopResponse> RequestFriendshipShopCallback = new();

    [LoadStep(16)]
    public IEnumerator<Wait> asyncRequestFriendInfo(Action<Proto.FriendInfoResponse>? callback)
    {
        RequestFriendInfo(callback);
        // Waits on the pending reply that the request above has just registered, so the two must
        // keep this order.
        yield return RequestFriendInfoCallback.Answered;
    }

    public void RequestFriendInfo(Action<Proto.FriendInfoResponse>? callback)
    {
        RequestFriendInfoCallback.Expect(callback);
        FriendModel.Instance.CToSFriendInfo();
    }

    public void OnHandleMessage(Proto.FriendInfoResponse reply)
    {
        myFriendList = [.. reply.List];
        // The friends must be set first, as CheckIsMyFriend reads them: a player in both lists of
        // the reply is kept only as a friend.
        pendingFriendList = [.. reply.PendingList.Where(applicant => !CheckIsMyFriend(applicant.Uid))];
        (likedTodayList, LimitGoodjobTime) = ([.. reply.LikedTodayList], reply.RemainingLikesToday);
        // Runs once the applicants are filtered, since the red dot depends on how many remain.
        CheckRP();
        RequestFriendInfoCallback.Complete(reply);
    }

    public void RequestFriendApply(ulong uid, Action<Proto.FriendApplyResponse>? callback, Action? onRefused = null)
    {
        // The open page is told at once, without waiting for the server's answer.
        PageManager.Instance.GetOpenPage<PageAddFriends>()?.CheckAfterApplyFriend(uid);
        FriendModel.Instance.CToSFriendApply(uid).Then(callback, onRefused);
    }

    public void RequestFriendApplyOp(
        IEnumerable<ulong> uids,
        Proto.FriendApplyOpRequest.Types.Type op,
        Action<Proto.FriendApplyOpResponse>? callback,
        Action? onRefused = null
    )
    {
        RequestFriendApplyOpCallback.Expect(callback, onRefused);
        FriendModel.Instance.CToSFriendApplyOp(uids, op);
    }

    /// <summary>
    /// No list changes here. AddFriend and RemovePendingFriendInList do that, and are for the
    /// caller to use once the answer is in.
    /// </summary>
    public void OnHandleMessage(Proto.FriendApplyOpResponse reply) => RequestFriendApplyOpCallback.Complete(reply);

    public void RequestFriendLike(ulong uid, Action<Proto.FriendLikeResponse>? callback, Action? onRefused = null)
    {
        RequestFriendLikeCallback.Expect(callback, onRefused);
        FriendModel.Instance.CToSFriendLike(uid);
    }

    public void OnHandleMessage(Proto.FriendLikeResponse reply)
    {
        // Counted down before the callback, so that GetMyClickGoodJobTimes already includes this
        // like. Who was liked is noted apart, by ClickGoodJobById.
        LimitGoodjobTime--;
        RequestFriendLikeCallback.Complete(reply);
    }

    public void RequestFriendRemove(ulong uid, Action<Proto.FriendRemoveResponse>? callback)
    {
        RequestFriendRemoveCallback.Expect(callback);
        FriendModel.Instance.CToSFriendRemove(uid);
    }

    public void OnHandleMessage(Proto.FriendRemoveResponse reply)
    {
        // Goes by the player whom the reply names, and comes first so that the callback sees the
        // list without him.
        DeleteFriendById(reply.Uid);
        RequestFriendRemoveCallback.Complete(reply);
    }

    public void RequestFriendGift(
        IEnumerable<ulong> uids,
        Action<Proto.FriendGiftResponse>? callback,
        Action? onRefused = null
    )
    {
        RequestFriendGiftCallback.Expect(callback, onRefused);
        FriendModel.Instance.CToSFriendGift(uids);
    }

    /// <summary>
    /// The gift's status is not changed here; ClickGoodJobById marks it as collected.
    /// </summary>
    public void OnHandleMessage(Proto.FriendGiftResponse reply) => RequestFriendGiftCallback.Complete(reply);

    public void RequestFriendRecommend(Action<Proto.FriendRecommendResponse>? callback)
    {
        RequestFriendRecommendCallback.Expect(callback);
        FriendModel.Instance.CToSFriendRecommend();
    }

    public void OnHandleMessage(Proto.FriendRecommendResponse reply) => RequestFriendRecommendCallback.Complete(reply);

    /// <summary>Searches for one player.</summary>
    public void RequestFriendRecommend(
        ulong uid,
        Action<Proto.FriendSearchResponse>? callback,
        Action? onRefused = null
    )
    {
        // Despite the shared name, this overload sends a search and waits in its own pending
        // reply, so it does not displace a waiting request for recommendations.
        RequestFriendSearchCallback.Expect(callback, onRefused);
        FriendModel.Instance.CToSFriendSearch(uid);
    }

    public void OnHandleMessage(Proto.FriendSearchResponse reply) => RequestFriendSearchCallback.Complete(reply);

    public void RequestFriendshipShop(Action<Proto.FriendshipShopResponse>? callback, Action? onRefused = null)
    {
        RequestFriendshipShopCallback.Expect(callback, onRefused);
        FriendModel.Instance.CToSFriendshipShop();
    }

    public void OnHandleMessage(Proto.FriendshipShopResponse reply)
    {
        (NextRefreshTime, _curItems) = (reply.NextRefreshTime, [.. reply.Items]);
        // The goods are already replaced when the callback runs, so it can draw from
        // GetShopItemList.
        RequestFriendshipShopCallback.Complete(reply);
    }

    /// <summary>
    /// The index is the entry's place in GetShopItemList, counted from 0; the order of that list
    /// must therefore stay as the server sent it.
    /// </summary>
    public void RequestFriendshipShopBuy(int index, Action<Proto.FriendshipShopBuyResponse>? callback) =>
        FriendModel.Instance.CToSFriendshipShopBuy(index).Then(callback);

    /// <summary>Counts the purchase on the entry that the reply names.</summary>
    public void OnHandleMessage(Proto.FriendshipShopBuyResponse reply)
    {
        // An index outside the list is passed over: with 3 goods, 0 to 2 count and 3 does not. The
        // page is refreshed in either case.
        if (reply.Index >= 0 && reply.Index < _curItems.Count)
            _curItems[reply.Index].BuyCount++;
        UpdateFriendView();
    }

    /// <summary>
    /// Settles the waiting request as refused, the counterpart of Complete; the refusal methods
    /// below do the same for their own requests.
    /// </summary>
    public void OnApplyOpRefused() => RequestFriendApplyOpCallback.Fail();

    public void OnLikeRefused() => RequestFriendLikeCallback.Fail();

    public void OnGiftRefused() => RequestFriendGiftCallback.Fail();

    public void OnSearchRefused() => RequestFriendSearchCallback.Fail();

    public void OnShopRefused() => RequestFriendshipShopCallback.Fail();
}
