/*
 * Keeps the friends, the applicants, today's likes and the friendship shop's goods. A full reply
 * replaces the lists, and the server's pushes and the player's own actions patch them in between.
 * Changes to friends end in UpdateFriendView, which redraws the friends page if it is open;
 * changes to applicants end in CheckRP, which sets the red dot. Additions check the uid first, so
 * that a player is not listed twice.
 */
namespace Vantor.Client.Social;

/// <summary>Friends, applications, today's likes and the friendship shop.</summary>
[GlobalManager]
public sealed partial class FriendManager : SingletonComponent<FriendManager>
{
    /// <summary>
    /// Values of a friend's GiftStatus: a like received makes a gift wait, and collecting it moves
    /// the status to GiftCollected.
    /// </summary>
    public const int GiftWaiting = 1;
    public const int GiftCollected = 2;

    public List<Proto.Friend> myFriendList { get; private set; } = [];
    List<Proto.Friend> pendingFriendList = [];
    List<Proto.Shop.Types.Item> _curItems = [];
    /// <summary>
    /// A set, so noting the same player twice leaves one entry.
    /// </summary>
    HashSet<ulong> likedTodayList = [];

    /// <summary>The likes that are left for today.</summary>
    public int LimitGoodjobTime { get; private set; } = 10;

    /// <summary>When the shop changes its goods, in Unix seconds.</summary>
    public long NextRefreshTime { get; private set; }

    public IReadOnlyList<Proto.Friend> GetMyFriendList() => myFriendList;

    public IReadOnlyList<Proto.Friend> GetPendingFriendList() => pendingFriendList;

    public IReadOnlyList<Proto.Shop.Types.Item> GetShopItemList() => _curItems;

    /// <summary>By index: the match's score bar asks it for both sides each time it shows.</summary>
    public Proto.Friend? GetFriend(ulong uid)
    {
        // A plain loop allocates nothing, whereas a lambda over uid would create a closure at each
        // call.
        for (int i = 0; i < myFriendList.Count; i++)
            if (myFriendList[i].Uid == uid)
                return myFriendList[i];
        return null;
    }

    public bool CheckIsMyFriend(ulong uid) => GetFriend(uid) is not null;

    public bool CheckLikeToday(ulong uid) => likedTodayList.Contains(uid);

    /// <summary>
    /// Derived from what is left: with a limit of 10 and 4 left, 6 were given.
    /// </summary>
    public int GetMyClickGoodJobTimes() => AvatarTable.Instance.DailyMaxLikes - LimitGoodjobTime;

    public bool IsFriendsNumLimit() => myFriendList.Count >= AvatarTable.Instance.MaxFriendNum;

    public void OnHandleMessage(Proto.FriendApplyNotify push)
    {
        // A push without a player, or about one who is already a friend or an applicant, changes
        // nothing.
        if (
            push.Info is not { } applicant
            || myFriendList.Concat(pendingFriendList).Any(known => known.Uid == applicant.Uid)
        )
            return;
        pendingFriendList.Add(applicant);
        CheckRP();
    }

    public void OnHandleMessage(Proto.FriendLikeNotify push)
    {
        // A like counts only from a friend. It becomes a gift to collect, stamped with the
        // server's time.
        if (GetFriend(push.Uid) is not { } friend)
            return;
        (friend.GiftStatus, friend.LikedByTime) = (GiftWaiting, GlobalData.ServerNow);
        UpdateFriendView();
    }

    public void OnHandleMessage(Proto.FriendNewNotify push)
    {
        // Checked before the toast, so that a repeated push does not announce the same friend
        // again.
        if (push.Info is not { } friend || CheckIsMyFriend(friend.Uid))
            return;
        // Escaped, so that markup in a player's name is shown as text and does not format the
        // toast.
        Feedback.Toast("{0}同意了你的好友申请", RichText.Escape(friend.Name));
        AddFriend(friend);
    }

    public void OnHandleMessage(Proto.FriendRemoveNotify push) => DeleteFriendById(push.Uid);

    public void AddFriend(Proto.Friend info)
    {
        if (!CheckIsMyFriend(info.Uid))
            myFriendList.Add(info);
        // Refreshed even when the friend was already listed.
        UpdateFriendView();
    }

    public void DeleteFriendById(ulong uid)
    {
        myFriendList.RemoveAll(friend => friend.Uid == uid);
        UpdateFriendView();
    }

    public void RemovePendingFriendInList(ulong uid)
    {
        // The dot is worked out again only if an applicant was really removed.
        if (pendingFriendList.RemoveAll(applicant => applicant.Uid == uid) > 0)
            CheckRP();
    }

    /// <summary>Notes a like that was given or, with <paramref name="alsoGift"/>, a gift that was collected.</summary>
    public void ClickGoodJobById(ulong uid, bool alsoGift)
    {
        if (GetFriend(uid) is not { } friend)
            return;
        // Collecting a gift does not note a like. LimitGoodjobTime is left alone too, as the reply
        // to the like counts it down.
        if (alsoGift)
            friend.GiftStatus = GiftCollected;
        else
            likedTodayList.Add(uid);
        UpdateFriendView();
    }

    /// <summary>
    /// Restores the full number of likes and forgets who was liked, so GetMyClickGoodJobTimes
    /// returns 0 again. Gifts keep their status.
    /// </summary>
    public void AfterDayChange()
    {
        (LimitGoodjobTime, likedTodayList) = (AvatarTable.Instance.DailyMaxLikes, []);
        UpdateFriendView();
    }

    public void UpdateFriendView() => PageManager.Instance.GetOpenPage<PageFriends>()?.UpdateView();

    void CheckRP()
    {
        ObserverConfig.change_redDot.Broadcast("rightMenu.friend", pendingFriendList.Count > 0, null);
        // Asked only when that manager exists, as applicants may change before it does.
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check12();
    }
}
