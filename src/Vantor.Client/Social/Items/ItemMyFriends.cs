namespace Vantor.Client.Social;

/// <summary>A friend, with the like, gift and liked marks, or an application, with its answers.</summary>
public sealed class ItemMyFriends : FriendRow
{
    public const int TypeFriend = 1;
    public const int TypeApply = 2;

    // The control shown for a friend, by gift type.
    const int GiftLike = 1;
    const int GiftCollect = 2;
    const int GiftLiked = 3;
    const int GiftLikedAndCollected = 4;

    // Below this many seconds since the friend's like, the row says so.
    const long LikedRecentlySeconds = 2 * 24 * 3600;
    const int FlyCopies = 10;

    Node? _flyParent;
    int _itemType = TypeFriend;

    Widget Obj_likeFriend = null!;
    Widget Obj_TypeFriend = null!;
    Widget Obj_TypeApply = null!;
    Button Btn_onClickGood = null!;
    TextButton Btn_onClickGift = null!;
    Widget Obj_hadClick1 = null!;
    Widget Obj_hadClick2 = null!;
    TextButton Btn_agree = null!;
    TextButton Btn_refuse = null!;
    Button btn_rootFriend = null!;
    Button btn_rootApply = null!;

    /// <summary>The gift type shown: 1 like, 2 collect, 3 liked, 4 liked and collected.</summary>
    public int GiftType { get; private set; }

    public override void SetData(Proto.Friend friend)
    {
        ShowManager(friend, Math.Max(friend.Level, 1));
        Obj_likeFriend.Active = false;
        SetItemType(_itemType);
    }

    public void SetItemType(int typeIndex)
    {
        _itemType = typeIndex;
        Obj_TypeFriend.Active = typeIndex == TypeFriend;
        Obj_TypeApply.Active = typeIndex == TypeApply;
        btn_rootFriend.Active = typeIndex == TypeFriend;
        btn_rootApply.Active = typeIndex == TypeApply;
        Btn_agree.Interactable = Btn_refuse.Interactable = Btn_refuse.Active = true;
        Btn_agree.Label.Key = "同意";
        if (typeIndex != TypeFriend)
            return;
        ShowGiftType(GiftTypeOf(_friendInfo, Friends.CheckLikeToday(_friendInfo.Uid)));
        Obj_likeFriend.Active = IsLikedRecently(_friendInfo.LikedByTime, GlobalData.ServerNow);
    }

    /// <summary>An application answered while the list is open: its place holds a disabled mark of the answer.</summary>
    public void ShowAnswered(bool accepted)
    {
        ClosingShield.Hide(Btn_refuse);
        Btn_agree.Interactable = false;
        Btn_agree.Label.Key = accepted ? "已同意" : "已处理";
    }

    public void SetFlyParent(Node aimObj) => _flyParent = aimObj;

    public bool isTheUid(ulong uid) => _friendInfo.Uid == uid;

    /// <summary>Friendship points fly from the row to the counter.</summary>
    public void ShowFlyEffect()
    {
        SoundController.Instance.PlaySound(EnSound.likes);
        if (_flyParent is not null)
            EffectManager.Instance.PlayFlyImage_more(
                "img_105",
                _flyParent,
                new ScreenSpot(Obj_TypeFriend),
                num: FlyCopies
            );
    }

    /// <summary>What a friend's row offers: the gift first, then the like, then what is done today.</summary>
    public static int GiftTypeOf(Proto.Friend friend, bool likedToday) =>
        friend.GiftStatus == FriendManager.GiftWaiting ? GiftCollect
        : !likedToday ? GiftLike
        : friend.GiftStatus == FriendManager.GiftCollected ? GiftLikedAndCollected
        : GiftLiked;

    public static bool IsLikedRecently(long likedByTime, long now) =>
        likedByTime > 0 && Math.Abs(now - likedByTime) < LikedRecentlySeconds;

    void ShowGiftType(int giftType)
    {
        GiftType = giftType;
        // A mark takes the button's place on the row, which opens his club: the second tap of a hasty like or
        // collection lands on nothing.
        ClosingShield.Show(Btn_onClickGood, giftType == GiftLike);
        ClosingShield.Show(Btn_onClickGift, giftType == GiftCollect);
        // A request lost with its connection leaves no button disabled once the list is drawn again.
        Btn_onClickGood.Interactable = Btn_onClickGift.Interactable = true;
        Obj_hadClick1.Active = giftType == GiftLiked;
        Obj_hadClick2.Active = giftType == GiftLikedAndCollected;
    }

