namespace Vantor.Client.Social;

/// <summary>Friends: the list with likes and gifts, the applications received, and the friendship shop.</summary>
[Layout(PageConfig.PageFriends)]
public sealed partial class PageFriends : PageBase<PageFriends.Args>
{
    public const int ListTab = 0;
    public const int ApplyTab = 1;
    public const int ShopTab = 2;

    [Inject]
    FriendManager friends = null!;

    int _curTabIndex = -1;

    public sealed record Args(int Tab = ListTab) : PageArgs<PageFriends>;

    public override bool IsPopup => false;

    /// <summary>The tab shown, or -1 before the first.</summary>
    public int CurrentTab => _curTabIndex;

    protected override void Open(Args args)
    {
        int tab = Math.Clamp(args.Tab, ListTab, ShopTab);
        ButtonGroup.Index = tab;
        OnChooseTab(tab);
    }

    /// <summary>Refills the tab shown from the manager.</summary>
    public void UpdateView()
    {
        if (_curTabIndex >= 0)
            tabPages[_curTabIndex].UpdateViewInfo();
    }

    protected override void AddListener() => UpdateView();

    protected override void OnClose()
    {
        foreach (var tab in tabPages)
            tab.ParentUIClose();
    }

    void OnChooseTab(int index)
    {
        if (_curTabIndex >= 0 && _curTabIndex == index)
            return;
        if (index == ShopTab)
            friends.RequestFriendshipShop(
                Feedback.Masked<Proto.FriendshipShopResponse>(_ => ShowTab(ShopTab)),
                // Refused: the tab row goes back to the tab still shown.
                () => ButtonGroup.Index = Math.Max(_curTabIndex, ListTab)
            );
        else
            ShowTab(index);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void ShowTab(int index)
    {
        if (_curTabIndex >= 0)
            tabPages[_curTabIndex].Close();
        _curTabIndex = index;
        ButtonGroup.Index = index;
        tabPages[index].index = index;
        tabPages[index].Open();
    }
}
