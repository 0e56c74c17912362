/*
 * Creates the three tabs up front and adds them hidden; ShowTab opens them by index, so another
 * tab also needs a constant and a wider clamp in PageFriends.
 */
namespace Vantor.Client.Social;

partial class PageFriends
{
    // By tab index, in the order of the tab row.
    readonly SubPageBase[] tabPages =
    [
        Layouts.Create<SubPageFriendsList>(),
        Layouts.Create<SubPageApplyList>(),
        Layouts.Create<SubFriendsShop>(),
    ];
    TabBar ButtonGroup = null!;

    protected override Node Build() =>
        Kit.Page(
            "好友",
            OnClickClose,
            [
                ButtonGroup = Kit.Tabs(OnChooseTab, "好友列表", "好友申请", "友谊商店"),
                .. tabPages.Select(tab => tab.Node.Hidden()),
            ]
        );
}
