namespace Vantor.Client.Social;

/// <summary>A recommended or searched manager, with the button that applies to befriend him.</summary>
public sealed class ItemAddFriends : ScrBaseItemScript<Proto.Friend>
{
    Proto.Friend _friendInfo = new();
    Picture Image_teamIcon = null!;
    Picture Image_head = null!;
    Label Text_name = null!;
    Label Text_clubName = null!;
    Label Text_level = null!;
    TextButton Btn_addFriend = null!;
    Widget Obj_hadAdd = null!;

    static FriendManager Friends => FriendManager.Instance;

    public Proto.Friend Friend => _friendInfo;

    /// <summary>Whether the row shows that an application has gone out, or that he is a friend already.</summary>
    public bool ShowsApplied => Obj_hadAdd.Active;

    public override void SetData(Proto.Friend friend)
    {
        _friendInfo = friend;
        FriendRows.Show(friend, friend.Level, Image_teamIcon, Image_head, Text_name, Text_level, Text_clubName);
        ShowApplied(Friends.CheckIsMyFriend(friend.Uid));
    }

    public void SetHadSend(bool hadAdd)
    {
        if (hadAdd || Friends.CheckIsMyFriend(_friendInfo.Uid))
            ShowApplied(true);
    }

    public void CheckHadAddFriend(ulong uid)
    {
        if (_friendInfo.Uid == uid)
            ShowApplied(true);
    }

    void ShowApplied(bool applied)
    {
        Btn_addFriend.Active = !applied;
        Obj_hadAdd.Active = applied;
    }

    void OnClickAdd()
    {
        Feedback.Click();
        ulong uid = _friendInfo.Uid;
        ShowApplied(true);
        Friends.RequestFriendApply(
            uid,
            _ =>
            {
                Feedback.Toast("已发送好友申请");
                SoundController.Instance.PlaySound(EnSound.apply);
            },
            // A refused application gives the button back, to the row that still shows him.
            () =>
            {
                if (_friendInfo.Uid == uid)
                    ShowApplied(Friends.CheckIsMyFriend(uid));
            }
        );
    }

    void OnClickRoot()
    {
        Feedback.Click();
        ClubManager.Instance.VisitClub(_friendInfo.Uid);
    }

    protected override Node Build() =>
        new Button(
            OnClickRoot,
            Kit.ListRow([
                .. FriendRows.Identity(
                    out Image_teamIcon,
                    out Image_head,
                    out Text_name,
                    out Text_level,
                    out Text_clubName
                ),
                Btn_addFriend = Kit.Primary("添加", OnClickAdd).Compact().Named("Btn_addFriend"),
                Obj_hadAdd = Kit.Line(Kit.Icon(Glyph.CheckCircle, 28).Toned(Tone.Go), Kit.Caption("已申请")),
            ])
        ).Named("Btn_bgTypeApply");
}