    void OnClickGood()
    {
        Feedback.Click();
        if (Friends.LimitGoodjobTime < 1)
        {
            Feedback.Toast("今日点赞数已达上限");
            return;
        }
        ulong uid = _friendInfo.Uid;
        // The row turns to "liked" with the reply; a refusal leaves it as it was.
        Btn_onClickGood.Interactable = false;
        Friends.RequestFriendLike(
            uid,
            Feedback.Masked<Proto.FriendLikeResponse>(_ =>
            {
                Btn_onClickGood.Interactable = true;
                if (isTheUid(uid))
                    ShowFlyEffect();
                Friends.ClickGoodJobById(uid, false);
            }),
            () => Btn_onClickGood.Interactable = true
        );
    }

    void OnClickGift()
    {
        Feedback.Click();
        ulong uid = _friendInfo.Uid;
        Btn_onClickGift.Interactable = false;
        Friends.RequestFriendGift(
            [uid],
            Feedback.Masked<Proto.FriendGiftResponse>(_ =>
            {
                if (isTheUid(uid))
                    ShowFlyEffect();
                Friends.ClickGoodJobById(uid, true);
            }),
            () => Btn_onClickGift.Interactable = true
        );
    }

    void OnClickAgree()
    {
        Feedback.Click();
        if (Friends.IsFriendsNumLimit())
            return;
        var applicant = _friendInfo;
        if (Friends.CheckIsMyFriend(applicant.Uid))
        {
            Feedback.Toast("对方已经是你的好友了");
            Friends.RemovePendingFriendInList(applicant.Uid);
            Friends.UpdateFriendView();
            return;
        }
        Btn_agree.Interactable = Btn_refuse.Interactable = false;
        Friends.RequestFriendApplyOp(
            [applicant.Uid],
            Proto.FriendApplyOpRequest.Types.Type.Accept,
            Feedback.Masked<Proto.FriendApplyOpResponse>(reply =>
            {
                Friends.RemovePendingFriendInList(applicant.Uid);
                if (reply.SuccessUserIds.Count == 0)
                    Feedback.Toast("对方好友数量已达上限");
                else
                    Friends.AddFriend(applicant);
                Friends.UpdateFriendView();
            }),
            () => Btn_agree.Interactable = Btn_refuse.Interactable = true
        );
    }

    void OnClickRefuse()
    {
        Feedback.Click();
        ulong uid = _friendInfo.Uid;
        Btn_agree.Interactable = Btn_refuse.Interactable = false;
        Friends.RequestFriendApplyOp(
            [uid],
            Proto.FriendApplyOpRequest.Types.Type.Delete,
            Feedback.Masked<Proto.FriendApplyOpResponse>(_ =>
            {
                Friends.RemovePendingFriendInList(uid);
                Friends.UpdateFriendView();
            }),
            () => Btn_agree.Interactable = Btn_refuse.Interactable = true
        );
    }

    protected override Node Build()
    {
        var likes = new Widget(
            Btn_onClickGood = Kit.IconButton(Glyph.ThumbUpOutline, OnClickGood, Tone.Info).Named("Btn_onClickGood"),
            Btn_onClickGift = Kit.Button(Tone.Reward, "领取", OnClickGift).Compact().Named("Btn_onClickGift"),
            Obj_hadClick1 = Kit.Line(Kit.Icon(Glyph.ThumbUp, 28).Toned(Tone.Info), Kit.Caption("已点赞")),
            Obj_hadClick2 = Kit.Line(Kit.Icon(Glyph.CheckCircle, 28).Toned(Tone.Go), Kit.Caption("已领取"))
        );
        // The root buttons lie under the row: a tap that no control of the row takes opens the club.
        return new Widget(
            btn_rootFriend = new Button(OnClickRoot).Fill(),
            btn_rootApply = new Button(OnClickRoot).Fill(),
            Kit.ListRow([
                    .. Identity(Obj_likeFriend = Kit.Icon(Glyph.Heart, 24).Toned(Tone.Danger)),
                    Obj_TypeFriend = likes,
                    Obj_TypeApply = Kit.Line(
                        Btn_refuse = Kit.Secondary("拒绝", OnClickRefuse).Compact().Named("Btn_refuse"),
                        Btn_agree = Kit.Primary("同意", OnClickAgree).Compact().Named("Btn_agree")
                    ),
                ])
                // Its card lets a tap through to the root button beneath.
                .Touchable(false)
        ).Named("ItemMyFriends");
    }
}
