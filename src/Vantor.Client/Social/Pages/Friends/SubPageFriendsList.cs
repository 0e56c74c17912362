/*
 * Shows the friends held by FriendManager and collects their waiting gifts in one request. Open
 * and UpdateViewInfo both redraw everything through Fill and ShowCoin, while a change of
 * friendship points redraws the counter alone. OnClickGetAll sends the ids of friends with a
 * waiting gift, then animates their rows and updates the manager once the reply arrives.
 */
namespace Vantor.Client.Social;

/// <summary>The friend list: today's likes, the friendship points and the button that collects every gift.</summary>
[Layout(PageConfig.SubPageFriendsList)]
public sealed class SubPageFriendsList : SubPageBase
{
    readonly ScrItemPrefabScript<ItemMyFriends, Proto.Friend> _friendScr = new(Kit.Stack().Gap(Theme.Tight));
    Label Text_goodJob = null!;
    Widget Obj_goodJob = null!;
    Label Text_good = null!;
    Label Text_friendsNum = null!;
    Widget Obj_empty = null!;
    Widget Obj_list = null!;
    TextButton Btn_getAll = null!;

    static FriendManager Friends => FriendManager.Instance;

    public IReadOnlyList<ItemMyFriends> Rows => _friendScr.GetItemList();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
        Fill();
        ShowCoin();
    }

    public override void UpdateViewInfo()
    {
        Fill();
        ShowCoin();
    }

    /// <summary>
    /// Lets the counter follow the points without rebuilding the rows; RemoveListener must detach
    /// the same method.
    /// </summary>
    protected override void AddListener() => ObserverConfig.change_friendCoin.AddListener(ShowCoin);

    protected override void RemoveListener() => ObserverConfig.change_friendCoin.RemoveListener(ShowCoin);

    void ShowCoin() => Text_goodJob.Text = $"{GameItemManager.Instance.GetFriendCoin()}";

    void Fill()
    {
        var list = Friends.GetMyFriendList();
        bool empty = list.Count == 0;
        Obj_empty.Active = empty;
        Obj_list.Active = !empty;
        Btn_getAll.Active = !empty;
        Btn_getAll.Interactable = true;
        _friendScr.SetData(list);
        // The type and the fly target are set after SetData, since the rows come from it.
        // Obj_goodJob, the counter's icon, is handed over as the fly parent.
        foreach (var row in _friendScr.GetItemList())
        {
            row.SetItemType(ItemMyFriends.TypeFriend);
            row.SetFlyParent(Obj_goodJob);
        }
        // Without friends the line about today's likes is blank, whereas the friend count below is
        // still shown, as zero.
        Text_good.Text = empty
            ? ""
            : LanguageManager.Format(
                "今日点赞上限：{0}/{1}",
                Friends.GetMyClickGoodJobTimes(),
                AvatarTable.Instance.DailyMaxLikes
            );
        Text_friendsNum.Text = LanguageManager.Format(
            "（我的好友：{0}/{1}）",
            list.Count,
            AvatarTable.Instance.MaxFriendNum
        );
    }

    void OnClickGetAll()
    {
        Feedback.Click();
        // ToList fixes the ids at the moment of the tap; the callback uses this same list,
        // whatever has happened to the friends' gift status since.
        var uids = Friends
            .GetMyFriendList()
            .Where(friend => friend.GiftStatus == FriendManager.GiftWaiting)
            .Select(friend => friend.Uid)
            .ToList();
        // Returning here keeps an empty request from being sent and leaves the button enabled.
        if (uids.Count == 0)
        {
            Feedback.Toast("没有可以领取的礼物");
            return;
        }
        // One collect at a time: the points fly for the gifts that the reply grants.
        Btn_getAll.Interactable = false;
        Friends.RequestFriendGift(
            uids,
            _ =>
            {
                // Both outcomes turn the button on again, here and in the refusal callback below;
                // a path that skipped it would leave the button off until the next Fill.
                Btn_getAll.Interactable = true;
                foreach (var row in _friendScr.GetItemList().Where(row => uids.Contains(row.Friend.Uid)))
                    row.ShowFlyEffect();
                // Runs for each id requested, even one whose row is no longer in the list, while
                // the animation above needs a row.
                foreach (ulong uid in uids)
                    Friends.ClickGoodJobById(uid, true);
            },
            () => Btn_getAll.Interactable = true
        );
    }

    protected override Node Build() =>
        Kit.Stack(
                Kit.Card(
                    Kit.Line(
                        FriendCoin.Counter(out Obj_goodJob, out Text_goodJob),
                        new Spacer(),
                        Btn_getAll = Kit.Button(Tone.Reward, "一键领取", OnClickGetAll).Compact().Named("Btn_getAll")
                    ),
                    Kit.Line(Text_good = Kit.Caption().Grow(), Text_friendsNum = Kit.Caption())
                ),
                Obj_list = Kit.Scroll(_friendScr),
                Obj_empty = Kit.Empty(Glyph.AccountGroup, "还没有好友，去好友申请里添加吧").Grow()
            )
            .Grow();
}
