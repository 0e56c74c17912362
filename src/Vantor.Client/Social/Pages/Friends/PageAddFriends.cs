namespace Vantor.Client.Social;

/// <summary>Finding friends: the server's recommendations three at a time, or one manager by his id.</summary>
[Layout(PageConfig.PageAddFriends)]
public sealed partial class PageAddFriends : PageBase<NoArgs>
{
    const int BatchSize = 3;
    const string Suggestions = "推荐好友";
    const string Found = "搜索结果";

    [Inject]
    FriendManager friends = null!;

    readonly Queue<Proto.Friend> _saveFriendQueue = new();

    static ulong OwnId => GameDataManager.Instance.userData.ID;

    public IReadOnlyList<ItemAddFriends> Rows => _searchFriendScr.GetItemList();

    /// <summary>What the list shows: the suggestions, or the manager searched for.</summary>
    public string ListTitle => Text_listTitle.Key ?? "";

    /// <summary>The recommendations that wait to be shown.</summary>
    public int Waiting => _saveFriendQueue.Count;

    protected override void Open(NoArgs args)
    {
        Text_friendsNum.Text = LanguageManager.Format(
            "我的好友：{0}/{1}",
            friends.GetMyFriendList().Count,
            AvatarTable.Instance.MaxFriendNum
        );
        OnClickAgain();
    }

    /// <summary>Shows the application as sent on every row of that manager.</summary>
    public void CheckAfterApplyFriend(ulong uid)
    {
        foreach (var row in _searchFriendScr.GetItemList())
            row.CheckHadAddFriend(uid);
    }

    void OnClickAgain()
    {
        Input_Search.Text = "";
        if (_saveFriendQueue.Count >= BatchSize)
        {
            ShowNextBatch();
            return;
        }
        // One or two left over are dropped for a fresh set.
        _saveFriendQueue.Clear();
        friends.RequestFriendRecommend(
            Feedback.Masked<Proto.FriendRecommendResponse>(reply =>
            {
                foreach (var friend in reply.List)
                    _saveFriendQueue.Enqueue(friend);
                ShowNextBatch();
            })
        );
    }

    void ShowNextBatch()
    {
        var batch = new List<Proto.Friend>();
        while (batch.Count < BatchSize && _saveFriendQueue.TryDequeue(out var friend))
            batch.Add(friend);
        ShowRows(batch);
    }

    void ShowRows(IReadOnlyList<Proto.Friend> list, string title = Suggestions)
    {
        Text_listTitle.Key = title;
        _searchFriendScr.SetData(list);
        Obj_empty.Active = list.Count == 0;
    }

    void OnClickSearch()
    {
        Feedback.Click();
        if (FriendSearch.OtherManager(Input_Search.Text, OwnId) is not { } id)
            return;
        friends.RequestFriendRecommend(
            id,
            reply =>
            {
                ShowRows([reply.Info], Found);
                _searchFriendScr.GetItemList()[0].SetHadSend(reply.HasSentFriendRequest);
            }
        );
    }
}
