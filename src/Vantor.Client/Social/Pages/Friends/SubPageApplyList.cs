namespace Vantor.Client.Social;

/// <summary>The applications received, the own manager id to give to others, and the way to find new friends.</summary>
[Layout(PageConfig.SubPageApplyList)]
public sealed class SubPageApplyList : SubPageBase
{
    readonly ScrItemPrefabScript<ItemMyFriends, Proto.Friend> _applyScr = new(Kit.Stack().Gap(Theme.Tight));
    Label Text_MyId = null!;
    Widget Obj_empty = null!;
    Widget Obj_list = null!;

    static FriendManager Friends => FriendManager.Instance;

    static ulong OwnId => GameDataManager.Instance.userData.ID;

    public IReadOnlyList<ItemMyFriends> Rows => _applyScr.GetItemList();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
        Fill();
        Text_MyId.Text = LanguageManager.Format("经理ID：{0}", $"{OwnId}");
    }

    public override void UpdateViewInfo() => Fill();

    void Fill()
    {
        var list = Friends.GetPendingFriendList();
        Obj_empty.Active = list.Count == 0;
        Obj_list.Active = list.Count > 0;
        _applyScr.SetData(list);
        foreach (var row in _applyScr.GetItemList())
            row.SetItemType(ItemMyFriends.TypeApply);
    }

    static void OnClickCopy()
    {
        Feedback.Click();
        Input.Clipboard = $"{OwnId}";
        Feedback.Toast("已复制");
    }

    static void OnClickAdd()
    {
        Feedback.Click();
        PageManager.Instance.Show<PageAddFriends>();
    }

    protected override Node Build() =>
        Kit.Stack(
                Kit.Card(
                    Kit.Line(
                        Text_MyId = Kit.Strong().Grow(),
                        Kit.Secondary("复制", OnClickCopy).Compact().Named("Btn_copy")
                    ),
                    Kit.Primary("添加好友", OnClickAdd).WithIcon(Glyph.AccountPlus).Named("Btn_addFriend")
                ),
                Obj_list = Kit.Scroll(_applyScr),
                Obj_empty = Kit.Empty(Glyph.AccountClock, "暂无好友申请").Grow()
            )
            .Grow();
}
