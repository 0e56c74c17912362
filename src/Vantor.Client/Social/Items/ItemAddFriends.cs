namespace Vantor.Client.Social;

/// <summary>A recommended or searched manager, with the button that applies to befriend him.</summary>
public sealed class ItemAddFriends : FriendRow
{
    TextButton Btn_addFriend = null!;
    Widget Obj_hadAdd = null!;

    /// <summary>Whether the row shows that an application has gone out, or that he is a friend already.</summary>
    public bool ShowsApplied => Obj_hadAdd.Active;

    public override void SetData(Proto.Friend friend)
    {
        ShowManager(friend, friend.Level);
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

    // The mark takes the button's place on the row, which opens his club: the second tap of a hasty apply lands on
    // nothing.
    void ShowApplied(bool applied)
    {
        ClosingShield.Show(Btn_addFriend, !applied);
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

    protected override Node Build() =>
        new Button(
            OnClickRoot,
            Kit.ListRow([
                .. Identity(),
                Btn_addFriend = Kit.Primary("添加", OnClickAdd).Compact().Named("Btn_addFriend"),
                Obj_hadAdd = Kit.Line(Kit.Icon(Glyph.CheckCircle, 28).Toned(Tone.Go), Kit.Caption("已申请")),
            ])
        ).Named("Btn_bgTypeApply");
}
