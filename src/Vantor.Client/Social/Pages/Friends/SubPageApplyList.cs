namespace Vantor.Client.Social;

/// <summary>The applications received, the own manager id to give to others, and the way to find new friends.</summary>
[Layout(PageConfig.SubPageApplyList)]
public sealed class SubPageApplyList : SubPageBase
{
    readonly ScrItemPrefabScript<ItemMyFriends, Proto.Friend> _applyScr = new(Kit.Stack().Gap(Theme.Tight));
    Label Text_MyId = null!;
    Widget Obj_empty = null!;
    Widget Obj_list = null!;

    // The applications shown since the tab opened, each in its place: one that is answered stays where it was,
    // marked, so that a quick second tap lands on it and not on the application that would move up under the pointer.
    readonly List<Proto.Friend> _shown = [];

    static FriendManager Friends => FriendManager.Instance;

    static ulong OwnId => GameDataManager.Instance.userData.ID;

    public IReadOnlyList<ItemMyFriends> Rows => _applyScr.GetItemList();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
        _shown.Clear();
        Fill();
        Text_MyId.Text = LanguageManager.Format("经理ID：{0}", $"{OwnId}");
    }

    public override void UpdateViewInfo() => Fill();

    void Fill()
    {
        var pending = Friends.GetPendingFriendList();
        var open = new Dictionary<ulong, Proto.Friend>();
        foreach (var applicant in pending)
            open[applicant.Uid] = applicant;
        for (int i = 0; i < _shown.Count; i++)
        {
            if (open.TryGetValue(_shown[i].Uid, out var latest))
                _shown[i] = latest;
        }
        var placed = _shown.Select(applicant => applicant.Uid).ToHashSet();
        _shown.AddRange(pending.Where(applicant => placed.Add(applicant.Uid)));
        Obj_empty.Active = _shown.Count == 0;
        Obj_list.Active = _shown.Count > 0;
        _applyScr.SetData(_shown);
        foreach (var row in _applyScr.GetItemList())
        {
            row.SetItemType(ItemMyFriends.TypeApply);
            if (!open.ContainsKey(row.Friend.Uid))
                row.ShowAnswered(Friends.CheckIsMyFriend(row.Friend.Uid));
        }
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
