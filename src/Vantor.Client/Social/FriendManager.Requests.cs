namespace Vantor.Client.Social;

partial class FriendManager
{
    readonly PendingReply<Proto.FriendInfoResponse> RequestFriendInfoCallback = new();
    readonly PendingReply<Proto.FriendApplyResponse> RequestFriendApplyCallback = new();
    readonly PendingReply<Proto.FriendApplyOpResponse> RequestFriendApplyOpCallback = new();
    readonly PendingReply<Proto.FriendLikeResponse> RequestFriendLikeCallback = new();
    readonly PendingReply<Proto.FriendRemoveResponse> RequestFriendRemoveCallback = new();
    readonly PendingReply<Proto.FriendGiftResponse> RequestFriendGiftCallback = new();
    readonly PendingReply<Proto.FriendRecommendResponse> RequestFriendRecommendCallback = new();
    readonly PendingReply<Proto.FriendSearchResponse> RequestFriendSearchCallback = new();
    readonly PendingReply<Proto.FriendshipShopResponse> RequestFriendshipShopCallback = new();
    readonly PendingReply<Proto.FriendshipShopBuyResponse> RequestFriendshipShopBuyCallback = new();

    [LoadStep(16)]
    public IEnumerator<Wait> asyncRequestFriendInfo(Action<Proto.FriendInfoResponse>? callback)
    {
        RequestFriendInfo(callback);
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
        pendingFriendList = [.. reply.PendingList.Where(applicant => !CheckIsMyFriend(applicant.Uid))];
        (likedTodayList, LimitGoodjobTime) = ([.. reply.LikedTodayList], reply.RemainingLikesToday);
        CheckRP();
        RequestFriendInfoCallback.Complete(reply);
    }

    public void RequestFriendApply(ulong uid, Action<Proto.FriendApplyResponse>? callback, Action? refused = null)
    {
        // TODO(PageAddFriends): CheckAfterApplyFriend(uid) if it is open
        RequestFriendApplyCallback.Expect(callback, refused);
        FriendModel.Instance.CToSFriendApply(uid);
    }

    public void OnHandleMessage(Proto.FriendApplyResponse reply) => RequestFriendApplyCallback.Complete(reply);

    public void OnFriendApplyRefused() => RequestFriendApplyCallback.Fail();

    public void RequestFriendApplyOp(
        IEnumerable<ulong> uids,
        Proto.FriendApplyOpRequest.Types.Type op,
        Action<Proto.FriendApplyOpResponse>? callback
    )
    {
        RequestFriendApplyOpCallback.Expect(callback);
        FriendModel.Instance.CToSFriendApplyOp(uids, op);
    }

    public void OnHandleMessage(Proto.FriendApplyOpResponse reply) => RequestFriendApplyOpCallback.Complete(reply);

    public void RequestFriendLike(ulong uid, Action<Proto.FriendLikeResponse>? callback)
    {
        RequestFriendLikeCallback.Expect(callback);
        FriendModel.Instance.CToSFriendLike(uid);
    }

    public void OnHandleMessage(Proto.FriendLikeResponse reply)
    {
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
        DeleteFriendById(reply.Uid);
        RequestFriendRemoveCallback.Complete(reply);
    }

    public void RequestFriendGift(IEnumerable<ulong> uids, Action<Proto.FriendGiftResponse>? callback)
    {
        RequestFriendGiftCallback.Expect(callback);
        FriendModel.Instance.CToSFriendGift(uids);
    }

    public void OnHandleMessage(Proto.FriendGiftResponse reply) => RequestFriendGiftCallback.Complete(reply);

    public void RequestFriendRecommend(Action<Proto.FriendRecommendResponse>? callback)
    {
        RequestFriendRecommendCallback.Expect(callback);
        FriendModel.Instance.CToSFriendRecommend();
    }

    public void OnHandleMessage(Proto.FriendRecommendResponse reply) => RequestFriendRecommendCallback.Complete(reply);

    /// <summary>Searches for one player.</summary>
    public void RequestFriendRecommend(ulong uid, Action<Proto.FriendSearchResponse>? callback)
    {
        RequestFriendSearchCallback.Expect(callback);
        FriendModel.Instance.CToSFriendSearch(uid);
    }

    public void OnHandleMessage(Proto.FriendSearchResponse reply) => RequestFriendSearchCallback.Complete(reply);

    public void RequestFriendshipShop(Action<Proto.FriendshipShopResponse>? callback)
    {
        RequestFriendshipShopCallback.Expect(callback);
        FriendModel.Instance.CToSFriendshipShop();
    }

    public void OnHandleMessage(Proto.FriendshipShopResponse reply)
    {
        (NextRefreshTime, _curItems) = (reply.NextRefreshTime, [.. reply.Items]);
        RequestFriendshipShopCallback.Complete(reply);
    }

    public void RequestFriendshipShopBuy(int index, Action<Proto.FriendshipShopBuyResponse>? callback)
    {
        RequestFriendshipShopBuyCallback.Expect(callback);
        FriendModel.Instance.CToSFriendshipShopBuy(index);
    }

    public void OnHandleMessage(Proto.FriendshipShopBuyResponse reply) =>
        RequestFriendshipShopBuyCallback.Complete(reply);
}
