/*
 * Shows the player's own fixtures and those of friends on two tabs. The own tab opens at once,
 * while the friends' tab is first requested from the server if there are friends, and shown when
 * the request calls back.
 */
namespace Vantor.Client.Competitions;

/// <summary>The fixtures of the player's club and of friends' clubs.</summary>
[Layout(PageConfig.PageMyMatch)]
public sealed class PageMyMatch : PageBase
{
    const int OwnTab = 0;

    readonly TabPages tabs = new(nameof(SubPageMyMatch_me), nameof(SubPageMyMatch_friend));
    SubPageButtonGroup buttonGroup = null!;
    /// <summary>
    /// The tab last asked for, which runs ahead of tabs.Index while friends' fixtures are being
    /// requested.
    /// </summary>
    int curIndex;

    /// <summary>The friends' tab, while it is on the screen.</summary>
    public static SubPageMyMatch_friend? ShownFriendsTab =>
        PageManager.Instance.GetOpenPage<PageMyMatch>()?.tabs.Current as SubPageMyMatch_friend;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        tabs.Show(buttonGroup.Index = curIndex = OwnTab);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.RemoveTip(22);
    }

    protected override void OnClose() => tabs.CloseAll();

    protected override Node Build() =>
        Kit.Page(
            "赛程",
            OnClickClose,
            buttonGroup = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "我的比赛", "好友赛程")),
            tabs.Grow()
        );

    void onHandleButtonGroupClick(int index)
    {
        if (index == curIndex)
            return;
        curIndex = index;
        SoundController.Instance.PlaySound(EnSound.switchh);
        if (index == OwnTab || SubPageMyMatch_friend.FriendCount == 0)
        {
            tabs.Show(index);
            return;
        }
        var show = Feedback.Masked(() =>
        {
            // Reads curIndex when the callback runs, not when the tap came: if the player has gone
            // back to tab 0 by then, tab 0 is shown. A closed page opens no tab.
            if (!IsClose)
                tabs.Show(curIndex);
        });
        LeagueManager.Instance.RequestFriendFixtures(_ => show(), show);
    }
}
